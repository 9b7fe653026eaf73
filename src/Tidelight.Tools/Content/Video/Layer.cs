namespace Tidelight.Tools.Content.Video;

/// <summary>A drawing and how it moves during a shot.</summary>
public sealed record Layer
{
    /// <summary>The SVG file, relative to the film.</summary>
    public required string Drawing { get; init; }

    /// <summary>With <see cref="PivotY"/>, the point of the drawing that is put at X, Y and about which it scales and turns.</summary>
    public float PivotX { get; init; }

    public float PivotY { get; init; }

    public Curve X { get; init; } = new(0);

    public Curve Y { get; init; } = new(0);

    public Curve Scale { get; init; } = new(1);

    /// <summary>A further scale of the width alone; below 0 it mirrors.</summary>
    public Curve Stretch { get; init; } = new(1);

    /// <summary>Degrees clockwise.</summary>
    public Curve Turn { get; init; } = new(0);

    public Curve Opacity { get; init; } = new(1);

    /// <summary>Whether the drawing is light, which only ever brightens what lies behind it.</summary>
    public bool Glow { get; init; }
}
