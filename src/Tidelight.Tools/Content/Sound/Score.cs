namespace Tidelight.Tools.Content.Sound;

/// <summary>A piece of music or a sound effect, ready to be synthesised.</summary>
public sealed class Score
{
    public List<Track> Tracks { get; } = [];

    /// <summary>The written length, without what rings on after it.</summary>
    public double Seconds { get; set; }

    /// <summary>The share of reverberation in the mix.</summary>
    public double Reverb { get; set; }

    /// <summary>The time in which the reverberation falls by 60 dB.</summary>
    public double ReverbSeconds { get; set; }

    /// <summary>Decibels above or below the loudness that all sounds of its kind share.</summary>
    public double Level { get; set; }
}
