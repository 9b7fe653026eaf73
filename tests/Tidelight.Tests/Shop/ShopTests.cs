/*
 * Checks the main shop: buying goods, ad removal, packages, the link row, the daily videos, the
 * first tab and the order of stacked screens. InShop arranges the account and opens the shop, and
 * TapGood then picks a row by its index. A purchase runs from the tapped row through a question to
 * Confirm, and its result is read from the item counts. Item 108 is the diamonds and 109 the oil,
 * which is both sold and taken as payment.
 */
using Tidelight.Driver;
using Velmora;
using static Tidelight.Constants;

namespace Tidelight.Tests;

public sealed class ShopTests
{
    private const int StormLantern = 201;

    /// <summary>
    /// Both answers are tried in turn. Cancel must leave the 50 of the currency and the good
    /// untouched, and only the yes moves them, as with 50 - 15 = 35 diamonds for 10 oil.
    /// </summary>
    [Theory]
    [InlineData(StormLantern, "Buy Storm Lantern for 10 Diamonds?", 108, 10, StormLantern, 1, false)]
    [InlineData(111, "Buy Cask of Oil for 15 Diamonds?", 108, 15, 109, 10, true)]
    [InlineData(112, "Buy Herring Stew for 5 Tovrin Oil?", 109, 5, 107, 10, false)]
    public void A_good_is_bought_for_its_price_only_after_a_yes(
        int row, string question, int currency, int price, int good, int qty, bool isTracked)
    {
        using var game = InShop(account => account.Holding(currency, 50));
        var (events, owned) = (game.RecordAnalytics(), game.CountOf(good));

        game.TapGood(row);
        Assert.Contains(question, game.Texts);
        game.Tap("Cancel");
        game.RunUntilIdle();
        Assert.Equal((50, owned), (game.CountOf(currency), game.CountOf(good)));

        game.TapGood(row);
        game.Confirm();
        Assert.Equal((50 - price, owned + qty), (game.CountOf(currency), game.CountOf(good)));
        Assert.True(game.Sees("Purchase complete!"));
        Assert.Contains("TOASTSTING", game.Sounds);
        // Of these three purchases only the one of oil with diamonds is logged under this name.
        Assert.Equal(isTracked, events.Exists(logged => logged.Contains("use_diamond_type=tovrin")));
    }

    /// <summary>
    /// Nine diamonds are one short of the lantern's price.
    /// </summary>
    [Fact]
    public void A_refused_purchase_changes_nothing()
    {
        using var game = InShop(account => account.Holding(kITEM.Diamond, 9).Holding(StormLantern, 1));

        game.TapGood(StormLantern);
        game.Confirm();

        Assert.False(game.Sees("Purchase complete!"));
        // Changes nothing itself. It is the call by which other tests bring an account into the
        // running game, so the counts are read after such a pass.
        game.Arrange(_ => { });
        Assert.Equal((9, 1), (game.Diamonds, game.CountOf(StormLantern)));
    }

    [Fact]
    public void Ad_removal_shows_as_owned_once_bought_and_is_not_offered_again()
    {
        using var game = InShop(account => account.Holding(kITEM.Diamond, 500));
        game.TapGood(120);
        game.Confirm();
        Assert.Equal(350, game.Diamonds);

        // The first pass looks at the shop that was open during the purchase, the second at one
        // opened anew, so the cell must be right both when refreshed and when built.
        foreach (var reopened in new[] { false, true })
        {
            if (reopened)
            {
                game.Back();
                game.Open<UIShop>(Constants.kPREFAB_UI_SHOP);
            }
            // The search covers the whole world, hence the filter on active cells before Single.
            var cell = game.World.FindAll<UIShopSlot>().Single(slot => slot.Object.IsActive && slot.ShopData.INDEX == 120).Object;
            Assert.Contains("Owned", cell.GetInChildren<Label>().Where(label => label.IsLive).Select(label => label.PlainText));
            game.TapGood(120);
            game.RunUntilIdle();
            Assert.False(GameManager.Instance.IsActivePopup());
        }
        // Two more taps on the owned row have cost nothing: 500 - 150 is still 350.
        Assert.Equal(350, game.Diamonds);
    }

    /// <summary>
    /// The box costs 25 of the 30 diamonds and arrives as a mail, not as an item.
    /// </summary>
    [Fact]
    public void Packages_sell_boxes_by_mail_list_their_chances_and_lead_to_the_story_rewards()
    {
        using var game = InShop(account => account.Holding(kITEM.Diamond, 30));
        game.Tap("Packs");

        game.TapGood(124);
        game.Confirm();
        Assert.Equal(5, game.Diamonds);
        Assert.Single(game.User.MAIL, mail => mail.TYPE == (int)kMAIL_TYPE.Purchase);

        game.Tap("Drop chances");
        Assert.True(game.Sees("Sailor’s Cargo\nCompass Piece : 13.4%\nToffee Piece : 20%\n"));
        Assert.False(game.Sees("Hamper"));
        game.Tap("close");

        // This row sells nothing; it opens the story rewards, recognised by the lantern of the
        // second page.
        game.TapGood(UIShopStoryPackage.kPACKAGE_2);
        Assert.True(game.Sees("Storm Lantern ×1"));
    }

    [Fact]
    public void A_follow_row_opens_its_link()
    {
        using var game = InShop();
        game.TapGood(122);
        game.Run(1);
        Assert.Equal([TextManager.Instance.GetBundleText(1517)], game.Host.OpenedLinks);
    }

    /// <summary>
    /// Three of five videos are already counted. The one closed early adds none, so the first whole
    /// one shows 4/5 and the second is the day's last.
    /// </summary>
    [Fact]
    public void The_video_pays_only_when_watched_then_cools_down_until_the_days_last()
    {
        using var game = InShop(account => account.Holding(kITEM.Diamond, 0));
        game.Arrange(account => account.Ad.SHOP_AD_COUNT = 3);
        game.StartAds();

        AskForVideo();
        game.CloseVideoEarly();
        Assert.Equal(0, game.Diamonds);

        AskForVideo();
        game.WatchVideo();
        Assert.Equal(10, game.Diamonds);
        Assert.True(game.Sees("4/5 today"));

        game.Run(30);
        // Half of the one-minute wait is left, give or take a frame.
        Assert.Contains(game.Texts, text => text is "00:29" or "00:30");
        game.Tap("video");
        Assert.Null(game.Find<UIPopUp>());

        // Splits the rest of the wait into time away and one second in the game, which lets the
        // screen catch up.
        game.StayAway(TimeSpan.FromSeconds(30));
        game.Run(1);
        AskForVideo();
        game.WatchVideo();
        Assert.Equal(20, game.Diamonds);
        Assert.True(game.Sees("No more videos today"));

        void AskForVideo()
        {
            game.Tap("Get 10 diamonds");
            game.Confirm();
        }
    }

    [Fact]
    public void The_remote_setting_picks_the_first_tab()
    {
        using var game = GameDriver.ForStory();
        game.Backend.Intercept = _ => Task.FromResult("""{"SHOP_REMOTE":"Package"}""");
        // The hand-over is background work too, which each frame of the driver waits for.
        game.Await(done => game.World.Track(game.Backend.FetchAsync().ContinueWith(_ => game.World.Post(done), TaskScheduler.Default)));
        // The fetched setting has to be active before the shop opens, as the tab is read right
        // after opening.
        game.Backend.Activate();

        game.Open<UIShop>(Constants.kPREFAB_UI_SHOP);

        Assert.Equal(kSHOP_TAB.Package, game.Get<UIShop>().Tab);
        Assert.True(game.CanTap("Drop chances"));
    }

    /// <summary>
    /// Forty visits give each picture many chances to appear. The set drops repeats, so it must end
    /// with exactly five pictures, or six including "ad_005" once the keeper is found.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keeper_decorates_the_shop_only_once_he_is_found(bool isFound)
    {
        using var game = GameDriver.ForStory(account => account.Cleared(isFound ? [kOPEN_CORVEL_MEMORY_INDEX] : []));
        var shown = new HashSet<string>();
        for (var visit = 0; visit < 40; visit++)
        {
            game.Open<UIShop>(Constants.kPREFAB_UI_SHOP);
            shown.Add(game.Get<UIShop>().Object.Find("m_SpriteOfDecoCharacter")!.Get<Sprite>()!.SpriteName);
            game.Back();
        }
        Assert.Equal((isFound, isFound ? 6 : 5), (shown.Contains("ad_005"), shown.Count));
    }

    /// <summary>
    /// Tries both orders, because whichever shop is opened last has to lie on top. The two Back
    /// calls in between clear both screens.
    /// </summary>
    [Fact]
    public void Either_shop_opens_in_front_of_the_other()
    {
        using var game = InShop();
        game.Open<UIShopEnergy>(Constants.kPREFAB_UI_SHOP_ENERGY);
        Assert.False(game.CanTap("Packs"));
        game.Back();
        game.Back();

        game.Open<UIShopEnergy>(Constants.kPREFAB_UI_SHOP_ENERGY);
        game.Open<UIShop>(Constants.kPREFAB_UI_SHOP);
        Assert.True(game.CanTap("Packs"));
        game.Back();
        Assert.NotNull(game.Find<UIShopEnergy>());
    }

    /// <summary>
    /// Without an arrange action the account stays as the driver prepares it. The caller disposes
    /// the driver.
    /// </summary>
    private static GameDriver InShop(Action<Server.Account>? arrange = null)
    {
        var game = GameDriver.ForStory(arrange);
        game.Open<UIShop>(Constants.kPREFAB_UI_SHOP);
        return game;
    }
}
