/*
 * Buys and claims through the shop, roulette, loot box and offerwall calls, and checks prices,
 * limits and refills against the account. Most tests start from 50 diamonds and 20 energy, held as
 * items 108 and 107, and follow the balance from call to call. Time moves only through
 * Harbour.Wait, so waits and daily limits can be tested to the second. A request may carry a
 * REVISION, which decides whether it repeats an earlier call or is a new one.
 */
namespace Tidelight.Server.Tests;

public sealed class ShopTests : PlayerTest
{
    /// <summary>
    /// Row 128 is a story package with a call of its own. Rows 119 and 130 are offers tied to
    /// conditions that a new account does not meet. Row 112 costs more than the 50 diamonds held.
    /// </summary>
    [Theory]
    [InlineData(999, kERROR_NOT_PURCHASE_GOODS)]
    [InlineData(502, kERROR_NOT_PURCHASE_GOODS)]
    [InlineData(503, kERROR_NOT_PURCHASE_GOODS)]
    [InlineData(119, kERROR_NOT_PURCHASE_GOODS)]
    [InlineData(130, kERROR_NOT_PURCHASE_GOODS)]
    [InlineData(128, kERROR_NEED_DIFFERENT_API)]
    [InlineData(132, kERROR_NOT_TODAY_PURCHASE_GOODS)]
    [InlineData(112, kERROR_TOVRIN_OIL_SHORTAGE)]
    public void A_row_that_is_not_on_sale_or_not_affordable_is_refused(int row, int error) =>
        Player.IsRefused(error, "shop", kAPI_TYPE_SHOP_BUY_ITEM, $"INDEX={row}");

    [Fact]
    public void Asking_for_an_old_answer_again_wins_no_goods()
    {
        var first = Player.Do("shop", "1", "INDEX=501 REVISION=0").ToJsonString();
        // The same request at the same revision must return the stored answer word for word. One
        // purchase at 7 leaves 43.
        Assert.Equal(first, Player.Do("shop", "1", "INDEX=501 REVISION=0").ToJsonString());
        Assert.Equal((43, 1), (Player.Diamonds, Player.Count(501)));

        // A revision that the account never had is no lost answer, so the purchase is a new one and is paid for.
        Player.Do("shop", "1", "INDEX=501 REVISION=-1");
        Player.Do("shop", "1", "INDEX=501 REVISION=99");
        // Both further purchases are charged: 43 - 7 - 7 = 29.
        Assert.Equal((29, 3), (Player.Diamonds, Player.Count(501)));
    }

    [Fact]
    public void A_client_behind_is_told_again_what_a_missed_answer_named_even_where_it_has_gone_back()
    {
        Player.Do("shop", "1", "INDEX=501 REVISION=0");
        // Setting the diamonds back to 50 makes the account equal to its state at revision 0. A
        // comparison of values alone would therefore leave item 108 out of the reply.
        Player.Hold(108, 50);

        // The client took a part of that answer, and so may hold 43 diamonds where the account at its revision held 50.
        var reply = Player.Do("user", kAPI_TYPE_USER_REVIEW, "REVISION=0");
        Assert.Equal((50, 1), ((int)reply["ITEM"]!["108"]!["QTY"]!, (int)reply["ITEM"]!["501"]!["QTY"]!));
        // Mail has not changed since revision 0, so it is not named.
        Assert.Null(reply["MAIL"]);

        // A client that does not know what it holds is told everything, however often it asks.
        Player.Do("user", kAPI_TYPE_USER_REVIEW, "REVISION=-1");
        Assert.NotNull(Player.Do("user", kAPI_TYPE_USER_REVIEW, "REVISION=-1")["ITEM"]!["108"]);
    }

    [Fact]
    public void An_offer_that_an_earlier_version_recorded_as_bought_is_told_at_sign_in_and_not_sold_again()
    {
        // The offer is written straight into the ledger, without a purchase. The tutorial call
        // below precedes the sale of row 130 elsewhere, so here only the record can be what blocks
        // it.
        Player.Edit(account => account.Ledger.BoughtOffers.Add(130));
        Assert.Equal("[130]", Player.SignIn()["BOUGHT_OFFERS"]!.ToJsonString());
        Player.DoTwice("tutorial", "10", "REWARD_POINT=9999");
        Player.IsRefused(kERROR_NOT_PURCHASE_GOODS, "shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=130");
    }

    [Fact]
    public void Limited_offers_sell_once_and_only_in_their_time()
    {
        Player.Do("shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=131");
        // The reward is paid once and by the server's own amount, whatever REWARD_POINT asks for
        // and however often the call is sent.
        Player.DoTwice("tutorial", "10", "REWARD_POINT=9999");
        Assert.Equal("[130]", Player.Do("shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=130")["BOUGHT_OFFERS"]!.ToJsonString());
        Player.IsRefused(kERROR_NOT_PURCHASE_GOODS, "shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=130");

        Player.Do("shop", kAPI_TYPE_SHOP_DLC_OPEN);
        Harbour.Wait(seconds: 3601);
        // Opening again after 3601 seconds must not restart the offer: row 119 stays refused,
        // while row 118 sells once.
        Player.Do("shop", kAPI_TYPE_SHOP_DLC_OPEN);
        Player.IsRefused(kERROR_NOT_PURCHASE_GOODS, "shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=119");
        Player.Do("shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=118");
        Player.IsRefused(kERROR_NOT_PURCHASE_GOODS, "shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=118");
        // The terms follow the calls: 1 for row 131, 11 gained in the tutorial, 2 for row 130 and
        // 20 for row 118, which leaves 38.
        Assert.Equal(50 - 1 + 11 - 2 - 20, Player.Diamonds);
    }

    [Fact]
    public void Concurrent_purchases_never_overdraw()
    {
        var errors = new int[24];
        // Send is used because most of these calls must fail. Each iteration writes only its own
        // slot of the array, so the results need no lock.
        Parallel.For(0, errors.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
            errors[i] = (int)Player.Send("shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=501").Body["ERROR"]!);
        // At 7 each, 50 diamonds pay for seven purchases and leave 1. The other 17 calls must
        // report an error.
        Assert.Equal((7, 7, 1), (errors.Count(error => error == 0), Player.Count(501), Player.Diamonds));
    }

    [Fact]
    public void Bought_boxes_come_by_mail_and_open_when_claimed()
    {
        Player.Do("shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=123");
        // Item 201 arrives at once, while the contents of the boxes wait in the mail.
        Assert.Equal((1, 0), (Player.Count(201), Player.Count(511)));
        Harbour.Wait(hours: 24 * 400);
        // A new account already has mail 1, so the purchase is mail 2. It must still be claimable
        // after 400 days.
        Player.Do("mail", kAPI_TYPE_MAIL_OBTAIN, "MAIL_ID=2");
        // The boxes are opened by the claim: their pieces arrive and no box 9116 is left in the
        // account.
        Assert.Equal((4, 0), (Player.Count(511), Player.Count(9116)));
    }

    /// <summary>
    /// The last two values are the item to count and the amount expected after three paid videos,
    /// such as 50 + 3 * 7 = 71. Energy may pass its cap of 20 this way, and a roulette video adds
    /// no diamonds.
    /// </summary>
    [Theory]
    [InlineData("shop", kAPI_TYPE_SHOP_FREE_ITEM, kERROR_EXIST_TIME_SHOP_AD, kERROR_NOT_TODAY_SHOP_AD, 108, 50 + 3 * 7)]
    [InlineData("shop", kAPI_TYPE_SHOP_ENERGY_AD, kERROR_EXIST_TIME_AD, kERROR_NOT_TODAY_CHARGE_ENERGY, 107, 20 + 3 * 4)]
    [InlineData("roulette", kAPI_TYPE_ROULETTE_AD, kERROR_EXIST_TIME_AD, kERROR_NOT_TODAY_SHOP_AD, 108, 50)]
    public void Videos_wait_stop_for_the_day_and_pay_what_the_table_says(
        string function, string apiType, int tooSoon, int tooMany, int item, int held)
    {
        // The request names an item and an amount of its own, and neither may have any effect.
        const string Greedy = "TYPE=ShopAd ITEM_CODE=120 QTY=9999";
        Player.Do(function, apiType, Greedy);
        Harbour.Wait(seconds: 29);
        Player.IsRefused(tooSoon, function, apiType, Greedy);
        // This completes 30 seconds, the shortest wait between two videos.
        Harbour.Wait(seconds: 1);
        Player.Do(function, apiType, Greedy);
        Harbour.Wait(hours: 1);

        // At this offset it is already past 03:00 on the next local day, but the count of two
        // videos must hold. Eleven hours later it is past midnight UTC and the third video is
        // paid.
        Player.UtcOffset = TimeSpan.FromHours(14);
        Player.SignIn();
        Player.IsRefused(tooMany, function, apiType, Greedy);
        Harbour.Wait(hours: 11);
        Player.Do(function, apiType, Greedy);
        Assert.Equal((held, 0), (Player.Count(item), Player.Count(120)));
    }

    [Fact]
    public void Offerwalls_whose_payments_this_server_cannot_see_share_a_daily_cap()
    {
        Player.Do("shop", kAPI_TYPE_SHOP_FREE_ITEM, "TYPE=Tapjoy QTY=60");
        // The name is matched whatever its case. Only 40 of these 60 fit under the shared cap of
        // 100, so the balance stops at 150 and even 1 more is refused.
        Player.Do("shop", kAPI_TYPE_SHOP_FREE_ITEM, "TYPE=TAPJOY QTY=60");
        Player.IsRefused(kERROR_NOT_TODAY_SHOP_AD, "shop", kAPI_TYPE_SHOP_FREE_ITEM, "TYPE=DT QTY=1");
        // A negative amount is refused as invalid, not for the cap, although the cap is used up.
        Player.IsRefused(kERROR_REWARD_NOT_INFORMATION, "shop", kAPI_TYPE_SHOP_FREE_ITEM, "TYPE=DT QTY=-5");
        Assert.Equal(150, Player.Diamonds);
    }

    [Fact]
    public async Task The_web_offerwall_pays_only_what_it_has_paid_to_the_device_and_only_once()
    {
        const string Device = "IDAD=device TGIndex=game";
        Player.IsRefused(kERROR_REWARD_NOT_INFORMATION, "shop", kAPI_TYPE_SHOP_FREE_ITEM, "TYPE=TOVRIN QTY=60");
        // Naming a device is not enough while the wall has paid it nothing.
        Player.IsRefused(kERROR_REWARD_NOT_INFORMATION, "shop", kAPI_TYPE_SHOP_FREE_ITEM, $"TYPE=Tovrin QTY=5 {Device}");

        // The values must match those in Device, since they tie the wall's record to the shop's
        // claim.
        var device = new { IDAD = "device", InsIndex = "game", TGIndex = "game", Index = "1" };
        Harbour.Post("offerwall/SetInstallApp", device);
        await Harbour.Http.GetStringAsync("offerwall/complete/device/game/1/en");
        Assert.Equal(5, (int)Harbour.Post("offerwall/GetRewardPrice", device).Body["Price"]!);

        // The shop pays the 5 that the wall recorded, not the 500 asked for, and the record is
        // then used up.
        Player.Do("shop", kAPI_TYPE_SHOP_FREE_ITEM, $"TYPE=TOVRIN QTY=500 {Device}");
        Player.IsRefused(kERROR_REWARD_NOT_INFORMATION, "shop", kAPI_TYPE_SHOP_FREE_ITEM, $"TYPE=TOVRIN QTY=5 {Device}");
        Assert.Equal(55, Player.Diamonds);
    }

    [Fact]
    public void Energy_refills_in_steps_from_the_moment_it_falls_below_the_cap()
    {
        // Time spent at full energy earns nothing. If these 1000 seconds counted, the first step
        // would come too early below.
        Harbour.Wait(seconds: 1000);
        Player.Clear(1000);
        Player.Do("story", kAPI_TYPE_STORY_START, "INDEX=1010");
        // Energy rises by 2 every 300 seconds from 15. The checks fall at 299, 450, 600 and 9600
        // seconds; 19 at 600 shows that the 150 seconds left over at 450 were kept, and the last
        // value stops at the cap.
        foreach (var (seconds, energy) in new[] { (299, 15), (151, 17), (150, 19), (9000, 20) })
        {
            Harbour.Wait(seconds);
            Assert.Equal(energy, (int)Player.SignIn()["ITEM"]!["107"]!["QTY"]!);
        }
    }

    [Fact]
    public void Calls_whose_answer_is_not_merged_leave_the_refill_to_the_next()
    {
        Player.Hold(107, 0);
        Harbour.Wait(seconds: 300);
        // These two replies do not update the client's items, so a refill made here would go
        // unseen. The next purchase has to report it.
        Player.Do("onUpdateActiveDT", "", $"ACTIVE_DT={long.MaxValue} CSRF_TOKEN=");
        Player.Do("user", kAPI_TYPE_USER_GET_INVITE_LIST);
        Assert.Equal(2, (int)Player.Do("shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=501")["ITEM"]!["107"]!["QTY"]!);
        // The activity time comes from the server's clock and not from the ACTIVE_DT sent.
        Assert.Equal(Harbour.Now, Player.Account.ActiveDt);
    }

    [Fact]
    public void Each_energy_charge_of_a_day_costs_more()
    {
        Player.IsRefused(kERROR_ALREADY_ENERGY_MAX, "shop", kAPI_TYPE_SHOP_ENERGY_CHARGE);
        // The charges cost 10 and then 20, and each fills energy from 3 to 20. A third on the same
        // day is refused with diamonds still in hand.
        foreach (var diamonds in new[] { 40, 20 })
        {
            Player.Hold(107, 3);
            Player.Do("shop", kAPI_TYPE_SHOP_ENERGY_CHARGE);
            Assert.Equal((20, diamonds), (Player.Energy, Player.Diamonds));
        }
        Player.Hold(107, 3);
        Player.IsRefused(kERROR_NOT_TODAY_CHARGE_ENERGY, "shop", kAPI_TYPE_SHOP_ENERGY_CHARGE);
    }

    [Fact]
    public void The_roulette_draws_by_weight_pays_the_field_it_names_and_resets_ever_dearer()
    {
        const int Spins = 100;
        Player.Hold(108, 100_000);
        var fields = new List<int>();
        for (var i = 0; i < Spins; i++)
        {
            fields.Add((int)Player.Do("roulette", kAPI_TYPE_ROULETTE_FREE)["ROULETTE"]!["LAST_REWARD_INDEX"]!);
            // A second free spin needs a reset first; one check of this is enough.
            if (i == 0) Player.IsRefused(kERROR_NOT_TODAY_PURCHASE_GOODS, "roulette", kAPI_TYPE_ROULETTE_FREE);
            Player.Do("roulette", kAPI_TYPE_ROULETTE_RESET);
        }

        var common = fields.Count(field => field == 3);
        // The range is 75 give or take 13, about three standard deviations for 100 draws at three
        // in four, so chance rarely breaks it.
        Assert.InRange(common, 62, 88);
        // Field 3 pays one of item 201 and the others three of item 109, so the counts must agree
        // with the fields that the replies named.
        Assert.Equal((common, (Spins - common) * 3, 0), (Player.Count(201), Player.Count(109), Player.Count(599)));
        // Resets cost 10, 15, 20 and so on up to 505, which is 25,750 in all.
        Assert.Equal(100_000 - Enumerable.Range(0, Spins).Sum(resets => 10 + 5 * resets), Player.Diamonds);
    }

    [Fact]
    public void A_box_opens_by_waiting_or_paying_and_its_pieces_combine_by_either_code()
    {
        Assert.Equal(511, (int)Player.Do("lootbox", kAPI_TYPE_LOOT_BOX_REWARD, "BOX_INDEX=9116")["OBTAIN_ITEM"]!["ITEM_CODE"]!);
        Player.IsRefused(kERROR_EXIST_TIME_AD, "lootbox", kAPI_TYPE_LOOT_BOX_REWARD, "BOX_INDEX=9116");
        // The pieces from the first box are too few to combine.
        Player.IsRefused(kERROR_PURCHASE_ASSET_SHORTAGE, "lootbox", kAPI_TYPE_LOOT_BOX_COMBINE_PIECE, "ITEM_CODE=511");
        Player.Do("lootbox", kAPI_TYPE_LOOT_BOX_PAY, "BOX_INDEX=9116");
        Harbour.Wait(seconds: 600);
        Player.Do("lootbox", kAPI_TYPE_LOOT_BOX_START, "BOX_INDEX=9116");
        Player.Do("lootbox", kAPI_TYPE_LOOT_BOX_PAY, "BOX_INDEX=9116");

        // Item 511 is the piece and 501 is what it makes. Either code works, and the two calls use
        // up all the pieces.
        Player.Do("lootbox", kAPI_TYPE_LOOT_BOX_COMBINE_PIECE, "ITEM_CODE=511");
        Player.Do("lootbox", kAPI_TYPE_LOOT_BOX_COMBINE_PIECE, "ITEM_CODE=501");
        Assert.Equal((46, 2, 0), (Player.Diamonds, Player.Count(501), Player.Count(511)));
    }
}
