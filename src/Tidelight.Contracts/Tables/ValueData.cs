namespace Tidelight;

/// <summary>A row of VALUE: a tunable number.</summary>
public sealed class ValueData
{
    public int INDEX;
    public int VALUE;
}
