/*
 * Draws one character and adds blinking, talking, an emotion and further effects to the base slot.
 * UpdateUI clears the look before the base fills it in, UpdateEffect turns the step's code into a
 * VNEffect, and OnUpdate chooses between the mouth and the eyes. Mouth, Eyes and Damage share the
 * one player m_Animation, and m_CoroutineOfBlink holds a blink that waits for its start, so a
 * change to one clip has to reckon with the others. UICharacter calls UpdateTalkingEffect after
 * its update to set the speaker apart.
 */
namespace Tidelight;

/// <summary>A character that blinks, talks, shows an emotion and has the game's own effects.</summary>
public sealed class UICharacterSlot : UIBaseCharacterSlot
{
    /// <summary>The effect codes that this slot adds to the base slot's.</summary>
    public enum kEFFECT
    {
        Reverse = 3,
        Damage = 5,
        AppearLeft = 17,
        AppearRight = 18,
        DisappearLeft = 19,
        DisappearRight = 20,
        BlurOn = 25,
        BlurOff = 26,
        HologramOn = 27,
        HologramOff = 28,
    }

    /// <summary>The clips of the slot's template.</summary>
    public enum kANIMATION { Damage, Eyes, Mouth }

    /// <summary>
    /// Takes the emotion and a place counted from 1: emotion 3 at array index 0 is emotion3_1.
    /// </summary>
    private const string kEMOTIONS_IMAGE_PATH = "emotion{0}_{1}";
    /// <summary>
    /// Divides a slide's length, so a step of 1 second slides for 0.5.
    /// </summary>
    private const float kAPPEAR_SPEED = 2;
    private const float kBLUR_BODY_MAX = 0.004f;
    private const float kHOLOGRAM_MAX = 0.9f;
    private const int kTALKING_PANEL_DEPTH = 4;
    private const float kTALKING_SCALE = 1.2f;
    private const int kNON_TALKING_PANEL_DEPTH = 1;
    private const float kNON_TALKING_SCALE = 1;
    /// <summary>
    /// Faces from this number on show no eyes and do not blink; 89 still does both.
    /// </summary>
    private const int kSTART_EYES_OFF_NUM = 90;

    // The clip "Eyes" goes on after this with open eyes, to space the blinks out.
    private const float kBLINK_LENGTH = 0.2f;

    private static readonly Color kTALKING_COLOR = Color.White;
    private static readonly Color kNON_TALKING_COLOR = Color.Grey(137 / 255f);

    private Panel m_Panel = null!;
    private SceneObject m_RootOfEmotions = null!;
    private Sprite[] m_ArrayOfSpriteEmotions = [];
    private Material m_MatBodyBulr = null!;
    private Material m_MatHologram = null!;
    private ClipPlayer m_Animation = null!;
    private Widget m_WidgetOfScalePivot = null!;
    private int m_FaceNum;
    private FrameTask? m_CoroutineOfBlink;

    public int GetCharacterCode() => m_Data?.CODE ?? 0;

    /// <summary>Whether the eyes are shut for a blink just now.</summary>
    public bool IsBlinking => m_Animation.Playing is { Name: nameof(kANIMATION.Eyes), Time: < kBLINK_LENGTH };

    public override void UpdateUI(VNCharacterData data, int depth)
    {
        (m_FaceNum, m_Panel.Depth, Transform.Yaw) = (data.FACE, depth, 0);
        // These resets stand before the base's update, or they could wipe out what it sets up for
        // the new step.
        MaterialSetting(m_MatBodyBulr, 0);
        TextureAlpha(1);
        base.UpdateUI(data, depth);
        UpdateEmotion(data.EMOTION);
    }

    public override void DecodeAhead(VNCharacterData data)
    {
        base.DecodeAhead(data);
        if (data.EMOTION == 0) return;
        // Builds the same names as UpdateEmotion, so the two must change together.
        foreach (var (place, sprite) in m_ArrayOfSpriteEmotions.Index())
            sprite.DecodeAhead(string.Format(kEMOTIONS_IMAGE_PATH, data.EMOTION, place + 1));
    }

    /// <summary>Gives the character the speaker's look or a listener's; a fade keeps its alpha.</summary>
    public void UpdateTalkingEffect(bool isEnable)
    {
        // Replaces the depth that UpdateUI has set, so this call has to come after it.
        m_Panel.Depth = isEnable ? kTALKING_PANEL_DEPTH : kNON_TALKING_PANEL_DEPTH;
        m_WidgetOfScalePivot.Transform.Scale = new Vector2(isEnable ? kTALKING_SCALE : kNON_TALKING_SCALE);
        TextureColor(isEnable ? kTALKING_COLOR : kNON_TALKING_COLOR);
    }

    public override void DisposeObject()
    {
        // A waiting blink is stopped first, or it could start the Eyes clip again after the next
        // line has ended it.
        StopBlink();
        AnimClipExit(kANIMATION.Eyes);
        AnimClipExit(kANIMATION.Mouth);
        base.DisposeObject();
        m_RootOfEyes.SetActive(false);
        MaterialSetting(m_MatBodyBulr, 0);

        // Screens that borrow a slot from the pool never say who speaks.
        m_WidgetOfScalePivot.Transform.Scale = Vector2.One;
        TextureColor(Color.White);
    }

    protected override void UpdateEffect()
    {
        if (m_Data == null || IsDefinefEffect(m_Data))
        {
            base.UpdateEffect();
            return;
        }
        var length = VNEffect.LengthOf(m_Data.DURATION);
        // Reverse, blur and hologram set a state and take no length. HologramOff ends at alpha 0,
        // so the character stays out of sight until the alpha is set again, as UpdateUI does. A
        // code outside kEFFECT runs VNEffect.None.
        RunEffect((kEFFECT)m_Data.EFFECT switch
        {
            kEFFECT.Reverse => VNEffect.Set(() => Transform.Yaw = 180),
            kEFFECT.Damage => Damage(length),
            kEFFECT.AppearLeft => SlideIn(-1, length),
            kEFFECT.AppearRight => SlideIn(1, length),
            kEFFECT.DisappearLeft => SlideOut(-1, length),
            kEFFECT.DisappearRight => SlideOut(1, length),
            kEFFECT.BlurOn => VNEffect.Set(() => MaterialSetting(m_MatBodyBulr, kBLUR_BODY_MAX)),
            kEFFECT.BlurOff => VNEffect.Set(() => MaterialSetting(m_MatBodyBulr, 0)),
            kEFFECT.HologramOn => VNEffect.Set(() => MaterialSetting(m_MatHologram, kHOLOGRAM_MAX)),
            kEFFECT.HologramOff => VNEffect.Set(() => MaterialSetting(m_MatHologram, 0)).Then(() => TextureAlpha(0)),
            _ => VNEffect.None,
        });
    }

    protected override void OnUpdate()
    {
        // While the body has a material, the separate eyes and mouth stay hidden and no clip is
        // chosen.
        if (m_TextureOfBody.Material != null)
        {
            SetShown(m_RootOfEyes, false);
            SetShown(m_RootOfMouth, false);
            return;
        }
        if (m_IsProgress) return;
        SetShown(m_RootOfEyes, m_FaceNum < kSTART_EYES_OFF_NUM);
        SetShown(m_RootOfMouth, m_IsActiveMouth);
        if (m_IsActiveMouth && StoryManager.Instance.GetIsScriptDirection())
        {
            AnimMouthPlay();
            return;
        }
        // The mouth clip is ended before the eyes get their turn, since AnimEyesPlay does nothing
        // while a clip is playing.
        if (m_Animation.IsPlayingClip(nameof(kANIMATION.Mouth))) AnimClipExit(kANIMATION.Mouth);
        AnimEyesPlay();
    }

    private static void SetShown(SceneObject root, bool isShown)
    {
        // OnUpdate calls this again and again, so the object is touched only when its state
        // changes.
        if (root.ActiveSelf != isShown) root.SetActive(isShown);
    }

    private void AnimMouthPlay()
    {
        StopBlink();
        // Leaves a running Mouth clip alone instead of restarting it, and lets a blink finish
        // while the eyes are shut. From 0.2 seconds on, the Eyes clip only waits with open eyes,
        // so the mouth may cut it off.
        if (m_Animation.Playing is not ({ Name: nameof(kANIMATION.Mouth) }
            or { Name: nameof(kANIMATION.Eyes), Time: < kBLINK_LENGTH }))
            m_Animation.Play(nameof(kANIMATION.Mouth));
    }

    private void AnimEyesPlay()
    {
        // A new blink needs a face with eyes, no blink already waiting and no clip playing, Damage
        // included.
        if (m_CoroutineOfBlink is { IsRunning: true } || m_FaceNum >= kSTART_EYES_OFF_NUM || !m_IsEyesImg || m_Animation.IsPlaying)
            return;
        m_CoroutineOfBlink = StartTask(Blink());

        IEnumerator Blink()
        {
            // The random wait of up to a second lets characters on the same screen blink out of
            // step.
            yield return new Wait(Chance.Between(0f, 1f));
            m_Animation.Play(nameof(kANIMATION.Eyes));
        }
    }

    /// <summary>
    /// The member's name serves as the clip's name, so renaming one in kANIMATION breaks the link
    /// to the template's clip.
    /// </summary>
    private void AnimClipExit(kANIMATION clip) => m_Animation.JumpToEnd(clip.ToString());

    private void StopBlink() => m_CoroutineOfBlink?.Stop();

    private void UpdateEmotion(int emotion)
    {
        // Hidden first, so that emotion 0 leaves nothing on show and the sprites change their
        // names out of sight.
        m_RootOfEmotions.SetActive(false);
        if (emotion == 0) return;
        foreach (var (place, sprite) in m_ArrayOfSpriteEmotions.Index())
            sprite.SpriteName = string.Format(kEMOTIONS_IMAGE_PATH, emotion, place + 1);
        m_RootOfEmotions.SetActive(true);
    }

    /// <summary>
    /// The clip starts as soon as the effect is built, not when it is run. Once the pause is over,
    /// the clip is cut to its end, and colour and alpha are set back in case it has left them
    /// altered.
    /// </summary>
    private VNEffect Damage(float length)
    {
        m_Animation.CrossFade(nameof(kANIMATION.Damage));
        return VNEffect.Pause(length).Then(() =>
        {
            AnimClipExit(kANIMATION.Damage);
            TextureColor(Color.White);
            TextureAlpha(1);
        });
    }

    /// <summary>
    /// The slot's place at the moment of the call is the end of the slide, so it must already stand
    /// where it is to rest. Side -1 comes from the left, 1 from the right.
    /// </summary>
    private VNEffect SlideIn(int side, float length) =>
        VNMotion.Move(Transform, Transform.Position + Aside(side), Transform.Position, length / kAPPEAR_SPEED);

    private VNEffect SlideOut(int side, float length)
    {
        // Moves the body just past the screen's edge: with X 0, a screen 1080 wide and a body of
        // 800 it is 940, which puts the near edge of the body at 540, the edge of the screen.
        var distance = m_TextureOfBody.Transform.X + (GameManager.Instance.DeviceScreenSize.X + m_TextureOfBody.Width) / 2;
        return VNMotion.Move(
            Transform, Transform.Position, Transform.Position + new Vector2(side * distance, 0), length / kAPPEAR_SPEED)
            .CutTo(() => Transform.Position += Aside(side));
    }

    /// <summary>
    /// With a game screen 1080 wide and a body of 800 this gives 540 + 200 = 740, negative for the
    /// left side.
    /// </summary>
    private Vector2 Aside(int side) => new(side * (GameManager.Instance.GameScreenSize.X / 2 + m_TextureOfBody.Width / 4), 0);

    private void TextureColor(Color color)
    {
        foreach (var picture in Pictures) UpdateTextureColor(picture, color);
        UpdateFaceColor(color);
    }

    private void UpdateFaceColor(Color color) => UpdateTextureColor(m_WidgetOfFace, color);

    /// <summary>
    /// Only red, green and blue come from the colour: white given to a widget at alpha 0.5 leaves
    /// it at 0.5.
    /// </summary>
    private static void UpdateTextureColor(Widget widget, Color color) => widget.Color = color with { A = widget.Alpha };

    private void TextureScale(float scale) => m_TextureOfBody.Transform.Scale = m_WidgetOfFace.Transform.Scale = new Vector2(scale);

    /// <summary>
    /// Body, face and pivot change together, so the face cannot stay behind when the body is
    /// hidden.
    /// </summary>
    private void TextureAlpha(float alpha) => m_TextureOfBody.Alpha = m_WidgetOfFace.Alpha = m_WidgetOfScalePivot.Alpha = alpha;

    private void MaterialSetting(Material material, float strength)
    {
        foreach (var picture in Pictures) picture.UseMaterial(material, strength);
    }
}
