namespace Tidelight.Tools.Bench;

/// <summary>A measured figure and the bounds that it should keep to.</summary>
public sealed record Measure(string What, double Value, string Unit, double? AtMost = null, double? AtLeast = null)
{
    /// <summary>The milliseconds of one of 60 frames a second.</summary>
    public const double FrameBudget = 16.6;

    public bool IsMissed => Value > AtMost || Value < AtLeast;

    /// <summary>The value that the given share of the samples stay under.</summary>
    public static double Percentile(IEnumerable<double> samples, double share) =>
        samples.Order().ToArray() is var sorted ? sorted[(int)Math.Ceiling(share * sorted.Length) - 1] : 0;

    public override string ToString()
    {
        var target = AtMost != null ? $"at most {AtMost}" : AtLeast != null ? $"at least {AtLeast}" : "";
        return $"{What,-64} {Value,9:0.##} {Unit,-8} {target}{(IsMissed ? "  MISSED" : "")}";
    }
}
