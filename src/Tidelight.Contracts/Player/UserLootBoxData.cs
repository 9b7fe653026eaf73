namespace Tidelight;

/// <summary>A loot box that is being opened, and when it is ready.</summary>
public sealed class UserLootBoxData
{
    public int BOX_INDEX;
    public long EDDT;
}
