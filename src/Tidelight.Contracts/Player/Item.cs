namespace Tidelight;

/// <summary>A quantity of one item, owned or given as a reward.</summary>
public sealed class Item
{
    /// <summary>For energy, the time from which the next refill step counts.</summary>
    public long DT;

    /// <summary>For energy, the level that picks the ENERGY row.</summary>
    public int LEVEL;

    public int ITEM_CODE;
    public int QTY;
}
