namespace Tidelight;

/// <summary>The form of the reply node EXPLORE, which merges drop.</summary>
public sealed class Explore
{
    public int EXPLORE_INDEX;
    public int CHARACTER_INDEX;
    public long STDT;
    public long EDDT;
    public long AD_EDDT;
}
