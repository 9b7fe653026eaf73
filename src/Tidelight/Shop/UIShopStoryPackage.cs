namespace Tidelight;

/// <summary>The rewards for cleared episodes.</summary>
public sealed class UIShopStoryPackage : SLayer
{
    public enum kNOTIFY { Refresh, Package1, Package2 }

    public static bool IsNewReward() => false;
}
