/*
 * Draws one character by merging body and face into one texture, placing eye and mouth frames by
 * the character's offsets, and running a fade or zoom. UpdateUI sets m_Data first, because the
 * update steps read it through Data, which throws while it is null. UpdateBody must precede
 * UpdateFace, which merges the face into the body texture then shown. Pictures are loaded through
 * LoadPart, whose file name, bundle and loading derived slots can override. Slots are pooled, so
 * DisposeObject clears what the next character must not inherit.
 */
using kBASE = Velmora.VNCharacterData.kEFFECT;

namespace Velmora;

/// <summary>One character on the stage, built from body, face, eye and mouth pictures.</summary>
public class UIBaseCharacterSlot : UIBaseVNSlot
{
    /// <summary>The kinds of part picture.</summary>
    public enum kIMAGE_TYPE { Body, Face, Eyes, Mouth }

    protected const string kBUNDLE_NAME = "Character";
    protected const string kBUNDLE_PATH = "Textures/Character/Char_{0}/";
    protected const string kIMAGE_BODY_NAME = "body_";
    protected const string kIMAGE_FACE_NAME = "face_";
    protected const string kIMAGE_EYES_NAME = "eyes_";
    protected const string kIMAGE_MOUTH_NAME = "mouth_";
    protected const float kZOOM_IN_SCALE = 1.5f;

    protected Picture m_TextureOfBody = null!;
    protected Widget m_WidgetOfFace = null!;
    protected SceneObject m_RootOfEyes = null!;
    protected Picture[] m_TextureOfEyes = [];
    protected Picture[] m_TextureOfMouth = [];
    protected SceneObject m_RootOfMouth = null!;
    /// <summary>
    /// Looked up by the stage POSITION, whereas the four lists below are looked up by the
    /// character's CODE.
    /// </summary>
    protected List<VNCharacterPosition> m_ListOfPosition = [];
    protected List<VNCharacterPosition> m_ListOfBodyPosition = [];
    protected List<VNCharacterPosition> m_ListOfFacePosition = [];
    protected List<VNCharacterPosition> m_ListOfEyesPosition = [];
    protected List<VNCharacterPosition> m_ListOfMouthPosition = [];
    protected Pivot m_Pivot = Pivot.Top;
    protected bool m_IsEyesDirection = true;
    protected bool m_IsMouthDirection = true;
    protected VNCharacterData? m_Data;
    protected bool m_IsEyesImg;
    protected bool m_IsActiveMouth;

    /// <summary>
    /// The face is missing here because it has no picture of its own; it is merged into the body's
    /// texture.
    /// </summary>
    protected IEnumerable<Picture> Pictures => [m_TextureOfBody, .. m_TextureOfEyes, .. m_TextureOfMouth];

    private VNCharacterData Data => m_Data ?? throw new InvalidOperationException("The slot shows no character.");

    /// <summary>The body with the face painted in, the face's centre that far from the middle of the body's top edge.</summary>
    public static Texture CombineTextures(Texture body, Texture face, int facePosX, int facePosY)
    {
        // Half pixels round up: a body 500 wide and a face 201 wide give 149.5, so 150, before
        // facePosX is added.
        var left = (int)MathF.Ceiling((body.Width - face.Width) * 0.5f) + facePosX;
        // The face's lower edge, counted from the body's bottom. Heights of 1000 and 301 give
        // 849.5, rounded up to 850, plus 1 for the odd sum, so 851 before facePosY; a negative
        // facePosY lowers the face.
        var bottom = (int)MathF.Ceiling(body.Height - face.Height * 0.5f) + facePosY + (body.Height + face.Height) % 2;

        // The face's first column is left out.
        return World.Current.Assets.Compose(body, face, left, bottom, static (main, append, column) => column == 0 ? main : Blend(main, append));
    }

    /// <param name="data">The character.</param>
    /// <param name="depth">The layer's depth plus the slot's place, for derived slots.</param>
    public virtual void UpdateUI(VNCharacterData data, int depth)
    {
        CutEffect();
        (m_Data, m_IsProgress) = (data, true);
        UpdateBody();
        UpdateFace();
        UpdateEyes();
        UpdateMouth();
        UpdateCostume();
        Show();
        UpdatePosition();
        UpdateEffect();
    }

    public virtual void UpdateCostume() { }

    /// <summary>Starts decoding the pictures of a character of a line that is yet to come: body and face as one, eyes and mouth.</summary>
    public virtual void DecodeAhead(VNCharacterData data)
    {
        var body = LoadPart(kIMAGE_TYPE.Body, data.CODE, kIMAGE_BODY_NAME, data.BODY);
        // Makes the same choice as UpdateFace: without an offset or a face picture the plain body
        // is used. The code comes from the argument and not from Data, since this slot may be
        // showing another character or none.
        var face = Find(m_ListOfFacePosition, data.CODE) is { } offset && body != null &&
            LoadPart(kIMAGE_TYPE.Face, data.CODE, kIMAGE_FACE_NAME, data.FACE) is { } part
                ? CombineTextures(body, part, (int)offset.X, (int)offset.Y)
                : body;
        face?.DecodeAhead();
        if (m_IsEyesDirection) DecodeFramesAhead(kIMAGE_TYPE.Eyes, data.CODE, kIMAGE_EYES_NAME, m_TextureOfEyes.Length);
        if (m_IsMouthDirection && !data.MOUTH) DecodeFramesAhead(kIMAGE_TYPE.Mouth, data.CODE, kIMAGE_MOUTH_NAME, m_TextureOfMouth.Length);
    }

    public override void FinishDirection()
    {
        base.FinishDirection();
        m_Data = null;
    }

    /// <summary>
    /// Reads m_Data and not Data, so a slot without a character gives false and zero instead of
    /// throwing.
    /// </summary>
    public virtual bool TryGetFacePosition(out Vector2 pos)
    {
        var offset = Find(m_ListOfFacePosition, m_Data?.CODE);
        pos = offset ?? Vector2.Zero;
        return offset != null;
    }

    public override void DisposeObject()
    {
        CutEffect();
        // Dropping the references lets the layer's release of unused assets free the textures.
        foreach (var picture in Pictures) picture.Texture = null;

        // The pool hands this slot to any character next, who must not inherit a fade or a zoom.
        (m_TextureOfBody.Transform.Scale, m_WidgetOfFace.Alpha) = (Vector2.One, 1);
        m_Data = null;
        // Comes last, because once pushed the slot can be handed out again and must already be
        // reset.
        PoolManager.Instance.Push<UIBaseCharacterSlot>(this);
    }

    protected static bool IsDefinefEffect(VNCharacterData data) => Enum.IsDefined(data.EFFECT);

    protected virtual void UpdateBody()
    {
        m_TextureOfBody.ShowTexture(LoadPart(kIMAGE_TYPE.Body, Data.CODE, kIMAGE_BODY_NAME, Data.BODY));
        (m_TextureOfBody.Alpha, m_TextureOfBody.Pivot) = (1, m_Pivot);
        m_TextureOfBody.Transform.Position = Find(m_ListOfBodyPosition, Data.CODE) ?? Vector2.Zero;
    }

    protected virtual void UpdateFace()
    {
        var hasFace = TryGetFacePosition(out var offset);
        // Set even when no offset is known, so a reused slot goes back to zero instead of keeping
        // the last character's offset.
        m_WidgetOfFace.Transform.Position = offset;
        if (hasFace && m_TextureOfBody.Texture is { } body && LoadPart(kIMAGE_TYPE.Face, Data.CODE, kIMAGE_FACE_NAME, Data.FACE) is { } face)
            m_TextureOfBody.Texture = CombineTextures(body, face, (int)offset.X, (int)offset.Y);
    }

    protected virtual void UpdateEyes()
    {
        m_IsEyesImg = m_IsEyesDirection && m_TextureOfEyes.Length > 0;
        if (m_IsEyesImg) UpdateFrames(kIMAGE_TYPE.Eyes, kIMAGE_EYES_NAME, m_TextureOfEyes, m_RootOfEyes, m_ListOfEyesPosition);
    }

    protected virtual void UpdateMouth()
    {
        m_IsActiveMouth = !Data.MOUTH;
        if (m_IsMouthDirection && m_IsActiveMouth && m_TextureOfMouth.Length > 0)
            UpdateFrames(kIMAGE_TYPE.Mouth, kIMAGE_MOUTH_NAME, m_TextureOfMouth, m_RootOfMouth, m_ListOfMouthPosition);
    }

    protected virtual void UpdatePosition()
    {
        // A POSITION without an entry leaves the slot where it is, unlike the body, which falls
        // back to zero.
        if (Find(m_ListOfPosition, (int)Data.POSITION) is { } place) Transform.Position = place;
    }

    protected virtual void UpdateEffect()
    {
        // The scale is passed as the amount, so it replaces the default of VNMotion: ZoomIn runs
        // from 1 to 1.5 and ZoomOut from 1.5 to 1.
        var body = new VNMotion(m_TextureOfBody, Data.DURATION, kZOOM_IN_SCALE);
        RunEffect(Data.EFFECT switch
        {
            kBASE.FadeOut => VNEffect.Over(body.Length, k => SetAlpha(1 - k)).Settled(),
            kBASE.FadeIn => VNEffect.Over(body.Length, SetAlpha).Settled(),
            kBASE.ZoomIn => Zoom(body.ZoomIn()),
            kBASE.ZoomOut => Zoom(body.ZoomOut()),
            _ => VNEffect.None,
        });

        void SetAlpha(float alpha) => m_TextureOfBody.Alpha = m_WidgetOfFace.Alpha = alpha;

        // Adding the delegates keeps the zoom's own cut and runs it first, then sets the pivot to
        // the top, whatever m_Pivot says; a null Cut adds nothing.
        VNEffect Zoom(VNEffect zoom) => zoom.Settled().CutTo(zoom.Cut + (() => m_TextureOfBody.Pivot = Pivot.Top));
    }

    /// <summary>
    /// Here the code is the number of the part, not the character's CODE as in the two methods
    /// below: body_ and 3 give body_3.
    /// </summary>
    protected virtual string GetImageFileName(kIMAGE_TYPE type, string prefix, int code) => prefix + code;

    protected virtual string GetBundleName(kIMAGE_TYPE type, int code) => kBUNDLE_NAME;

    protected virtual Texture? GetResource(kIMAGE_TYPE type, string path, int code) =>
        VNTools.Load<Texture>(GetBundleName(type, code), path, ".png");

    /// <summary>
    /// The first entry with the code wins, and a null code matches none, so the result is null.
    /// </summary>
    private static Vector2? Find(List<VNCharacterPosition> places, int? code) => places.Find(place => place.CODE == code)?.POS;

    private static Pixel Blend(Pixel main, Pixel append)
    {
        // Where the body is fully transparent the face pixel is taken with its own alpha; where
        // both show, the result is opaque.
        if (main.A == 0) return append;
        if (append.A == 0) return main;
        return new Pixel(Mix(main.R, append.R), Mix(main.G, append.G), Mix(main.B, append.B), byte.MaxValue);

        // The face's alpha is the weight: from 100 to 200 at alpha 51, which is 0.2, gives 120.
        byte Mix(byte from, byte to) => (byte)MathF.Round(float.Lerp(from, to, append.A / 255f));
    }

    // Every character's parts have the same file names, so a part is never recognised by its name; the assets are cached.
    private Texture? LoadPart(kIMAGE_TYPE type, int code, string prefix, int number) =>
        GetResource(type, string.Format(kBUNDLE_PATH, code) + GetImageFileName(type, prefix, number), code);

    private void DecodeFramesAhead(kIMAGE_TYPE type, int code, string prefix, int count)
    {
        // Frame files count from 1 while the array counts from 0; UpdateFrames numbers them alike,
        // so both load the same files.
        for (var i = 0; i < count; i++) LoadPart(type, code, prefix, i + 1)?.DecodeAhead();
    }

    private void UpdateFrames(kIMAGE_TYPE type, string prefix, Picture[] frames, SceneObject root, List<VNCharacterPosition> offsets)
    {
        // The number of picture widgets decides how many frames are loaded, and a frame that gives
        // no texture has its widget disabled.
        for (var i = 0; i < frames.Length; i++) frames[i].ShowTexture(LoadPart(type, Data.CODE, prefix, i + 1));
        if (Find(offsets, Data.CODE) is { } offset) root.Transform.Position = offset;
    }
}
