/*
 * Handles shop requests by API type, each one testing its conditions before it gives anything.
 * Purchases go from Buy through the offer checks to payment and Deliver, while videos and
 * offerwalls pay out under daily counts, waiting times or recorded payments. Counters and marks
 * are often written in the same expression that tests them, which relies on a Refusal discarding
 * the whole call. Time offers depend on earlier calls: OpenTimeSale, or the completion of the
 * lobby tutorial, sets the moment from which they run.
 */
using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>The function "shop": purchases, videos, offerwalls, energy and story packages.</summary>
internal static class ShopRules
{
    private const int LobbyTutorial = 10;
    /// <summary>
    /// DayOfWeek runs from 0 for Sunday to 6 for Saturday, so 7 cannot collide with a real day.
    /// </summary>
    private const int AnyWeekday = 7;

    public static void Apply(Call call)
    {
        switch (call.Arguments.Text("API_TYPE"))
        {
            case kAPI_TYPE_SHOP_BUY_ITEM: Buy(call); break;
            case kAPI_TYPE_SHOP_FREE_ITEM: GiveFreeDiamonds(call); break;
            case kAPI_TYPE_SHOP_ENERGY_AD: RewardEnergyVideo(call); break;
            case kAPI_TYPE_SHOP_ENERGY_CHARGE: ChargeEnergy(call); break;
            case kAPI_TYPE_SHOP_DLC_OPEN: OpenTimeSale(call); break;
            case kAPI_TYPE_SHOP_STORY_PACKAGE: ClaimStoryPackage(call); break;
            default: throw HttpError.UnknownApiType();
        }
    }

    private static void Buy(Call call)
    {
        var index = call.Arguments.Int("INDEX");
        var row = Array.Find(call.Tables.Shop, row => row.INDEX == index);
        // The pattern also fails on null, so an unknown index is refused like an inactive row, and
        // row can be used freely below.
        Refusal.Unless(row is { ACTIVE: true } && call.IsWithin(row.STDT, row.EDDT), kERROR_NOT_PURCHASE_GOODS);
        Refusal.Unless(!row.PAYMENT.IsNull(), kERROR_NEED_DIFFERENT_API);
        Refusal.Unless(IsOfferedToday(call, row), kERROR_NOT_TODAY_PURCHASE_GOODS);
        // One reward that is already owned for good refuses the whole row, bundles included.
        Refusal.Unless(!row.REWARD.Exists(reward => IsOwnedForGood(call, reward.ITEM_CODE)), kERROR_NOT_PURCHASE_GOODS);

        // Other types have no case here, because they carry no personal time limit.
        switch ((kSHOP_TYPE)row.TYPE)
        {
            case kSHOP_TYPE.Tutorial:
                // The completion time is 0 when the tutorial has no entry, and UseLimitedOffer
                // refuses 0.
                var completed = call.Account.Tutorial.GetValueOrDefault(LobbyTutorial);
                UseLimitedOffer(call, row, completed, kVALUE_SHOP_TUTORIAL_PURCHASE_AVAILABLE_TIME);
                break;
            case kSHOP_TYPE.TimeLimit:
                UseLimitedOffer(call, row, call.Account.ShopOpenDt, kVALUE_SHOP_DLC_PURCHASE_AVAILABLE_TIME);
                break;
        }

        call.Inventory.Take(row.PAYMENT.ITEM_CODE, row.PAYMENT.QTY);
        Deliver(call, row);
    }

    // Boxes come by mail, because claiming a mail is where the client shows what a box held.
    private static void Deliver(Call call, ShopData row)
    {
        // Splits the rewards by whether a box is defined for the item; a lookup gives an empty
        // group for a missing key, so both halves can be read without a test.
        var goods = row.REWARD
            .Select(reward => new Item { ITEM_CODE = reward.ITEM_CODE, QTY = reward.QTY })
            .ToLookup(item => call.Tables.FindBox(item.ITEM_CODE) != null);
        call.Inventory.Give(goods[false]);
        if (goods[true].Any())
        {
            MailRules.Send(call, new Mail { TYPE = (int)kMAIL_TYPE.Purchase, SHOP_INDEX = row.INDEX, REWARD = [.. goods[true]] });
        }
    }

    private static bool IsOfferedToday(Call call, ShopData row)
    {
        if (row.AOS_ID == "" || row.GROUP.INDEX == 0 || row.GROUP.DAY_OF_WEEK == AnyWeekday) return true;

        // The weekday is the player's, not UTC's: with an offset of 540 minutes, Sunday 20:00 UTC
        // is Monday 05:00, which is day 1.
        var today = DateTimeOffset.FromUnixTimeMilliseconds(call.Now).AddMinutes(call.Ledger.UtcOffset).DayOfWeek;
        return row.GROUP.DAY_OF_WEEK == (int)today;
    }

    private static bool IsOwnedForGood(Call call, int code) =>
        (kITEM)code is kITEM.DLC or kITEM.AdIgnore && call.Inventory.Count(code) > 0;

    /// <summary>
    /// The order of the conditions matters: Add runs last, so an offer is marked as bought only
    /// within its time, and its false result refuses a second purchase. A duration of 3600 seconds
    /// ends 3,600,000 ms after opening, that moment included. The long factor keeps long durations
    /// from overflowing an int.
    /// </summary>
    private static void UseLimitedOffer(Call call, ShopData row, long opened, int durationKey) => Refusal.Unless(
        opened != 0 && call.Now <= opened + call.Tables.Value(durationKey) * 1000L && call.Account.BoughtOffers.Add(row.INDEX),
        kERROR_NOT_PURCHASE_GOODS);

    // The request's "ITEM_CODE" is not read: these sources only ever pay diamonds.
    private static void GiveFreeDiamonds(Call call)
    {
        // Names are compared exactly, so both spellings of a source have to be listed.
        switch (call.Arguments.Text("TYPE"))
        {
            case nameof(kFREE_REWARD.ShopAd):
                RewardShopVideo(call);
                break;
            case nameof(kFREE_REWARD.Tovrin) or "TOVRIN":
                RewardWebOfferwall(call);
                break;
            case nameof(kFREE_REWARD.Tapjoy) or "TAPJOY" or "TNK" or "DT":
                RewardOfferwall(call);
                break;
            default:
                throw new Refusal(kERROR_INVALID_PARAMETER);
        }
    }

    private static void RewardShopVideo(Call call)
    {
        var ad = call.Account.Ad;
        // The daily cap comes first, so its error wins over the waiting time when both apply.
        Refusal.Unless(ad.SHOP_AD_COUNT++ < call.Tables.Value(kVALUE_SHOP_AD_MAX_COUNT), kERROR_NOT_TODAY_SHOP_AD);
        Refusal.Unless(ad.SHOP_AD_EDDT <= call.Now, kERROR_EXIST_TIME_SHOP_AD);
        ad.SHOP_AD_EDDT = call.SecondsFromNow(call.Settings.ShopVideoWaitSeconds);
        call.Inventory.Give(Inventory.Diamond, call.Tables.Value(kVALUE_SHOP_AD_REWARD_DIAMOND));
    }

    // This server keeps the web offerwall's payments itself, so a claim is worth what was paid to the device and not yet claimed.
    private static void RewardWebOfferwall(Call call)
    {
        var claimed = call.Arguments.Int("QTY");
        Refusal.Unless(claimed > 0, kERROR_REWARD_NOT_INFORMATION);

        var device = Offerwall.Device(call.Arguments.Find("IDAD"), call.Arguments.Find("TGIndex"));
        // A request that identifies no device is worth 0 and is refused below. The store gives at
        // most the claimed amount and records it as claimed in the same step.
        var qty = device == null ? 0 : call.Store.ClaimOfferDiamonds(device, claimed);
        Refusal.Unless(qty > 0, kERROR_REWARD_NOT_INFORMATION);
        call.Inventory.Give(Inventory.Diamond, qty);
    }

    // The outside offerwall's payments cannot be seen from here, so the day's cap bounds what its claims can take.
    private static void RewardOfferwall(Call call)
    {
        var claimed = call.Arguments.Int("QTY");
        Refusal.Unless(claimed > 0, kERROR_REWARD_NOT_INFORMATION);

        // With a cap of 100 and 80 already given today, a claim of 50 yields 20. At or over the
        // cap the result is 0 or less, which the next line refuses.
        var qty = Math.Min(claimed, call.Settings.OfferwallDiamondsPerDay - call.Ledger.OfferwallDiamondsToday);
        Refusal.Unless(qty > 0, kERROR_NOT_TODAY_SHOP_AD);
        call.Ledger.OfferwallDiamondsToday += qty;
        call.Inventory.Give(Inventory.Diamond, qty);
    }

    private static void RewardEnergyVideo(Call call)
    {
        var ad = call.Account.Ad;
        Refusal.Unless(ad.ENERGY_AD_COUNT++ < call.Tables.Value(kVALUE_AD_ENERGY_CHARGE_COUNT), kERROR_NOT_TODAY_CHARGE_ENERGY);
        Refusal.Unless(ad.ENERGY_AD_EDDT <= call.Now, kERROR_EXIST_TIME_AD);
        ad.ENERGY_AD_EDDT = call.SecondsFromNow(call.Tables.Value(kVALUE_SHOP_CHARGE_ENERGY_AD_WAIT_TIME));
        call.Inventory.Give(Inventory.Energy, call.Tables.Value(kVALUE_SHOP_CHARGE_ENERGY_AD_REWARD_QTY));
    }

    // The day's nth charge costs n times the first.
    private static void ChargeEnergy(Call call)
    {
        // Raised before it is used, so count is this charge's own number; hence the limit below is
        // tested with "<=" where the video counts use "<".
        var count = ++call.Account.ChargeEnergy.COUNT;
        Refusal.Unless(!call.Inventory.IsEnergyFull, kERROR_ALREADY_ENERGY_MAX);
        Refusal.Unless(count <= call.Tables.Value(kVALUE_TODAY_ENERGY_CHARGE_COUNT), kERROR_NOT_TODAY_CHARGE_ENERGY);
        // With a first price of 10, the third charge of the day costs 30.
        call.Inventory.Take(Inventory.Diamond, count * call.Tables.Value(kVALUE_FIRST_ENERGY_CHARGE_NEED_QTY));
        call.Inventory.FillEnergy();
    }

    private static void OpenTimeSale(Call call)
    {
        // Only the first opening sets the time, so calling again cannot extend the sale that
        // UseLimitedOffer measures from it.
        call.IsRepeat = call.Account.ShopOpenDt != 0;
        if (!call.IsRepeat) call.Account.ShopOpenDt = call.Now;
    }

    private static void ClaimStoryPackage(Call call)
    {
        var (index, package) = (call.Arguments.Int("INDEX"), call.Arguments.Int("SHOP_INDEX"));
        // Both numbers must match one row, so a reward cannot be claimed under another package.
        var row = Array.Find(call.Tables.StoryPackages, row => row.INDEX == index && row.SHOP_INDEX == package);
        Refusal.Unless(row != null, kERROR_REWARD_NOT_INFORMATION);
        Refusal.Unless(call.Progress.IsCleared(row.DIRECTION_INDEX), kERROR_NOT_STORY_COMPLETED);

        // Keeps a package's existing claims and makes an empty set only for its first one.
        call.Account.StoryPackage.TryAdd(package, []);
        // TryAdd is both test and record: it fails when this reward already has a claim time.
        Refusal.Unless(call.Account.StoryPackage[package].TryAdd(index, call.Now), kERROR_MAIL_ALREADY_OBTAINED_REWARD);
        foreach (var reward in row.REWARD) call.Inventory.Give(reward.ITEM_CODE, reward.QTY);
    }
}
