/*
 * Turns key pairs into a value for a moment and writes that value to one property of the target.
 * ValueAt only computes and Apply only writes, so a caller passes the result of the first to the
 * second.
 */
namespace Velmora.Engine.Animation;

/// <summary>One property of one object over the time of a clip.</summary>
public sealed class Track
{
    public SceneObject Target { get; set; } = null!;

    public TrackProperty Property { get; set; }

    /// <summary>Pairs of time and value, in the order of time.</summary>
    public Vector2[] Keys { get; set; } = [];

    public Ease Ease { get; set; }

    private Transform Transform => Target.Transform;

    private Widget Widget => Target.Widget ?? throw new InvalidOperationException($"\"{Target}\" has no widget to animate.");

    /// <summary>
    /// Needs at least one key. Before the first key its value holds, and from the last key on the
    /// last value does.
    /// </summary>
    internal float ValueAt(float time)
    {
        // Ends on the first key later than the time. Of keys with equal times the last one wins,
        // and the divisor below stays above zero.
        var next = 0;
        while (next < Keys.Length && Keys[next].X <= time) next++;
        if (next == 0) return Keys[0].Y;
        if (next == Keys.Length) return Keys[^1].Y;
        var (from, to) = (Keys[next - 1], Keys[next]);
        // An on/off value isn't blended: the earlier key holds until the next one's time.
        var ease = Property == TrackProperty.Active ? Ease.Step : Ease;
        // Linear keys (0, 10) and (2, 20) at time 0.5 give a share of 0.25 and so 12.5.
        return float.Lerp(from.Y, to.Y, Tween.Eased(ease, (time - from.X) / (to.X - from.X)));
    }

    internal void Apply(float value)
    {
        if (Target.IsDestroyed) return;
        switch (Property)
        {
            case TrackProperty.X: Transform.X = value; break;
            case TrackProperty.Y: Transform.Y = value; break;
            case TrackProperty.Scale: Transform.Scale = new Vector2(value); break;
            case TrackProperty.ScaleX: Transform.Scale = Transform.Scale with { X = value }; break;
            case TrackProperty.ScaleY: Transform.Scale = Transform.Scale with { Y = value }; break;
            case TrackProperty.Rotation: Transform.Rotation = value; break;
            case TrackProperty.Yaw: Transform.Yaw = value; break;
            case TrackProperty.Alpha: Widget.Alpha = value; break;
            case TrackProperty.Red: Widget.Color = Widget.Color with { R = value }; break;
            case TrackProperty.Green: Widget.Color = Widget.Color with { G = value }; break;
            case TrackProperty.Blue: Widget.Color = Widget.Color with { B = value }; break;
            case TrackProperty.Width: Widget.Width = value; break;
            case TrackProperty.Height: Widget.Height = value; break;
            case TrackProperty.Fill: Widget.FillAmount = value; break;
            case TrackProperty.Active: Target.SetActive(value >= 0.5f); break;
        }
    }
}
