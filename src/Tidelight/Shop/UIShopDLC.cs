namespace Tidelight;

/// <summary>The offer of the special episode, at its usual price or as a time sale.</summary>
public sealed class UIShopDLC : UIShopOffer
{
    public void UpdateUI(bool isTimeSale)
    {
        var data = DataManager.Instance;
        UpdateOffer(
            isTimeSale ? kSHOP_TYPE.TimeLimit : kSHOP_TYPE.DLC,
            isTimeSale ? Countdown(Constants.kVALUE_SHOP_DLC_PURCHASE_AVAILABLE_TIME, data.GetUserShopDLCOpenDT()) : null);
    }
}
