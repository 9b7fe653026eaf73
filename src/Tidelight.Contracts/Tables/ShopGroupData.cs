namespace Tidelight;

/// <summary>The group of a shop row, and the weekday on which it stands for that group.</summary>
public sealed class ShopGroupData
{
    public int INDEX;
    public int DAY_OF_WEEK;
}
