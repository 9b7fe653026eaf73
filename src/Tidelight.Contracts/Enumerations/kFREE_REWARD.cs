namespace Tidelight;

/// <summary>The source of a free item; a member's name is what the server is sent.</summary>
public enum kFREE_REWARD
{
    Tapjoy = 0,
    Tovrin = 1,
    ShopAd = 2,
}
