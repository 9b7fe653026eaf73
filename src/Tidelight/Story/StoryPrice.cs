namespace Tidelight;

/// <summary>What the story's screens do about a price, before the server is asked to charge it.</summary>
internal static class StoryPrice
{
    public static bool CanPay(int itemCode, int qty) => DataManager.Instance.GetUserItemCount(itemCode) >= qty;

    /// <summary>Whether the player has that much energy or that many diamonds; if not, the shop for them opens.</summary>
    public static bool CanPayOrShop(kITEM currency, int qty)
    {
        if (CanPay((int)currency, qty)) return true;
        if (currency == kITEM.Energy)
        {
            Sfx.Play(kSOUND.TOASTSTING);
            GameManager.Instance.Push<UIShopEnergy>(Constants.kPREFAB_UI_SHOP_ENERGY);
            EventTrackingManager.Instance.ButtonEventLog(EventTrackingManager.kBUTTON.EnergyShop);
        }
        else
        {
            GameManager.Instance.Push<UIShop>(Constants.kPREFAB_UI_SHOP);
            EventTrackingManager.Instance.ButtonEventLog(EventTrackingManager.kBUTTON.ItemShop);
        }
        return false;
    }
}
