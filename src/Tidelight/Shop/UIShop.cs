namespace Tidelight;

/// <summary>The shop.</summary>
public sealed class UIShop : SLayer
{
    public enum kNOTIFY { ItemTab, PackageTab }
}
