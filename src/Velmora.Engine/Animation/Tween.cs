namespace Velmora.Engine.Animation;

/// <summary>Timed motion as a per-frame task.</summary>
public static class Tween
{
    /// <summary>
    /// Calls the body once a frame with the share of the duration that has passed, the last time with exactly 1.
    /// The first call comes at once and already counts this frame; without a positive duration there is none.
    /// </summary>
    public static IEnumerator Over(float duration, Action<float> body, Ease ease = Ease.Linear)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            body(Eased(ease, MathF.Min(1, elapsed / duration)));
            yield return null;
        }
    }

    public static float Eased(Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Ease.Step => t < 1 ? 0 : 1,
        _ => t,
    };
}
