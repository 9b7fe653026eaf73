namespace Tidelight;

/// <summary>The offer of the special episode.</summary>
public sealed class UIShopDLC : SLayer
{
    public void UpdateUI(bool isTimeSale) => throw new NotImplementedException();
}
