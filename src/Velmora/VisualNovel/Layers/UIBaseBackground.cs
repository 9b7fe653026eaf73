/*
 * Shows one background picture per line and plays the line's effect on it. UpdateUI cuts an effect
 * that is still running, stores the callback and the data, and hands the effect that BeginEffect
 * builds to RunEffect. The shared state is m_Texture: effects change its look and placing, while
 * UpdateTexture swaps the picture, resets the look and lets UpdateParticle follow. Particles are
 * matched by the name of the texture that is up, so they must be updated after it changes.
 */
using kBASE = Velmora.VNBackgroundData.kEFFECT;

namespace Velmora;

/// <summary>The layer that draws a line's background picture and runs its effect.</summary>
public class UIBaseBackground : UIBaseVNLayer
{
    protected const string kBUNDLE_NAME = "BG";
    protected const string kBUNDLE_PATH = "Textures/BG/{0}";
    private const float kLIMITED_ROTATE_TIME = 1;
    private const float kHALF_TURN_STEP = 0.03f;
    /// <summary>
    /// Scales a duration, not a speed: LookAround multiplies a quarter of its length by it, so a
    /// larger value makes the move slower.
    /// </summary>
    private const float kLOOK_CENTER_MOVE_SPEED = 0.45f;
    private const float kLOOK_WAIT_TIME = 0.3f;
    private const float kLOOK_LEFT_RIGHT_MOVE_SPEED = 0.7f;
    private const int kIMAGE_MIN_WIDTH = 720;
    private const int kIMAGE_MIN_HEIGHT = 1560;
    private const int kINFERENCE_IMAGE_HEIGHT = 1560;

    protected Picture m_Texture = null!;
    protected VNBackgroundData? m_Data;
    private List<VNBackgroundParticleData> m_Particles = [];
    private List<string> m_ListOfStretchTexture = [];
    private List<string> m_ListOfInferenceTexture = [];
    private SObject? m_EnableParticle;
    private Picture? m_DummyTexture;
    private Camera? m_Camera;

    /// <summary>Where the picture stands while its left part is in view.</summary>
    protected Vector2 LeftView => new(m_Texture.Width / 4, 0);

    /// <summary>
    /// The mirror of LeftView: a width of 1440 gives x = -360. It is read when an effect is built,
    /// so the picture must have its final size by then.
    /// </summary>
    protected Vector2 RightView => new(-m_Texture.Width / 4, 0);

    public override void Initialization()
    {
        base.Initialization();
        m_Camera = UtilManager.Instance.FindObject<Camera>(kCAMERA_TAG);
    }

    public virtual void UpdateUI(VNBackgroundData data, Action? endCallback)
    {
        // Has to come before m_Data is replaced, because it asks whether the line being left had
        // an endless effect.
        CutOvertakenEffect(data);
        UpdateEndCallback(endCallback);
        m_Data = data;
        if (string.IsNullOrEmpty(data.IMAGE_NAME))
        {
            StopAllTasks();
            ExecuteEndCallback();
            return;
        }
        EnableDirection = true;
        Show();
        if (BeginEffect(data) is { } effect) RunEffect(effect);
    }

    /// <summary>Starts decoding the picture of a line that is yet to come, unless it is the one shown.</summary>
    public void DecodeAhead(VNBackgroundData data) => m_Texture.DecodeAhead(data.IMAGE_NAME, kBUNDLE_PATH, GetResource);

    public override void FinishDirection() => FinishEffect(() => m_Data = null);

    public override void Hide()
    {
        ClearPicture();
        base.Hide();
    }

    public override void DisposeObject() => ClearPicture();

    protected virtual Texture? GetResource(string path) => VNTools.Load<Texture>(kBUNDLE_NAME, path, ".png");

    protected static bool IsDefineEffect(VNBackgroundData data) => Enum.IsDefined(data.EFFECT);

    /// <summary>Ends an effect that a skip has overtaken, which would otherwise end the next line too or freeze half-way.</summary>
    /// <remarks>An endless effect has no half-way: a line without a picture only stops it, and leaves it to the next tap.</remarks>
    protected void CutOvertakenEffect(VNBackgroundData next)
    {
        if (!EnableDirection || (string.IsNullOrEmpty(next.IMAGE_NAME) && m_Data?.DURATION == VNEffect.kLIMITED)) return;
        CutEffect();
        EnableDirection = false;
    }

    /// <summary>Puts up the picture that the line's effect starts from and gives the effect; none waits for a tap.</summary>
    protected virtual VNEffect? BeginEffect(VNBackgroundData data)
    {
        // The copy must be taken before UpdateTexture, while m_Texture still holds the old
        // picture; it lies one depth lower, so the new picture fades in over it.
        if (data.EFFECT == kBASE.FadeIn) CopyTexture();
        // FadeOut and FadeOutIn start from the picture already up. FadeOut does not load the
        // line's own picture, and FadeOutIn swaps it in at half time through its callback.
        if (data.EFFECT is not (kBASE.FadeOut or kBASE.FadeOutIn)) UpdateTexture(data);
        var motion = new VNMotion(m_Texture, data.DURATION, data.VALUE);
        // A VerticalRotate with a DURATION of 0 gets the half turn of TurnOver instead of a
        // default length. An effect without an arm gets VNEffect.None, so the picture is just
        // shown.
        return data.EFFECT switch
        {
            kBASE.FadeOut => motion.FadeOut(),
            kBASE.FadeIn => motion.FadeIn().Then(DestroyCopy),
            kBASE.FadeInOut => motion.FadeInOut(),
            kBASE.FadeOutIn => motion.FadeOutIn(() => UpdateTexture(data)),
            kBASE.Flicker => UpdateFlicker(motion),
            kBASE.Tilt => motion.Tilt(m_Camera),
            kBASE.ZoomIn => motion.ZoomIn(),
            kBASE.ZoomOut => motion.ZoomOut(),
            kBASE.ZoomIn3Step => motion.ZoomIn3StepCutToAmount(),
            kBASE.ZoomOut3Step => motion.ZoomOut3Step(),
            kBASE.ExtremeZoomIn => motion.ExtremeZoomIn(),
            kBASE.HorizontalRotate => Turn(motion.Length, degrees => m_Texture.Transform.Rotation = degrees),
            kBASE.VerticalRotate when data.DURATION == 0 => TurnOver(),
            kBASE.VerticalRotate => Turn(data.DURATION, degrees => m_Texture.Transform.Yaw = degrees),
            kBASE.Reset => VNEffect.Pause(data.DURATION).Then(m_Texture.ResetLook).Then(m_Texture.SizeToTexture),
            kBASE.LookLeft => UpdateCenterToLeftMove(motion.Length),
            kBASE.LookRight => UpdateCenterToRightMove(motion.Length),
            kBASE.LookAround => LookAround(motion.Length),
            _ => VNEffect.None,
        };
    }

    /// <summary>Shows a line's picture, with its particles, as if no effect had touched it.</summary>
    protected void UpdateTexture(VNBackgroundData data)
    {
        m_Texture.ShowNamed(data.IMAGE_NAME, kBUNDLE_PATH, GetResource);
        // Sizing is skipped when no picture could be loaded, but UpdateParticle below still runs
        // and then takes the old particles down.
        if (m_Texture.Texture != null)
        {
            // Each side is raised on its own, so 600 by 2000 becomes 720 by 2000 and the
            // proportions can change.
            if (m_ListOfStretchTexture.Contains(data.IMAGE_NAME))
                m_Texture.Size = Vector2.Max(m_Texture.Size, new Vector2(kIMAGE_MIN_WIDTH, kIMAGE_MIN_HEIGHT));
            if (m_ListOfInferenceTexture.Contains(data.IMAGE_NAME)) m_Texture.SizeToHeight(kINFERENCE_IMAGE_HEIGHT);
            m_Texture.ResetLook();
        }
        UpdateParticle();
    }

    /// <summary>
    /// Flicker toggles Enabled and may stop while the picture is hidden, so the last step turns it
    /// on again.
    /// </summary>
    protected VNEffect UpdateFlicker(VNMotion motion) => motion.Flicker().Then(() => m_Texture.Enabled = true);

    /// <summary>
    /// Left names the part that comes into view; the picture itself moves to the right.
    /// </summary>
    protected VNEffect UpdateCenterToLeftMove(float length) => Pan(Vector2.Zero, LeftView, length);

    protected VNEffect UpdateCenterToRightMove(float length) => Pan(Vector2.Zero, RightView, length);

    protected VNEffect UpdateLeftToRightMove(float length) => Pan(LeftView, RightView, length);

    protected VNEffect UpdateRightToLeftMove(float length) => Pan(RightView, LeftView, length);

    protected VNEffect UpdateLeftToCenterMove(float length) => Pan(LeftView, Vector2.Zero, length);

    protected VNEffect UpdateRightToCenterMove(float length) => Pan(RightView, Vector2.Zero, length);

    /// <summary>
    /// Turns once through 360 degrees over the length, or round and round for kLIMITED; the last
    /// step sets the angle back to 0.
    /// </summary>
    private static VNEffect Turn(float length, Action<float> setAngle)
    {
        var time = 0f;
        var turning = length == VNEffect.kLIMITED ? VNEffect.EachFrame(length, Spin) : VNEffect.Over(length, k => setAngle(360 * k));
        return turning.Then(() => setAngle(0));

        void Spin()
        {
            // The remainder keeps the overshoot: 0.9 plus a frame of 0.2 gives 0.1, which is 36
            // degrees, so the turn runs on evenly.
            time = (time + Time.Delta) % kLIMITED_ROTATE_TIME;
            setAngle(360 * time / kLIMITED_ROTATE_TIME);
        }
    }

    private VNEffect TurnOver()
    {
        var picture = m_Texture.Transform;
        // Read once, while the effect is built. An upright picture turns from 0 to 180, any other
        // from -180 to 0; a cut sets Yaw to 0 in both cases.
        var from = picture is { Yaw: 0, Rotation: 0 } ? 0 : -180;
        return VNEffect.ByFrames(kHALF_TURN_STEP, k => picture.Yaw = from + 180 * k).CutTo(() => picture.Yaw = 0);
    }

    private VNEffect Pan(Vector2 from, Vector2 to, float length) => VNMotion.Move(m_Texture.Transform, from, to, length);

    /// <summary>
    /// The five parts add up to the length: for 4 seconds they are 0.45, 1.2, 0.7, 1.2 and 0.45.
    /// Changing one share changes the total unless another makes up for it.
    /// </summary>
    private VNEffect LookAround(float length) => UpdateCenterToLeftMove(length / 4 * kLOOK_CENTER_MOVE_SPEED)
        .Then(VNEffect.Pause(length * kLOOK_WAIT_TIME))
        .Then(UpdateLeftToRightMove(length / 4 * kLOOK_LEFT_RIGHT_MOVE_SPEED))
        .Then(VNEffect.Pause(length * kLOOK_WAIT_TIME))
        .Then(UpdateRightToCenterMove(length / 4 * kLOOK_CENTER_MOVE_SPEED));

    private void CopyTexture() => m_DummyTexture = new SceneObject("Copy", Transform).Add(
        new Picture { Texture = m_Texture.Texture, Size = m_Texture.Size, Depth = m_Texture.Depth - 1 });

    private void DestroyCopy()
    {
        m_DummyTexture?.Object.DestroyNow();
        m_DummyTexture = null;
    }

    // The cut also brings back a camera that a tilt has moved, which outlives this layer.
    private void ClearPicture()
    {
        CutEffect();
        m_Texture.Texture = null;
        UpdateParticle();
    }

    private void UpdateParticle()
    {
        var wanted = m_Particles.Find(entry => m_Texture.Shows(entry.IMAGE_NAME));
        // Equal names, or nothing wanted and nothing up, change nothing, so particles run on while
        // the picture stays. This relies on the particle's object bearing the IMAGE_NAME as its
        // name.
        if (wanted?.IMAGE_NAME == m_EnableParticle?.Object.Name) return;
        m_EnableParticle?.DisposeObject();
        m_EnableParticle = null;
        if (wanted == null) return;
        VNParticleManager.Instance.Create(wanted, 1);
        m_EnableParticle = VNParticleManager.Instance.Pop(wanted.IMAGE_NAME, m_Texture.Transform);
        m_EnableParticle?.Show();
    }
}
