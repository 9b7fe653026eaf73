namespace Tidelight.Tools.Content.Video;

/// <summary>One camera move over a stack of drawings.</summary>
public sealed record Shot
{
    public required float Seconds { get; init; }

    /// <summary>For how many of its seconds this shot overlaps the one before, fading in over it.</summary>
    public float Fade { get; init; }

    /// <summary>With <see cref="Y"/>, the point in the middle of the frame.</summary>
    public Curve X { get; init; } = new(360);

    public Curve Y { get; init; } = new(780);

    public Curve Zoom { get; init; } = new(1);

    /// <summary>Back to front.</summary>
    public required Layer[] Layers { get; init; }
}
