/*
 * Shows one picture or video of a story line and keeps m_IsProgress true until its effect or
 * playback is over. UpdateUI cuts whatever still runs, then takes one of two ways: a video goes to
 * the player and counts as done at its loop point, while anything else is drawn on m_Texture and
 * animated by the VNEffect that EffectOf picks. The video switch and player must be set before
 * OnCreate, which hooks the loop point. DisposeObject cuts the effect and resets the look before
 * the slot returns to the pool.
 */
using kBASE = Velmora.VNIllustData.kEFFECT;

namespace Velmora;

/// <summary>One illustration or video on the screen.</summary>
public class UIBaseIllustSlot : UIBaseVNSlot
{
    protected const string kBUNDLE_NAME = "Illust";
    protected const string kBUNDLE_PATH = "Textures/Illust/{0}";
    private const float kLINE_HEIGHT = 10;
    private const float kSLIT_HEIGHT = 4;

    protected Panel m_Panel = null!;
    protected Picture m_Texture = null!;
    protected SceneObject? m_RootOfVideo;
    protected VideoPlayer? m_VideoPlayer;
    protected bool m_IsUseVideo;
    protected VNIllustData? m_Data;
    private Camera? m_Camera;

    /// <summary>
    /// The camera is looked up by tag on first use and then kept; a search that finds none is
    /// repeated at the next use.
    /// </summary>
    protected Camera? MainCamera => m_Camera ??= UtilManager.Instance.FindObject<Camera>(UIBaseVNLayer.kCAMERA_TAG);

    public bool IsVideo() => m_Data?.TYPE == VNIllustData.kTYPE.Video;

    /// <summary>A card that lies over the scene, rather than a picture that fills it.</summary>
    public bool IsCutScene() => m_Data?.TYPE == VNIllustData.kTYPE.CutScene;

    public bool IsSame(string imageName) => m_Data?.IMAGE_NAME == imageName;

    public virtual void UpdateUI(VNIllustData data)
    {
        // Cutting comes before the new record is stored, so the old effect's closing step cannot
        // alter the new picture or clear its progress.
        CutEffect();
        (m_Data, m_IsProgress, m_Panel.Clipping) = (data, true, Clipping.None);
        Show();
        Transform.Position = new Vector2(data.POS_X, data.POS_Y);
        // This way skips RunEffect, so progress lasts until the loop point or a missing clip
        // clears it. With m_IsUseVideo off, a Video record is drawn as a picture instead.
        if (m_IsUseVideo && IsVideo() && m_VideoPlayer != null)
        {
            PlayVideo(m_VideoPlayer, string.Format(kBUNDLE_PATH, data.IMAGE_NAME));
            return;
        }
        m_RootOfVideo?.SetActive(false);
        UpdateTexture();
        RunEffect(EffectOf(data));
    }

    /// <summary>Starts decoding the pictures of an item of a line that is yet to come, given its place in the line's list.</summary>
    public virtual void DecodeAhead(VNIllustData data, int place)
    {
        if (!(m_IsUseVideo && data.TYPE == VNIllustData.kTYPE.Video))
            GetResource(string.Format(kBUNDLE_PATH, data.IMAGE_NAME))?.DecodeAhead();
    }

    public override void FinishDirection()
    {
        // A video ignores the request and stays in progress until its loop point.
        if (!IsVideo()) base.FinishDirection();
    }

    public override void DisposeObject()
    {
        CutEffect();
        m_Data = null;

        // The pool hands this slot to any picture next, which must not inherit this one's effect.
        m_Texture.ResetLook();
        PoolManager.Instance.Push<UIBaseIllustSlot>(this);
    }

    protected static bool IsDefinefEffect(VNIllustData data) => Enum.IsDefined(data.EFFECT);

    protected virtual Texture? GetResource(string path) => VNTools.Load<Texture>(kBUNDLE_NAME, path, ".png");

    protected virtual VideoClip? GetVideoResource(string path) => VNTools.Load<VideoClip>(kBUNDLE_NAME, path, ".mp4");

    protected override void OnCreate()
    {
        if (m_IsUseVideo && m_VideoPlayer != null) m_VideoPlayer.LoopPoint += () => m_IsProgress = false;
    }

    /// <summary>Shows the record's picture; what earlier effects did to its colour and placing stays.</summary>
    protected void UpdateTexture()
    {
        if (m_Data == null) return;
        // Alpha and pivot are restored afterwards because TurnOff leaves the picture at alpha 0
        // and RotateBottomToRight leaves its pivot at the left.
        m_Texture.ShowNamed(m_Data.IMAGE_NAME, kBUNDLE_PATH, GetResource);
        (m_Texture.Alpha, m_Texture.Pivot) = (1, Pivot.Center);
    }

    private void PlayVideo(VideoPlayer player, string path)
    {
        m_Texture.Enabled = false;
        player.Clip = GetVideoResource(path);
        if (player.Clip == null)
        {
            Log.Warning($"The video \"{path}\" is missing.");
            // No loop point will come without a clip, so progress is cleared here or the slot
            // would stay in progress.
            m_IsProgress = false;
            return;
        }
        m_RootOfVideo?.SetActive(true);
        player.Play();
    }

    private VNEffect EffectOf(VNIllustData data)
    {
        var motion = new VNMotion(m_Texture, data.DURATION, data.VALUE);
        // A code without an arm gives VNEffect.None, which still passes through RunEffect and its
        // step that clears progress.
        return data.EFFECT switch
        {
            kBASE.FadeOut => motion.FadeOut(),
            kBASE.FadeIn => motion.FadeIn(),
            kBASE.FadeInOut => motion.BrightenAndDarken(),
            kBASE.FadeOutIn => motion.DarkenAndBrighten(),
            kBASE.Tilt => motion.Tilt(MainCamera),
            kBASE.ZoomIn => motion.ZoomIn(),
            kBASE.ZoomOut => motion.ZoomOut(),
            kBASE.ZoomIn3Step => motion.ZoomIn3StepCutToAmount(),
            kBASE.ZoomOut3Step => motion.ZoomOut3Step(),
            kBASE.ExtremeZoomIn => motion.ExtremeZoomIn(),
            kBASE.TurnOn => Clipped(motion.Length, Line, Slit),
            kBASE.TurnOff => Clipped(motion.Length, k => Slit(1 - k), k => Line(1 - k)).Then(() => m_Texture.Alpha = 0),
            kBASE.RotateBottomToRight => VNEffect.Set(() => m_Texture.Pivot = Pivot.Left).Then(motion.SwingUp()),
            kBASE.AppearLeft => SlideIn(-1, motion.Length),
            kBASE.AppearRight => SlideIn(1, motion.Length),
            _ => VNEffect.None,
        };
    }

    // The two phases of an old television: a line that widens, and a slit that opens.
    private Vector2 Line(float share) => new(float.Lerp(1, m_Texture.Width, share), kLINE_HEIGHT);

    private Vector2 Slit(float share) => new(m_Texture.Width, float.Lerp(kSLIT_HEIGHT, m_Texture.Height, share));

    /// <summary>
    /// Each phase takes half the length. For a TurnOn of 1 second, the panel widens from 1 to the
    /// picture's width at height 10, then opens from height 4 to full height; TurnOff passes 1 - k
    /// to run both backwards.
    /// </summary>
    private VNEffect Clipped(float length, Func<float, Vector2> first, Func<float, Vector2> second) =>
        VNEffect.Set(() => m_Panel.Clipping = Clipping.Rectangle)
            .Then(VNEffect.Over(length / 2, k => m_Panel.Size = first(k)))
            .Then(VNEffect.Over(length / 2, k => m_Panel.Size = second(k)))
            .Then(() => m_Panel.Clipping = Clipping.None);

    /// <summary>
    /// The resting place is read when the effect is built. On a screen 1280 wide, side -1 starts
    /// the picture 640 to the left of it.
    /// </summary>
    private VNEffect SlideIn(int side, float length)
    {
        var rest = m_Texture.Transform.Position;
        return VNMotion.Move(
            m_Texture.Transform, rest + new Vector2(side * GameManager.Instance.GameScreenSize.X / 2, 0), rest, length);
    }
}
