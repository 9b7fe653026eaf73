namespace Tidelight;

/// <summary>Today's counts of rewarded videos, and the times until which the next one of each kind must wait.</summary>
public sealed class Ad
{
    public long SHOP_AD_EDDT;
    public int SHOP_AD_COUNT;
    public int ENERGY_AD_COUNT;
    public long ENERGY_AD_EDDT;
    public int ROULETTE_AD_COUNT;
    public long ROULETTE_AD_EDDT;
}
