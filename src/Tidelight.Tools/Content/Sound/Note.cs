namespace Tidelight.Tools.Content.Sound;

/// <summary>One sounding pitch, timed in seconds, which glides from <paramref name="Hertz"/> to <paramref name="EndHertz"/>.</summary>
public readonly record struct Note(double Start, double Length, double Hertz, double EndHertz, double Strength);
