namespace Tidelight;

/// <summary>Sells a missing story item.</summary>
public sealed class UIShopOrange : SLayer
{
    public void UpdateUI(int itemCode, int qty, Action? callback) => throw new NotImplementedException();
}
