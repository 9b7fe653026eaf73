namespace Tidelight;

/// <summary>A row of ENERGY: how energy refills at one level.</summary>
public sealed class EnergyData
{
    public int INDEX;
    public int LEVEL;

    /// <summary>Seconds per refill step.</summary>
    public int TIME;

    /// <summary>Energy per step.</summary>
    public int QTY;

    /// <summary>The amount at which refilling stops.</summary>
    public int MAX;
}
