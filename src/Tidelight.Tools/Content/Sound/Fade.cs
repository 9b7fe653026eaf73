namespace Tidelight.Tools.Content.Sound;

/// <summary>Smooth starts and ends, without which a sound clicks.</summary>
public static class Fade
{
    public static void In(float[] samples, int length)
    {
        for (var i = 0; i < Math.Min(length, samples.Length); i++) samples[i] *= Ease((float)i / length);
    }

    /// <summary>Falls quickly and then lingers, as a damped string does.</summary>
    public static void Out(float[] samples, int length)
    {
        for (var i = 0; i < Math.Min(length, samples.Length); i++) samples[^(i + 1)] *= Ease((float)i / length) * i / length;
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
