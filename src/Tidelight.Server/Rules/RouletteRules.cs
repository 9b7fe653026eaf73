/*
 * Checks and counts a spin, then draws its prize; free and video spins differ only in their limits
 * and share Spin. Limits are counted in the account before they are tested, which works because a
 * Refusal discards the whole call. Reset charges for setting the free count back to zero.
 */
using System.Text.Json.Nodes;
using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>The function "roulette": free spins, spins for a video, and buying the free spins back.</summary>
internal static class RouletteRules
{
    public static void Apply(Call call)
    {
        switch (call.Arguments.Text("API_TYPE"))
        {
            case kAPI_TYPE_ROULETTE_FREE: SpinFree(call); break;
            case kAPI_TYPE_ROULETTE_AD: SpinForVideo(call); break;
            case kAPI_TYPE_ROULETTE_RESET: Reset(call); break;
            default: throw HttpError.UnknownApiType();
        }
    }

    private static void SpinFree(Call call)
    {
        var spins = call.Tables.Value(kVALUE_ROULETTE_DAILY_COUNT);
        // The old count is compared: with 3 spins a day, counts 0, 1 and 2 pass and 3 is refused.
        Refusal.Unless(call.Account.Roulette.FREE_PLAY_COUNT++ < spins, kERROR_NOT_TODAY_PURCHASE_GOODS);
        Spin(call);
    }

    private static void SpinForVideo(Call call)
    {
        var ad = call.Account.Ad;
        Refusal.Unless(ad.ROULETTE_AD_COUNT++ < call.Tables.Value(kVALUE_ROULETTE_AD_MAX_COUNT), kERROR_NOT_TODAY_SHOP_AD);
        // Tested after the daily cap, so a player with no videos left is told that rather than to
        // wait.
        Refusal.Unless(ad.ROULETTE_AD_EDDT <= call.Now, kERROR_EXIST_TIME_AD);
        ad.ROULETTE_AD_EDDT = call.SecondsFromNow(call.Tables.Value(kVALUE_ROULETTE_AD_DELAY));
        Spin(call);
    }

    private static void Spin(Call call)
    {
        var prize = Draw.From(call.Tables.Roulette, row => row.PROB, call.Random);
        call.Inventory.Give(prize.ITEM_CODE, prize.QTY);
        // The client needs the index of the drawn row, which the inventory change alone does not
        // show.
        call.AmendReply = reply => (reply["ROULETTE"] ??= new JsonObject())["LAST_REWARD_INDEX"] = prize.INDEX;
    }

    // Each reset of the day is dearer than the first by the cost ratio, in percent.
    private static void Reset(Call call)
    {
        var roulette = call.Account.Roulette;
        // With no free spin used there is nothing to buy back, so a repeated request is not
        // charged again.
        call.IsRepeat = roulette.FREE_PLAY_COUNT == 0;
        if (call.IsRepeat) return;

        // With a ratio of 50, the resets cost 100, 150 and 200 percent; a quantity of 10 then
        // costs 10, 15 and 20.
        var percent = 100L + (long)call.Tables.Value(kVALUE_ROULETTE_COST_RATIO) * roulette.RESET_COUNT++;
        call.Inventory.Take(call.Tables.Value(kVALUE_ROULETTE_ITEM_CODE), call.Tables.Value(kVALUE_ROULETTE_ITEM_QTY) * percent / 100);
        roulette.FREE_PLAY_COUNT = 0;
    }
}
