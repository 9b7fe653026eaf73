/*
 * Checks the energy shop: refills for diamonds, the refill for a video and the countdown between
 * videos. InEnergyShop prepares an account with a known number of diamonds and opens the screen,
 * and Buy taps the button of one cell and accepts the question. Energy is compared with a value
 * read before the purchase, as the account's starting amount is not fixed here.
 */
using Tidelight.Driver;

namespace Tidelight.Tests;

public sealed class EnergyShopTests
{
    /// <summary>
    /// All three start with 40 diamonds, so the big refill also covers spending the very last one:
    /// 40 - 40 = 0.
    /// </summary>
    [Theory]
    [InlineData("1", 10, 10, "energy_small")]
    [InlineData("2", 25, 30, "energy_middle")]
    [InlineData("3", 40, 60, "energy_big")]
    public void A_refill_trades_diamonds_for_energy(string cell, int price, int energy, string tracked)
    {
        using var game = InEnergyShop(diamonds: 40);
        // Recording starts before the purchase so that its single event is caught.
        var (events, before) = (game.RecordAnalytics(), game.Energy);

        Buy(game, cell);

        Assert.Equal((40 - price, before + energy), (game.Diamonds, game.Energy));
        Assert.Contains($"use_diamond_type={tracked}", Assert.Single(events));
    }

    /// <summary>
    /// Nine diamonds are one short of the small refill. Buy accepts the purchase question, and the
    /// second Confirm accepts being led on to the shop.
    /// </summary>
    [Fact]
    public void A_player_short_of_diamonds_is_led_to_the_shop()
    {
        using var game = InEnergyShop(diamonds: 9);
        var before = game.Energy;

        Buy(game, "1");
        game.Confirm();

        Assert.Equal((9, before), (game.Diamonds, game.Energy));
        Assert.Null(game.Find<UIShopEnergy>());
        Assert.True(game.CanTap("Packs"));
    }

    [Fact]
    public void The_video_refill_waits_out_its_cool_down()
    {
        using var game = InEnergyShop();
        game.StartAds();
        var before = game.Energy;

        game.Tap("Free");
        game.Confirm();
        game.CloseVideoEarly();
        // Possible at once, because a video closed early neither pays nor starts the wait.
        game.Tap("Free");
        game.Confirm();
        game.WatchVideo();
        Assert.Equal(before + 5, game.Energy);

        game.Run(60);
        // The wait is three minutes here, so two remain after 60 seconds; 01:59 allows for the
        // frames in between.
        Assert.Contains(game.Texts, text => text is "02:00" or "01:59");
        game.Tap("video");
        Assert.False(game.CanTap("OK"));

        // One second more than the two minutes left.
        game.Run(121);
        game.Tap("Free");
        game.Confirm();
        game.WatchVideo();
        Assert.Equal(before + 10, game.Energy);
    }

    [Fact]
    public void The_wait_drops_whole_hours_and_only_the_last_level_is_timed_in_seconds()
    {
        using var game = GameDriver.ForStory();
        // 3,725,000 ms are 1 h 2 min 5 s, of which the label shows only 02:05.
        game.Arrange(account => account.Ad.ENERGY_AD_EDDT = game.Now + 3_725_000);

        game.Open<UIShopEnergy>(Constants.kPREFAB_UI_SHOP_ENERGY);

        Assert.Contains("02:05", game.Texts);
        Assert.Equal(
            ["Every 5 min", "Every 4 min", "Every 3 min", "Every 2 min", "Every 90 s"], game.Texts.Where(text => text.StartsWith("Every")));
    }

    private static GameDriver InEnergyShop(int diamonds = 0)
    {
        var game = GameDriver.ForStory(account => account.Holding(kITEM.Diamond, diamonds));
        game.Open<UIShopEnergy>(Constants.kPREFAB_UI_SHOP_ENERGY);
        return game;
    }

    /// <summary>
    /// Goes through the named cell first, as each of the cells used here has its own "buy" child.
    /// </summary>
    private static void Buy(GameDriver game, string cell)
    {
        game.Tap(game.Get<UIShopEnergy>().Object.Find(cell)!.Find("buy")!);
        game.Confirm();
    }
}
