/*
 * Plays choices of the story through a GameDriver and checks what a pick costs, earns and leads
 * to. Most tests open the game at a choice group with a known purse, pick an option by its text or
 * its number, let the game run, and compare the line reached, the items left and the layers shown.
 * Time passes only as the driver runs it, so the countdown tests can place an overlay exactly
 * before or during the count. The last test picks nothing: it puts the choices found in the story
 * tables on the select layer and measures their texts.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class ChoiceTests
{
    [Fact]
    public void Free_choice_takes_its_branch_and_earns_its_favor_without_a_notice()
    {
        using var game = GameDriver.AtChoice(group: 11);
        game.TapStory();
        Assert.Equal([111, 112, 113], game.Options);

        game.Tap("Ask Kez what the clockwork knows");
        game.RunUntilIdle();
        Assert.Equal(31, game.Line);
        Assert.Equal(5, DataManager.Instance.GetUserFavorCount((int)kCHARACTER.Kez));
    }

    [Theory]
    [InlineData(12, 121, kITEM.Energy, 8, "Everyone’s favour +3")]
    [InlineData(32, 322, kITEM.Diamond, 20, "Tavren’s favour +15")]
    public void Paid_choice_is_charged_and_shows_its_favor_once(int group, int option, kITEM currency, int left, string notice)
    {
        using var game = GameDriver.AtChoice(group, diamonds: 30, energy: 10);
        // Kept before the pick, because the replay has to come back to this same choice.
        var line = game.Line;
        game.Choose(option);
        // The purse starts with 10 energy and 30 diamonds, so 8 and 20 left mean prices of 2 and
        // 10.
        Assert.Equal(left, game.CountOf((int)currency));
        Assert.True(game.Sees(notice));

        game.ReplayEpisode();
        Assert.Equal(line, game.Line);
        // Counted again after the replay, so that the comparison below sees only what the second
        // pick takes.
        var before = game.CountOf((int)currency);
        game.Choose(option);
        Assert.Equal(before, game.CountOf((int)currency));
        Assert.Null(game.Find<UIFavor>());
        // Shows that the second pick went through; a refused pick would leave the purse unchanged
        // as well.
        Assert.True(game.Line > line);
    }

    [Theory]
    [InlineData(12, 121, typeof(UIShopEnergy))]
    [InlineData(32, 322, typeof(UIShop))]
    [InlineData(52, 521, typeof(UIShopOrange))]
    public void Choice_that_cannot_be_paid_opens_its_shop_and_sends_nothing(int group, int option, Type shop)
    {
        // One short of both prices in the test above: 9 diamonds against 10, and 1 energy against
        // 2.
        using var game = GameDriver.AtChoice(group, diamonds: 9, energy: 1);
        var calls = game.RecordStoryCalls();
        game.Choose(option);
        Assert.IsType(shop, GameManager.Instance.GetTopLayer());

        // Closing the shop has to uncover the same choice with its options intact, since nothing
        // was picked yet.
        game.Back();
        Assert.Contains(option, game.Options);
        Assert.Empty(calls);
    }

    [Fact]
    public void Story_item_can_be_bought_at_the_choice_and_is_used_up_by_it()
    {
        using var game = GameDriver.AtChoice(group: 52, diamonds: 100);
        game.RunUntilIdle();
        Assert.True(game.SeesText(1816));
        // The first pick only opens the shop, as the player holds none of the item yet; the second
        // one below spends what was bought.
        game.Choose(521);
        game.Tap("buy");
        game.RunUntilIdle();
        Assert.True(game.SeesText(1815));

        game.Choose(521);
        game.ReadOn(toLine: 29);
        // The count of 0 matters as much as the line: an item that was bought but not used up
        // would let the story go on just the same.
        Assert.Equal((29, 0), (game.Line, game.CountOf(201)));
    }

    [Fact]
    public void Video_choice_needs_the_whole_video()
    {
        using var game = GameDriver.AtChoice(group: 42);
        game.Tap("Stay hidden and watch him");
        game.Confirm();
        game.CloseVideoEarly();
        Assert.Equal(36, game.Line);

        game.Tap("Stay hidden and watch him");
        game.Confirm();
        game.WatchVideo();
        Assert.Equal(38, game.Line);
    }

    [Theory]
    [InlineData(22, 10, 222)]
    [InlineData(31, 15, 312)]
    public void Timed_choice_runs_out_on_the_option_that_earns_least(int group, float seconds, int option)
    {
        using var game = GameDriver.AtChoice(group);
        // For the 10 second choice this counts 9 seconds, then spends 30 under the log, which
        // would use up either limit if the clock ran on. The 1.5 seconds after it bring the count
        // to 10.5, just past the end.
        game.Run(seconds - 1);
        game.Tap("log");
        game.Run(30);
        game.Back();
        Assert.NotEmpty(game.Options);

        game.Run(1.5f);
        Assert.Empty(game.Options);
        // Single also fails when the pick was saved twice.
        Assert.Equal(option, game.User.STORY.IN_PROGRESS.SELECT.Single().INDEX);
    }

    [Fact]
    public void Countdown_does_not_start_under_an_overlay_that_opened_during_the_typing()
    {
        using var game = GameDriver.AtLine(1020, 35);
        game.TapStory();
        // Opened while the line is still being typed, before the options appear, so the countdown
        // has not begun.
        game.Tap("log");
        Assert.Empty(game.Options);

        // Group 22 allows 10 seconds, so a countdown hidden under the log would have picked for
        // the reader long before this ends.
        game.Run(30);
        game.Back();
        Assert.Equal([221, 222], game.Options);
    }

    [Fact]
    public void Refused_pick_after_the_time_is_up_leaves_the_episode_at_the_choice()
    {
        using var game = GameDriver.AtChoice(group: 22);
        // The next call is the one that the expired countdown makes for its pick, so that is the
        // one refused.
        game.RefuseNextCall();
        game.RunUntil(() => game.SeesText(1821));
        while (GameManager.Instance.IsActivePopup()) game.Confirm();

        game.RunUntil(() => !game.Story.IsPlay());
        Assert.Equal(36, game.User.STORY.IN_PROGRESS.INDEX);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    [InlineData("Spanish")]
    public void Every_option_fits_its_button_beside_its_price(string language)
    {
        using var game = GameDriver.ForStory(options: new GameOptions { Language = language });
        var layer = GameManager.Instance.GetObject<UISelect>()!;
        var options = UtilManager.Instance.ParseToBundleJson<VNSelectData>(kBUNDLE.Scripts, "Scripts/SELECT");
        // Gathered instead of asserted one by one, so that a failure lists all the texts to
        // shorten in that language.
        var tooLong = new List<string>();
        foreach (var row in Enum.GetValues<DirectionSeqData.kTYPE>().SelectMany(game.Story.GetDirectionTypeList))
        {
            var lines = UtilManager.Instance.ParseToBundleJson<VNStoryData>(kBUNDLE.Scripts, $"Scripts/STORY/{row.DIRECTION_FILE}");
            game.Story.SetEpisodeData(lines);
            // A group code of 0 marks a line without a choice.
            foreach (var line in lines.Where(line => line.SELECT.GROUP_CODE != 0))
            {
                layer.UpdateUI(options.FindAll(option => option.GROUP_CODE == line.SELECT.GROUP_CODE), 0);
                foreach (var button in layer.Options.Select(option => option.Object.Find("option")!))
                {
                    var text = button.Find("m_LabelOfText")!.Get<Label>()!;
                    // The price is the first active child with a Box. An option without one gives
                    // null, and its text may then use the whole button.
                    var price = button.Transform.Children.Select(child => child.Object)
                        .FirstOrDefault(part => part.IsActive && part.Widget is Box);
                    var edge = price ?? button;
                    // Positions are taken as centres. A button 600 wide at 0 ends at 300 and, less
                    // the margin of 12, gives a limit of 288; a price box 100 wide at 230 gives
                    // its left edge, 180.
                    var limit = edge.Transform.WorldPosition.X + (price == null ? edge.Widget!.Width / 2 - 12 : -edge.Widget!.Width / 2);
                    if (text.Transform.WorldPosition.X + text.Layout.Size.X > limit) tooLong.Add(text.Text);
                }
                // Hidden before the next group is shown, so that each group starts from a closed
                // layer.
                layer.Hide();
            }
        }
        Assert.Empty(tooLong);
    }
}
