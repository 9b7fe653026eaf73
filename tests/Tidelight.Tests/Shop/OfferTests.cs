/*
 * Checks the offers outside the regular shop list: the special episode, the welcome offer, the
 * story rewards and the story item shop. Most tests open the offer's screen directly, buy or
 * collect through its buttons and then compare diamonds and items. Time limits are set by moving
 * the account's start times relative to the game's clock, as WithSaleEndingIn does. The item shop
 * is also tested above a running story, where it must hold up a timed choice.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class OfferTests
{
    private const int StormLantern = 201;
    /// <summary>
    /// 48 hours, the length that WithSaleEndingIn counts back from.
    /// </summary>
    private const long SaleSeconds = 172_800;

    /// <summary>
    /// 3,725 seconds are 1 h 2 min 5 s, shown as "01h 02m left" in the time sale only. The sale
    /// halves the price, so 160 of 200 diamonds remain instead of 120.
    /// </summary>
    [Theory]
    [InlineData(false, 80)]
    [InlineData(true, 40)]
    public void The_special_episode_is_sold_once(bool isTimeSale, int price)
    {
        using var game = WithSaleEndingIn(3_725, diamonds: 200);

        OpenSpecial(game, isTimeSale);
        Assert.Equal(isTimeSale, game.Sees("01h 02m left"));
        game.Tap("Buy");
        game.Confirm();
        Assert.Equal((200 - price, 1), (game.Diamonds, game.CountOf((int)kITEM.DLC)));
        Assert.Null(game.Find<UIShopDLC>());

        OpenSpecial(game, isTimeSale);
        Assert.False(game.Sees("left"));
        // Tapping an owned offer must neither ask anything nor charge again.
        game.Tap("Owned");
        game.RunUntilIdle();
        Assert.False(GameManager.Instance.IsActivePopup());
        Assert.Equal(200 - price, game.Diamonds);
    }

    [Fact]
    public void A_time_sale_closes_itself_when_its_time_is_up()
    {
        using var game = WithSaleEndingIn(10);

        OpenSpecial(game, isTimeSale: true);
        // Stops about two seconds short of the end, so the next two seconds have to close the
        // screen by themselves.
        game.Run(8);
        Assert.NotNull(game.Find<UIShopDLC>());
        game.Run(2);
        Assert.Null(game.Find<UIShopDLC>());

        OpenSpecial(game, isTimeSale: true);
        Assert.Null(game.Find<UIShopDLC>());
    }

    [Fact]
    public void The_welcome_offer_sells_its_basket_and_counts_time_spent_in_the_background()
    {
        using var game = GameDriver.ForStory(account => account.Holding(kITEM.Diamond, 50));
        // The 24 hours of the offer run from this time, which is why the first look shows 23h 59m.
        game.Arrange(account => account.Tutorial[(int)TutorialData.kTYPE.Lobby] = game.Now);
        var energy = game.Energy;

        game.Open<UIShopTutorial>(Constants.kPREFAB_UI_SHOP_TUTORIAL);
        Assert.True(game.Sees("23h 59m left"));
        game.StayAway(TimeSpan.FromHours(12));
        game.Run(1);
        Assert.True(game.Sees("11h 59m left"));
        game.Tap("Buy");
        game.Confirm();
        // The basket costs 20 of the 50 diamonds and holds 20 energy and one lantern.
        Assert.Equal((30, energy + 20, 1), (game.Diamonds, game.Energy, game.CountOf(StormLantern)));

        game.Open<UIShopTutorial>(Constants.kPREFAB_UI_SHOP_TUTORIAL);
        Assert.False(game.Sees("left") || game.CanTap("Buy"));
        game.Tap("Owned");
        game.RunUntilIdle();
        Assert.False(GameManager.Instance.IsActivePopup());
        Assert.Equal(30, game.Diamonds);
        game.Back();

        // Now 36 hours after the start, the offer has run out and its screen does not stay open.
        game.StayAway(TimeSpan.FromDays(1));
        game.Open<UIShopTutorial>(Constants.kPREFAB_UI_SHOP_TUTORIAL);
        Assert.Null(game.Find<UIShopTutorial>());
    }

    /// <summary>
    /// One cleared episode gives one reward on each page: 10 diamonds on the first, a lantern on
    /// the second.
    /// </summary>
    [Fact]
    public void Story_rewards_are_collected_once_for_each_cleared_episode_on_both_pages()
    {
        using var game = GameDriver.ForStory(account => account.Cleared(1010).Holding(kITEM.Diamond, 0));
        game.Open<UIShopStoryPackage>(Constants.kPREFAB_UI_STORY_PACKAGE);

        game.Backend.Fails = true;
        Collect();
        Assert.Equal(0, game.Diamonds);
        game.Backend.Fails = false;

        Collect();
        Assert.Equal(10, game.Diamonds);
        Assert.Single(game.Texts, "Collected");
        // Compares whole texts, so "Collected" does not count as "Collect".
        Assert.DoesNotContain("Collect", game.Texts);
        // Still true because the second page has its reward left.
        Assert.True(UIShopStoryPackage.IsNewReward());

        game.Tap("package2");
        Collect();
        Assert.Equal(1, game.CountOf(StormLantern));
        Assert.False(UIShopStoryPackage.IsNewReward());

        void Collect()
        {
            game.Tap("collect");
            game.RunUntilIdle();
        }
    }

    /// <summary>
    /// The action notes how many lanterns are owned when it runs. The final [1] therefore proves
    /// both that it ran once and that the lantern had already arrived.
    /// </summary>
    [Fact]
    public void The_story_item_shop_runs_the_callers_action_only_after_the_purchase()
    {
        using var game = GameDriver.ForStory(account => account.Holding(kITEM.Diamond, 9));
        var ownedAtAction = new List<int>();
        game.Open<UIShopOrange>(
            Constants.kPREFAB_UI_SHOP_ORANGE, shop => shop.UpdateUI(StormLantern, 1, () => ownedAtAction.Add(game.CountOf(StormLantern))));

        game.Tap("Buy");
        game.Confirm();
        Assert.True(game.CanTap("Packs"));
        Assert.Empty(ownedAtAction);

        game.Back();
        // Exactly the price; this time the purchase goes through without a question.
        game.Arrange(account => account.Holding(kITEM.Diamond, 10));
        game.Tap("Buy");
        game.RunUntilIdle();
        Assert.Equal([1], ownedAtAction);
        Assert.Equal(0, game.Diamonds);
        Assert.Null(game.Find<UIShopOrange>());
    }

    /// <summary>
    /// The first Choose opens the item shop instead of taking the option. After the purchase the
    /// second one succeeds and uses up the lantern, which leaves 0 and 0.
    /// </summary>
    [Fact]
    public void A_choice_that_needs_a_lantern_sells_one_and_can_then_be_made()
    {
        using var game = GameDriver.AtChoice(group: 52, diamonds: 10);

        game.Choose(521);
        game.Tap("Buy");
        game.RunUntilIdle();
        game.Choose(521);

        Assert.True(game.Sees("favour +5"));
        Assert.Equal((0, 0), (game.Diamonds, game.CountOf(StormLantern)));
    }

    [Fact]
    public void A_timed_choice_waits_under_the_story_item_shop_also_after_a_visit_to_the_shop()
    {
        using var game = GameDriver.AtChoice(group: 22);
        var line = game.Line;
        game.Open<UIShopOrange>(Constants.kPREFAB_UI_SHOP_ORANGE, shop => shop.UpdateUI(StormLantern, 1, null));
        game.Tap("Buy");
        game.Confirm();
        game.Back();

        // The same 15 seconds are enough for the story to move on once the item shop is closed, so
        // standing still here shows that the timer is held.
        game.Run(15);
        Assert.Equal(line, game.Line);

        game.Back();
        game.RunUntil(() => game.Line != line, seconds: 15);
    }

    /// <summary>
    /// The same button first sells the episode and, once it is owned, asks whether to start it.
    /// </summary>
    [Fact]
    public void The_special_episode_can_be_bought_and_started_from_the_lobby()
    {
        using var game = GameDriver.InLobby(account => account.Settled().AtScene(3).Holding(kITEM.Diamond, 80));

        game.Tap("special");
        game.RunUntilIdle();
        game.Tap("Buy");
        game.Confirm();
        game.Tap("special");
        game.Confirm();

        game.RunUntil(() => game.Find<UIScript>() != null);
        Assert.Equal(DirectionSeqData.kTYPE.DLC, game.Story.GetCurrentDirection()!.TYPE);
    }

    private static GameDriver WithSaleEndingIn(int seconds, int diamonds = 0)
    {
        var game = GameDriver.ForStory(account => account.Holding(kITEM.Diamond, diamonds));
        // Dates the opening back by the part of the sale already over, in milliseconds: for 10
        // seconds left, 172,790,000 ms ago.
        game.Arrange(account => account.ShopOpenDt = game.Now - (SaleSeconds - seconds) * 1000);
        return game;
    }

    private static void OpenSpecial(GameDriver game, bool isTimeSale) =>
        game.Open<UIShopDLC>(Constants.kPREFAB_UI_SHOP_DLC, offer => offer.UpdateUI(isTimeSale));
}
