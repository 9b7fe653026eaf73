namespace Velmora;

/// <summary>The effects that backgrounds, characters, illustrations and overlays have in common, for one widget.</summary>
/// <param name="target">What fades, zooms or moves.</param>
/// <param name="duration">The script's duration, where 0 means the default.</param>
/// <param name="value">The script's amount, where 0 means each effect's default.</param>
public sealed class VNMotion(Widget target, float duration, float value = 0)
{
    private const float kZOOM = 2;
    private const float kEXTREME_ZOOM_IN = 5;
    private const float kZOOM_DELAY = 1;
    private const float kCUT_3STEP_SCALE = 3;
    private const float kBOUNCE_SCALE = 1.5f;
    private const float kFLICKER_DELAY = 0.05f;

    /// <summary>How far a light shake reaches on either side.</summary>
    public static readonly Vector2 kSHAKING = new(5, 5);

    /// <summary>How far the medium and the strong shake reach on either side.</summary>
    public static readonly Vector2 kMEDIUM_SHAKING = new(15, 70);

    public float Length { get; } = VNEffect.LengthOf(duration);

    private float Half => Length / 2;

    public static VNEffect Move(Transform? item, Vector2 from, Vector2 to, float length) =>
        VNEffect.Over(length, k => item?.Position = Vector2.Lerp(from, to, k));

    /// <summary>A random point within a reach on either side of the origin.</summary>
    public static Vector2 Scatter(Vector2 reach) => new(Chance.Between(-reach.X, reach.X), Chance.Between(-reach.Y, reach.Y));

    public VNEffect FadeOut() => Fade(1, 0, Length);

    public VNEffect FadeIn() => VNEffect.Set(() => target.Alpha = 0).Then(Fade(0, 1, Length));

    public VNEffect FadeInOut() => VNEffect.Set(() => target.Alpha = 0).Then(Fade(0, 1, Half)).Then(Fade(1, 0, Half));

    /// <param name="midway">Runs while nothing shows, to change the picture.</param>
    public VNEffect FadeOutIn(Action? midway = null) =>
        Fade(1, 0, Half).Then(() => midway?.Invoke()).Then(Fade(0, 1, Half)).Then(() => target.Color = Color.White);

    /// <summary>From black to full colour and back; a cut makes the picture vanish instead.</summary>
    public VNEffect BrightenAndDarken() => Shade(0, 1, Half).Then(Shade(1, 0, Half)).CutTo(() => target.Alpha = 0);

    /// <param name="midway">Runs while the picture is black, to change it.</param>
    public VNEffect DarkenAndBrighten(Action? midway = null) =>
        Shade(1, 0, Half).Then(() => midway?.Invoke()).Then(Shade(0, 1, Half));

    public VNEffect Flicker()
    {
        var sinceToggle = 0f;
        return VNEffect.EachFrame(Length, () =>
        {
            sinceToggle += Time.Delta;
            if (sinceToggle >= kFLICKER_DELAY) (sinceToggle, target.Enabled) = (0, !target.Enabled);
        });
    }

    public VNEffect ZoomIn() => Zoom(1, AmountOr(kZOOM), Length);

    public VNEffect ZoomOut() => Zoom(AmountOr(kZOOM), 1, Length);

    public VNEffect ExtremeZoomIn() => Zoom(1, AmountOr(kEXTREME_ZOOM_IN), Length);

    public VNEffect ZoomIn3Step() => ZoomStep(target.Transform.Scale.X, 2).Then(ZoomStep(2, 3)).Then(ZoomStep(3, 4));

    /// <summary>Three steps inward that a cut leaves at the script's amount, which the full run ignores.</summary>
    public VNEffect ZoomIn3StepCutToAmount() =>
        ZoomIn3Step().CutTo(() => target.Transform.Scale = new Vector2(AmountOr(kCUT_3STEP_SCALE)));

    public VNEffect ZoomOut3Step() => ZoomStep(4, 3).Then(ZoomStep(3, 2)).Then(ZoomStep(2, 1));

    public VNEffect Bounce() => Zoom(1, AmountOr(kBOUNCE_SCALE), Half).Then(Zoom(AmountOr(kBOUNCE_SCALE), 1, Half));

    /// <summary>Swings the widget up from hanging straight down.</summary>
    public VNEffect SwingUp() => VNEffect.Over(Length, k => target.Transform.Rotation = 90 * k - 90);

    /// <summary>Throws an object about within a reach on either side of its origin, and puts it back there.</summary>
    public VNEffect Shake(Transform? item, Vector2 reach) =>
        VNEffect.EachFrame(Length, () => item?.Position = Scatter(reach)).Then(() => item?.Position = Vector2.Zero);

    /// <summary>Looks closely from the bottom of the screen to its top, then draws back.</summary>
    public VNEffect Tilt(Camera? camera)
    {
        var top = new Vector2(0, GameManager.Instance.GameScreenSize.Y / 4);
        return VNEffect.Over(Half, k => Aim(Vector2.Lerp(-top, top, k), 0.5f))
            .Then(VNEffect.Over(Half, k => Aim(top * (1 - k), float.Lerp(0.5f, 1, k))));

        void Aim(Vector2 position, float size)
        {
            if (camera != null) (camera.Transform.Position, camera.Size) = (position, size);
        }
    }

    private float AmountOr(float fallback) => value == 0 ? fallback : value;

    private VNEffect Fade(float from, float to, float length) => VNEffect.Over(length, k => target.Alpha = float.Lerp(from, to, k));

    private VNEffect Shade(float from, float to, float length) =>
        VNEffect.Over(length, k => target.Color = Color.Grey(float.Lerp(from, to, k)));

    private VNEffect Zoom(float from, float to, float length) =>
        VNEffect.Over(length, k => target.Transform.Scale = new Vector2(float.Lerp(from, to, k)));

    private VNEffect ZoomStep(float from, float to) => Zoom(from, to, Length).Then(VNEffect.Pause(Length > 0 ? kZOOM_DELAY : 0));
}
