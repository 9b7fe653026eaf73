/*
 * Covers the ways to earn without paying: the offerwall, reached from three screens, and the prize
 * wheel, which turns after a video. The offerwall tests finish its errands through the driver and
 * compare diamonds, or read the numbers and pictures of the listed walls. The wheel tests start
 * from AtWheel and compare the items owned before and after a spin with the segment on which the
 * wheel came to rest.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class FreeChargeTests
{
    /// <summary>
    /// Each screen has its own button to the same offerwall. A visit without errands must pay
    /// nothing, and one with two must pay exactly the amount that the driver reports.
    /// </summary>
    [Theory]
    [InlineData("shop", "Free diamonds")]
    [InlineData("list", "Offer board 1")]
    [InlineData("dialog", "Offer board")]
    public void What_the_offerwall_reports_is_paid_in_diamonds(string screen, string button)
    {
        using var game = GameDriver.ForStory(account => account.Holding(kITEM.Diamond, 0));
        game.StartAds();
        switch (screen)
        {
            case "shop": game.Open<UIShop>(Constants.kPREFAB_UI_SHOP); break;
            case "list": game.Open<UIFreeChargePopup>(Constants.kPREFAB_UI_COMMON_FREECHARGE_POPUP); break;
            default: game.Open<UIFreeCharge>(Constants.kPREFAB_UI_FREE_CHARGE); break;
        }

        game.Tap(button);
        game.FinishOfferwall(errands: 0);
        Assert.Equal(0, game.Diamonds);

        game.Tap(button);
        var earned = game.FinishOfferwall(errands: 2);
        Assert.True(earned > 0);
        Assert.Equal(earned, game.Diamonds);
    }

    [Fact]
    public void An_offerwall_that_has_not_started_leaves_no_gap_in_the_numbers_and_pictures()
    {
        using var game = GameDriver.ForStory();
        var walls = OfferwallSetting.ListOfOfferwallSettingData;
        // Sits between the first wall and its repeats, so numbers taken from list positions would
        // show a gap where this one is left out.
        walls.Add(new OfferwallSettingData { TYPE = OfferwallSettingData.kFLAG_OFFERWALL.TOVRIN, ETC = true });
        walls.AddRange(Enumerable.Repeat(walls[0], 4));

        game.Open<UIFreeChargePopup>(Constants.kPREFAB_UI_COMMON_FREECHARGE_POPUP);

        // Joins the last characters of label and sprite name. Numbers run on to 5 while the
        // pictures start again after four, hence "5:1".
        var cells = game.Get<UIFreeChargePopup>().Object.GetInChildren<UIFreeChargeSlot>().Select(cell =>
            $"{cell.Object.GetInChildren<Label>().Single().Text[^1]}:{cell.Object.GetInChildren<Sprite>().First().SpriteName[^1]}");
        Assert.Equal(["1:1", "2:2", "3:3", "4:4", "5:1"], cells);
    }

    [Fact]
    public void The_wheel_stops_with_the_granted_prize_under_its_pointer_and_then_cools_down()
    {
        using var game = AtWheel();
        for (var spin = 0; spin < 3; spin++)
        {
            // The prize is not known beforehand, so the counts of all items are kept.
            var before = game.User.ITEM.ToDictionary(item => item.ITEM_CODE, item => item.QTY);
            game.Tap("Spin");
            game.WatchVideo();

            // Neither Back nor a second tap may disturb a turning wheel: no new video opens and
            // the prize still arrives.
            game.Back();
            game.Tap("spin");
            Assert.Null(game.OpenSheet);
            game.RunUntil(() => game.Find<UIItemPopup>() != null);

            var segments = game.Get<UIRoulette>().Object.GetInChildren<UIRouletteSlot>();
            // The pointer is at the top, so the winner is the segment whose reward picture stands
            // highest in world space after the turn.
            var prize = segments.MaxBy(segment => segment.Object.Find("m_SpriteOfReward")!.Transform.WorldPosition.Y)!.RouletteData;
            // An item not owned before counts as 0.
            Assert.Equal(before.GetValueOrDefault(prize.ITEM_CODE) + prize.QTY, game.CountOf(prize.ITEM_CODE));
            Assert.Equal(prize.ITEM_CODE, game.Get<UIItemPopup>().Object.GetInChildren<UIItemSlot>().Single().ItemCode);
            game.Run(1);
            game.Confirm();

            // Accepts 04:50 to 04:59 of the five-minute wait, since some time has passed since the
            // spin.
            Assert.Contains(game.Texts, text => text.StartsWith("04:5"));
            game.Tap("spin");
            game.RunUntilIdle();
            Assert.Null(game.OpenSheet);
            game.StayAway(TimeSpan.FromMinutes(5));
        }
    }

    [Fact]
    public void The_wheel_stands_still_without_a_whole_video_or_when_the_server_refuses()
    {
        using var game = AtWheel();
        // With this count the server turns the spin down, even after a whole video.
        game.Arrange(account => account.Ad.ROULETTE_AD_COUNT = 5);
        var before = game.User.ITEM.Sum(item => item.QTY);

        game.Tap("Spin");
        game.CloseVideoEarly();
        game.Tap("Spin");
        game.WatchVideo();
        // Long enough for a wrongly started wheel to be heard, which gives the missing sound its
        // meaning.
        game.Run(10);

        Assert.NotNull(game.Find<UIPopUp>());
        Assert.DoesNotContain("ROULETTE", game.Sounds);
        game.Arrange(_ => { });
        Assert.Equal(before, game.User.ITEM.Sum(item => item.QTY));
    }

    /// <summary>
    /// Starts the ads before the wheel opens; the caller disposes the returned driver.
    /// </summary>
    private static GameDriver AtWheel()
    {
        var game = GameDriver.ForStory();
        game.StartAds();
        game.Open<UIRoulette>(Constants.kPREFAB_UI_ROULETTE);
        return game;
    }
}
