namespace Tidelight.Tools.Content.Sound;

/// <summary>What one instrument plays.</summary>
public sealed record Track(Instrument Instrument)
{
    public double Volume { get; init; } = 1;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public double Pan { get; init; }

    /// <summary>Semitones added to every note.</summary>
    public double Shift { get; init; }

    /// <summary>Seconds between the notes of a chord.</summary>
    public double Strum { get; init; }

    public List<Note> Notes { get; } = [];
}
