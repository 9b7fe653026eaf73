namespace Velmora;

/// <summary>One run of a story effect: its per-frame steps, and the state that it jumps to when a tap cuts it.</summary>
public sealed record VNEffect(IEnumerator Steps, Action Cut)
{
    /// <summary>The length of an effect whose script gives none.</summary>
    public const float kDURATION = 1;

    /// <summary>The duration that makes a looping effect run until it is cut.</summary>
    public const float kLIMITED = -1;

    private const float kLIMITED_TIME = -1000000000;

    public static VNEffect None => Set(() => { });

    public static float LengthOf(float duration) => duration == 0 ? kDURATION : duration;

    /// <summary>A change that takes no time.</summary>
    public static VNEffect Set(Action change) => new(Once(change), change);

    /// <summary>Poses something for a progress that grows evenly to 1; without a positive length nothing is posed.</summary>
    public static VNEffect Over(float length, Action<float> pose) => new(Tween.Over(length, pose), () => pose(1));

    /// <summary>Does something once a frame, for ever when the length is <see cref="kLIMITED"/>.</summary>
    public static VNEffect EachFrame(float length, Action step) => Awaiting(Repeat(length, step, 0));

    /// <summary>Like <see cref="EachFrame"/>, at an interval.</summary>
    public static VNEffect Every(float interval, float length, Action step) => Awaiting(Repeat(length, step, interval));

    /// <summary>Poses something for a progress that grows by the same amount each frame, however long the frames are.</summary>
    public static VNEffect ByFrames(float step, Action<float> pose) => new(CountFrames(step, pose), () => pose(1));

    public static VNEffect Pause(float seconds) => seconds > 0 ? Awaiting(new[] { new Wait(seconds) }.GetEnumerator()) : None;

    /// <summary>Steps that leave nothing to put right when they are cut.</summary>
    public static VNEffect Awaiting(IEnumerator steps) => new(steps, () => { });

    /// <summary>This effect and then another; a cut goes through the end states of both.</summary>
    public VNEffect Then(VNEffect next) => new(new[] { Steps, next.Steps }.GetEnumerator(), Cut + next.Cut);

    public VNEffect Then(Action change) => Then(Set(change));

    /// <summary>The same run with another state for when it is cut.</summary>
    public VNEffect CutTo(Action state) => this with { Cut = state };

    /// <summary>The same effect, but reaching its end state even when it is given no time to run.</summary>
    public VNEffect Settled() => Then(Cut).CutTo(Cut);

    private static IEnumerator Once(Action change)
    {
        change();
        yield break;
    }

    private static IEnumerator Repeat(float length, Action step, float interval)
    {
        var pause = interval > 0 ? new Wait(interval) : null;
        for (var elapsed = length == kLIMITED ? kLIMITED_TIME : 0; elapsed < length;)
        {
            elapsed += pause?.Seconds ?? Time.Delta;
            step();
            yield return pause;
        }
    }

    private static IEnumerator CountFrames(float step, Action<float> pose)
    {
        for (var progress = 0f; progress < 1;)
        {
            progress += step;
            pose(MathF.Min(1, progress));
            yield return null;
        }
    }
}
