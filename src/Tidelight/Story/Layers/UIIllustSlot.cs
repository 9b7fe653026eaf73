/*
 * Draws one illustration of a story line, either plainly through the base slot or cut to a shape
 * with a frame around it. The one-argument UpdateUI serves the base layer's effects and puts the
 * shape away; the two-argument one clears the slot, then picks one of the game's own effects by
 * code. Each framed effect goes through UpdateMask, which places the shared root, loads shape and
 * frame, and only then loads the illustration that the panel clips. The effect methods set up the
 * starting look at once and return a VNEffect that does the moving, except for the two Keep
 * effects, whose whole set-up runs inside theirs.
 */
using kEFFECT = Tidelight.UIIllust.kEFFECT;

namespace Tidelight;

/// <summary>An illustration that can also be shown inside a framed shape.</summary>
public sealed class UIIllustSlot : UIBaseIllustSlot
{
    private const string kCOMICS_IMAGE_NAME1 = "TriangleLeft";
    private const string kCOMICS_IMAGE_NAME2 = "TriangleRight";
    private const string kEDGE_IMAGE_NAME = "Edge";
    /// <summary>
    /// The clipped illustration is drawn at twice its size inside a triangle.
    /// </summary>
    private const int kCOMICS_SCALE_UP = 2;
    private const string kGUNHAND_IMAGE_NAME = "GunHandRec";
    private const float kGUNHAND_FILL_SPEED = 0.08f;
    /// <summary>
    /// Resting places of the root for the left and the right triangle; Comic slides towards them
    /// and the Keep effects set them directly.
    /// </summary>
    private static readonly Vector2 kCOMICS_DEST_POS1 = new(0, 277);
    private static readonly Vector2 kCOMICS_DEST_POS2 = new(0, 65);
    private static readonly Vector2 kGUNHAND_POS = new(0, 240);

    // The shape and its frame stand beside the mask panel, where they need no clipping; the root moves all three.
    private SceneObject m_RootOfMask = null!;
    /// <summary>
    /// Clips the illustration to the shape's texture and size, which UpdateTextureBGMask hands over
    /// whenever the shape changes.
    /// </summary>
    private Panel m_PanelMask = null!;
    private Picture m_TextureBGMask = null!;
    private Picture m_TextureEdgeMask = null!;
    private Picture m_TextureMask = null!;

    public override void UpdateUI(VNIllustData data)
    {
        // The root is switched off before the base draws, since a triangle from the slot's last
        // use would otherwise stay beside the plain illustration.
        DisposeMask();
        base.UpdateUI(data);
    }

    /// <summary>Draws an item that has one of the game's own effects, given its place in the line's list.</summary>
    public void UpdateUI(VNIllustData data, int idx)
    {
        // The running effect is cut before the slot is reset, or its end state could land on the
        // new item's set-up.
        CutEffect();
        Show();
        (m_Data, m_Texture.Enabled, Transform.Position) = (data, false, Vector2.Zero);
        // The slot may have no video root, hence the null check; a video left from an earlier item
        // must not show behind the shape.
        m_RootOfVideo?.SetActive(false);
        DisposeMask();
        // A code outside the list gives VNEffect.None, and the slot then stays empty because the
        // plain texture and the mask are both off by now.
        RunEffect((kEFFECT)data.EFFECT switch
        {
            kEFFECT.Appear3Step => Appear(data, idx),
            kEFFECT.Comics => Comic(data, isLeft: idx == 0),
            kEFFECT.RightComics => Comic(data, isLeft: false),
            kEFFECT.GunHand => GunHand(data),
            kEFFECT.KeepTriLeft => VNEffect.Set(() => UpdateKeepTriangle(data, isLeft: true)),
            kEFFECT.KeepTriRight => VNEffect.Set(() => UpdateKeepTriangle(data, isLeft: false)),
            kEFFECT.GunHandSpread => Spread(data),
            _ => VNEffect.None,
        });
    }

    public override void DecodeAhead(VNIllustData data, int place)
    {
        // The place is passed on because ShapeOf needs it: a Comics item at place 0 uses the left
        // triangle and one at a later place the right.
        base.DecodeAhead(data, place);
        if (ShapeOf(data, place) is { } shape)
        {
            // Shape and frame are a pair of textures, so TriangleLeft also brings in
            // TriangleLeftEdge. An effect without a shape has ShapeOf return null and skips this.
            foreach (var name in (string[])[shape, shape + kEDGE_IMAGE_NAME])
                GetCustomResource(string.Format(kBUNDLE_PATH, name))?.DecodeAhead();
        }
    }

    public override void DisposeObject()
    {
        if (VNTools.IsResourcesFolder) GameManager.Instance.Show<UIStoryOption>();
        base.DisposeObject();
        DisposeMask();
        m_Texture.Enabled = false;
    }

    protected override VideoClip? GetVideoResource(string path) => ResourceManager.Instance.LoadResource<VideoClip>(path);

    /// <summary>
    /// The place in the list serves as the pause before the fade, so item 0 starts at once and
    /// items 1 and 2 follow after pauses of 1 and 2. Alpha goes to 0 before the pause, which keeps
    /// a waiting item unseen.
    /// </summary>
    private VNEffect Appear(VNIllustData data, int idx)
    {
        Transform.Position = new Vector2(data.POS_X, data.POS_Y);
        UpdateTexture();
        m_Texture.Alpha = 0;
        return VNEffect.Pause(idx).Then(new VNMotion(m_Texture, data.DURATION).FadeIn()).Settled();
    }

    // The framed shape that an item of the game's own effects is shown in, given its place in the line's list.
    private static string? ShapeOf(VNIllustData data, int idx) => (kEFFECT)data.EFFECT switch
    {
        kEFFECT.Comics => idx == 0 ? kCOMICS_IMAGE_NAME1 : kCOMICS_IMAGE_NAME2,
        kEFFECT.RightComics or kEFFECT.KeepTriRight => kCOMICS_IMAGE_NAME2,
        kEFFECT.KeepTriLeft => kCOMICS_IMAGE_NAME1,
        kEFFECT.GunHand or kEFFECT.GunHandSpread => kGUNHAND_IMAGE_NAME,
        _ => null,
    };

    /// <summary>
    /// UpdateKeepTriangle must run first, because the slide ends where it has put the root. The
    /// start lies half a screen width to the side: on a screen 720 wide, the left triangle moves
    /// from (-360, 277) to (0, 277) and the right one from (360, 65) to (0, 65).
    /// </summary>
    private VNEffect Comic(VNIllustData data, bool isLeft)
    {
        UpdateKeepTriangle(data, isLeft);
        var rest = m_RootOfMask.Transform.Position;
        var aside = new Vector2((isLeft ? -1 : 1) * GameManager.Instance.GameScreenSize.X / 2, 0);
        return VNMotion.Move(m_RootOfMask.Transform, rest + aside, rest, VNEffect.LengthOf(data.DURATION));
    }

    /// <summary>
    /// The frame fills first while the illustration is hidden; only when it is full does the
    /// illustration appear and swing up.
    /// </summary>
    private VNEffect GunHand(VNIllustData data)
    {
        UpdateMask(data, kGUNHAND_IMAGE_NAME, kGUNHAND_POS, Pivot.Left);
        m_TextureMask.Enabled = false;
        return VNEffect.ByFrames(kGUNHAND_FILL_SPEED, FillFrame)
            .Then(() => m_TextureMask.Enabled = true)
            .Then(new VNMotion(m_TextureMask, data.DURATION).SwingUp());
    }

    /// <summary>
    /// The inner assignment passes k on to FillFrame, so illustration, shape and frame open by the
    /// same share. Horizontal filling is needed only for this and is switched off at the end.
    /// </summary>
    private VNEffect Spread(VNIllustData data)
    {
        UpdateMask(data, kGUNHAND_IMAGE_NAME, kGUNHAND_POS, Pivot.Left);
        m_TextureMask.FillMode = FillMode.Horizontal;
        return VNEffect.Over(VNEffect.LengthOf(data.DURATION), k => FillFrame(m_TextureMask.FillAmount = k))
            .Then(() => m_TextureMask.FillMode = FillMode.None);
    }

    private void UpdateKeepTriangle(VNIllustData data, bool isLeft)
    {
        UpdateMask(data, isLeft ? kCOMICS_IMAGE_NAME1 : kCOMICS_IMAGE_NAME2,
            isLeft ? kCOMICS_DEST_POS1 : kCOMICS_DEST_POS2, Pivot.Center);
        m_TextureMask.Transform.Scale = new Vector2(kCOMICS_SCALE_UP);
    }

    // Sets up everything afresh, because the slot's last use may have been any other effect.
    private void UpdateMask(VNIllustData data, string shape, Vector2 place, Pivot pivot)
    {
        m_RootOfMask.SetActive(true);
        m_RootOfMask.Transform.Position = place;
        UpdateTextureBGMask(shape);
        UpdateTextureMask(data, pivot);
    }

    /// <summary>
    /// Switches off the root alone; the textures stay loaded in their pictures until UpdateMask
    /// replaces them.
    /// </summary>
    private void DisposeMask() => m_RootOfMask.SetActive(false);

    private void UpdateTextureBGMask(string imageName)
    {
        // The shape has to be loaded before the panel takes its texture and size from it. If there
        // is no texture, the size falls back to zero. The closing FillFrame(1) undoes a partial
        // fill that a cut GunHand or Spread may have left.
        m_TextureBGMask.ShowNamed(imageName, kBUNDLE_PATH, GetCustomResource);
        UpdateTextureEdgeMask(imageName + kEDGE_IMAGE_NAME);
        (m_PanelMask.ClipTexture, m_PanelMask.Size) = (m_TextureBGMask.Texture, m_TextureBGMask.Texture?.Size ?? Vector2.Zero);
        FillFrame(1);
    }

    private void UpdateTextureEdgeMask(string imageName) => m_TextureEdgeMask.ShowNamed(imageName, kBUNDLE_PATH, GetCustomResource);

    private void UpdateTextureMask(VNIllustData data, Pivot pivot)
    {
        m_TextureMask.ShowNamed(data.IMAGE_NAME, kBUNDLE_PATH, GetCustomResource);
        m_TextureMask.ResetLook();
        (m_TextureMask.Pivot, m_TextureMask.Transform.Position) = (pivot, new Vector2(data.POS_X, data.POS_Y));
    }

    // Shapes and frames lie among the illustrations.
    private Texture? GetCustomResource(string path) => GetResource(path);

    /// <summary>
    /// Shape and frame share one fill amount, from 0 for nothing to 1 for whole, so that they
    /// cannot drift apart.
    /// </summary>
    private void FillFrame(float share) => m_TextureBGMask.FillAmount = m_TextureEdgeMask.FillAmount = share;
}
