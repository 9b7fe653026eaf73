namespace Tidelight;

/// <summary>The ways in which the shop's screens get goods from the server.</summary>
public static class ShopPurchase
{
    private const int kTEXT_QUESTION = 1519;
    private const int kTEXT_BOUGHT = 1530;
    private const int kTEXT_AMOUNT = 45000;

    /// <summary>Asks whether to buy a row and buys it. The callback runs only when it was bought.</summary>
    public static void Ask(ShopData row, Action onBought)
    {
        var texts = TextManager.Instance;
        var price = texts.GetBundleText(kTEXT_AMOUNT, texts.GetBundleText(row.PAYMENT.ITEM_CODE), row.PAYMENT.QTY);
        PopupManager.Instance.ShowYesNoPopup(
            texts.GetBundleText(kTEXT_QUESTION, texts.GetBundleText(row.INDEX), price),
            () => NetworkManager.Instance.ReqBuyNonIap(row, Bought));

        void Bought()
        {
            Toast.Show(kTEXT_BOUGHT);
            UITopbar.Refresh();
            onBought();
        }
    }

    /// <summary>Whether the row's goods are the player's already: a row that sells once and has been bought, or an item that
    /// is kept for good.</summary>
    public static bool IsOwned(ShopData row)
    {
        var data = DataManager.Instance;
        return data.SignedInUser.BOUGHT_OFFERS.Contains(row.INDEX) || row.REWARD.Exists(reward =>
            (kITEM)reward.ITEM_CODE is kITEM.DLC or kITEM.AdIgnore && data.GetUserItemCount(reward.ITEM_CODE) > 0);
    }

    /// <summary>Opens the outside offerwall and claims what it reports as diamonds.</summary>
    public static void ShowOfferwall() => TapjoyManager.Instance.ShowOfferwall(reward =>
    {
        if (reward != 0) NetworkManager.Instance.ReqObtainFreeItem(kFREE_REWARD.Tapjoy, (int)kITEM.Diamond, reward);
    });
}
