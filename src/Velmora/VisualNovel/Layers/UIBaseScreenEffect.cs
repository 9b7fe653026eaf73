using kBASE = Velmora.VNScreenData.kEFFECT;

namespace Velmora;

/// <summary>The layer that lays a picture over the story or shakes it, while the rest of the line goes on.</summary>
public class UIBaseScreenEffect : UIBaseVNLayer
{
    protected const string kBUNDLE_NAME = "ScreenEffect";
    protected const string kBUNDLE_PATH = "Textures/ScreenEffect/{0}";

    protected Clip? kFLASH_OUT_CLIP;
    protected ClipPlayer? m_Animation;
    protected bool m_IsUseAnimation;
    protected Picture m_Texture = null!;
    protected VNScreenData? m_Data;
    private Camera? m_Camera;

    protected Camera? MainCamera => m_Camera ??= UtilManager.Instance.FindObject<Camera>(kCAMERA_TAG);

    public virtual void UpdateUI(VNScreenData data)
    {
        // After a skip the last line's effect may still run, and it would leave the camera where it is.
        CutEffect();
        m_Data = data;
        if (string.IsNullOrEmpty(data.IMAGE_NAME) && data.EFFECT == kBASE.None)
        {
            Hide();
            return;
        }
        EnableDirection = true;
        Show();
        UpdateTexture();
        if (BeginEffect(data) is { } effect) RunEffect(effect);
    }

    /// <summary>Starts decoding the picture of a line that is yet to come, unless it is the one shown.</summary>
    public void DecodeAhead(VNScreenData data) => m_Texture.DecodeAhead(data.IMAGE_NAME, kBUNDLE_PATH, GetResource);

    public override void FinishDirection() => FinishEffect(() => m_Data = null);

    public override void Hide()
    {
        CutEffect();
        base.Hide();
        m_Texture.Texture = null;
    }

    public override void DisposeObject()
    {
        CutEffect();
        (m_Camera, m_Data, m_Texture.Texture) = (null, null, null);
    }

    protected static bool IsDefinefEffect(VNScreenData data) => Enum.IsDefined(data.EFFECT);

    protected virtual Texture? GetResource(string path) => VNTools.Load<Texture>(kBUNDLE_NAME, path, ".png");

    /// <summary>The effect of a line whose picture is up; none waits for a tap.</summary>
    protected virtual VNEffect? BeginEffect(VNScreenData data)
    {
        var motion = new VNMotion(m_Texture, data.DURATION, data.VALUE);
        return data.EFFECT switch
        {
            kBASE.FadeOut => motion.FadeOut().Settled(),
            kBASE.FadeIn => motion.FadeIn().Settled(),
            kBASE.FadeInOut => motion.FadeInOut(),
            kBASE.FadeOutIn => motion.FadeOutIn(),
            kBASE.Flicker => UpdateFlicker(motion),
            kBASE.FlashOut => UpdateFlashOut(),
            kBASE.Bounce => UpdateBounce(motion),
            kBASE.Shaking => UpdateShaking(motion),
            _ => VNEffect.None,
        };
    }

    protected void UpdateTexture()
    {
        if (string.IsNullOrEmpty(m_Data?.IMAGE_NAME))
        {
            m_Texture.ShowTexture(null);
            return;
        }
        (m_Texture.Color, m_Texture.Transform.Position) = (Color.White, Vector2.Zero);

        // A zoom lasts for as long as its picture does.
        if (!m_Texture.Shows(m_Data.IMAGE_NAME)) m_Texture.Transform.Scale = Vector2.One;
        m_Texture.ShowNamed(m_Data.IMAGE_NAME, kBUNDLE_PATH, GetResource);
    }

    protected VNEffect UpdateFlicker(VNMotion motion) =>
        motion.Flicker().Then(() => m_Texture.ShowTexture(null)).CutTo(() => m_Texture.Enabled = false);

    protected VNEffect UpdateFlashOut()
    {
        if (!m_IsUseAnimation || m_Animation == null || kFLASH_OUT_CLIP == null) return VNEffect.None;
        if (m_Animation.Find(kFLASH_OUT_CLIP.Name) == null) m_Animation.Add(kFLASH_OUT_CLIP);
        return PlayClip(kFLASH_OUT_CLIP.Name);
    }

    protected static VNEffect UpdateBounce(VNMotion motion) => motion.Bounce();

    protected VNEffect? UpdateShaking(VNMotion motion) =>
        MainCamera == null ? null : motion.Shake(MainCamera.Transform, VNMotion.kSHAKING);

    /// <summary>Starts a clip of the layer's animation, and gives the wait for its end.</summary>
    protected VNEffect PlayClip(string name)
    {
        if (m_Animation is not { } player) return VNEffect.None;
        player.CrossFade(name);
        return new VNEffect(Wait.While(() => player.IsPlaying), () => player.JumpToEnd(name));
    }
}
