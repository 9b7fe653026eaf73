namespace Velmora.Engine.Widgets;

/// <summary>A progress bar whose value the player drags.</summary>
public sealed class Slider : ProgressBar
{
    public override bool IsWired => true;

    internal override void OnDrag()
    {
        if (Object.Widget is { } track && Matrix3x2.Invert(track.ToScreen, out var toLocal))
            Value = (Vector2.Transform(Touch.Position, toLocal).X - track.Area.Min.X) / track.Width;
    }
}
