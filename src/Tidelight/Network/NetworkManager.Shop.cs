using static Tidelight.Constants;

namespace Tidelight;

// The shop, the roulette and the loot boxes.
public sealed partial class NetworkManager
{
    private const int kSHORTAGE_QUESTION_TEXT = 7014;
    private const int kSHORTAGE_TOAST_TEXT = 7027;

    /// <summary>Buys a row for its price in items; a player who is short is told so and nothing is sent.</summary>
    public void ReqBuyNonIap(ShopData shopData, Action? callback)
    {
        if (Data.GetUserItemCount(shopData.PAYMENT.ITEM_CODE) < shopData.PAYMENT.QTY)
        {
            ShowShortage(shopData.PAYMENT.ITEM_CODE);
            return;
        }

        var request = ToShop(kAPI_TYPE_SHOP_BUY_ITEM).With("INDEX", shopData.INDEX);
        Send(request, OnFailure.Retry, callback, again: () => ReqBuyNonIap(shopData, callback));
    }

    /// <param name="type">A <see cref="kFREE_REWARD"/> or an offerwall's flag, which is sent by its member's name.</param>
    public void ReqObtainFreeItem(Enum type, int itemCode, int qty, Action? callback = null)
    {
        // An offerwall's balance is already spent when it is claimed, so that claim must not be lost in silence.
        var policy = type is kFREE_REWARD.ShopAd ? OnFailure.Silent : OnFailure.RetryTransport;
        var request = ToShop(kAPI_TYPE_SHOP_FREE_ITEM).With("TYPE", type).With("ITEM_CODE", itemCode).With("QTY", qty);

        // The server pays the web offerwall's claims from what that wall has paid to this device.
        if (type is kFREE_REWARD.Tovrin or OfferwallSettingData.kFLAG_OFFERWALL.TOVRIN)
            request.With("IDAD", Tovrin.Instance.idad).With("TGIndex", Tovrin.Instance.gameIndex);
        Send(request, policy, RedrawingBalances(callback));
    }

    public void ReqObtainAdEnergy(Action? callback) => Send(ToShop(kAPI_TYPE_SHOP_ENERGY_AD), OnFailure.Retry, callback);

    public void ReqChargeEnergy(Action? callback) => Send(ToShop(kAPI_TYPE_SHOP_ENERGY_CHARGE), OnFailure.Retry, callback);

    public void ReqShopDLCOpen(Action? callback) => Send(ToShop(kAPI_TYPE_SHOP_DLC_OPEN), OnFailure.Retry, callback);

    public void ReqStoryPackageReward(StoryPackageData data, Action? callback) => Send(
        ToShop(kAPI_TYPE_SHOP_STORY_PACKAGE).With("INDEX", data.INDEX).With("SHOP_INDEX", data.SHOP_INDEX),
        OnFailure.Silent,
        RedrawingBalances(callback));

    /// <param name="callback">Gets the INDEX of the field that won.</param>
    public void ReqRouletteFree(Action<int>? callback) => Spin(kAPI_TYPE_ROULETTE_FREE, callback);

    /// <param name="callback">Gets the INDEX of the field that won.</param>
    public void ReqRouletteAd(Action<int>? callback) => Spin(kAPI_TYPE_ROULETTE_AD, callback);

    public void ReqRouletteReset(Action? callback) =>
        Send(Request.To("roulette", kAPI_TYPE_ROULETTE_RESET), OnFailure.Silent, RedrawingBalances(callback));

    public void ReqStartLootBox(int boxIndex, Action? callback) => ReqLootBox(kAPI_TYPE_LOOT_BOX_START, boxIndex, callback);

    public void ReqPaymentLootBox(int boxIndex, Action? callback) =>
        ReqLootBox(kAPI_TYPE_LOOT_BOX_PAY, boxIndex, TrackingBox(boxIndex, isPaid: true, callback));

    public void ReqRewardLootBox(int boxIndex, Action? callback) =>
        ReqLootBox(kAPI_TYPE_LOOT_BOX_REWARD, boxIndex, TrackingBox(boxIndex, isPaid: false, callback));

    /// <param name="itemCode">The piece, or the whole item.</param>
    public void ReqCombinePiece(int itemCode, Action? callback) => Send(
        Request.To("lootbox", kAPI_TYPE_LOOT_BOX_COMBINE_PIECE).With("ITEM_CODE", itemCode),
        OnFailure.Silent,
        RedrawingBalances(callback));

    public void ReqLootBox(string apiType, int boxIndex, Action? callback) =>
        Exchange(Request.To("lootbox", apiType).With("BOX_INDEX", boxIndex), OnFailure.Silent, refused: null, again: null, reply =>
        {
            ResUpdateUserData(isError: false, reply, RedrawingBalances(callback));
            if (ReplyNodes.Parse(reply)["OBTAIN_ITEM"] is not { } node) return;

            // The box's contents have been merged with the rest; without a readable item there is only nothing to show.
            if (node.Read<Item>() is not { ITEM_CODE: not 0 } reward)
            {
                ReplyNodes.Refuse("OBTAIN_ITEM", "names no item");
                return;
            }
            Screens.Push<UILootBoxOpen>(box => box.PlayOpenBox(boxIndex, reward), Constants.kPREFAB_UI_LOBBY_LOOT_BOX_OPEN);
        });

    private void Spin(string apiType, Action<int>? callback) =>
        Exchange(Request.To("roulette", apiType), OnFailure.Silent, refused: null, again: null, reply =>
        {
            UpdateUserData(reply);
            callback?.Invoke(ReplyNodes.Parse(reply)["ROULETTE"].Member("LAST_REWARD_INDEX").AsInt());
        });

    private static Action TrackingBox(int boxIndex, bool isPaid, Action? callback) => () =>
    {
        EventTrackingManager.Instance.LootBox(boxIndex, isPaid);
        callback?.Invoke();
    };

    private static void ShowShortage(int itemCode)
    {
        if (Screens.HasKey<UIShop>()) Toast.Show(Naming(kSHORTAGE_TOAST_TEXT));
        else PopupManager.Instance.ShowYesNoPopup(Naming(kSHORTAGE_QUESTION_TEXT), GoToShop);

        string Naming(int textCode) =>
            string.Format(TextManager.Instance.GetBundleText(textCode), TextManager.Instance.GetBundleText(itemCode));

        static void GoToShop()
        {
            Screens.Pop<UIShopEnergy>();
            Screens.Push<UIShop>(Constants.kPREFAB_UI_SHOP);
        }
    }

    private static Request ToShop(string apiType) => Request.To("shop", apiType);
}
