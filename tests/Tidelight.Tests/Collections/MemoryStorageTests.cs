/*
 * Follows gifts, favour, gift talks and episodes on the character pages of the memory storage.
 * OnJuvisPage prepares an account, clears the lobby's offers and opens Juvi's page; Give selects a
 * gift and sends it. A gift starts a talk, which is heard or skipped, then a favour popup is
 * closed, and only after that can the talk be finished. Tests must tap in that order, and they
 * check the result in the user's record as well as on screen.
 */
using Tidelight.Driver;
using Tidelight.Server;

namespace Tidelight.Tests;

public sealed class MemoryStorageTests
{
    private const int Compass = 501;
    private const int Toffee = 502;
    private const int JuvisEnding = 5002;
    private const string FirstLine = "I found this.";
    private const string LastLine = "Not for navigation.";

    [Fact]
    public void Gifts_raise_favor_to_a_happy_ending_that_can_then_be_played()
    {
        // Starting at 25, the compass adds 25 and makes 50, short of the 60 that the ending asks
        // for. One toffee adds 15 and makes 65, which opens it.
        using var game = OnJuvisPage(favor: 25, account => account.Holding(Compass, 1).Holding(Toffee, 2));
        var events = game.RecordAnalytics();
        Give(game, Compass);
        game.HearGiftTalk();
        Assert.Contains("25", FavorPopupText(game));
        game.TapThrough("close", "finish");
        // At 50 favour the tap only names the condition, and no ending is recorded yet.
        game.TapCell($"episode_{JuvisEnding}");
        Assert.True(game.Sees("Reach 60 favour"));
        Assert.Empty(game.User.STORY.OBTAIN_HAPPY_ENDING);

        Give(game, Toffee);
        game.TapThrough("skip");
        Assert.Contains("15", FavorPopupText(game));
        game.TapThrough("close");
        Assert.True(game.Sees("Juvi’s happy ending is now open!"));
        Assert.Equal((65, 0, 1), (Favor(game), game.CountOf(Compass), game.CountOf(Toffee)));
        Assert.Equal(JuvisEnding, Assert.Single(game.User.STORY.OBTAIN_HAPPY_ENDING).INDEX);

        game.TapThrough("confirm");
        game.Back();
        Assert.Single(game.Texts, "NEW");
        // Choosing the character again must not announce the ending a second time.
        game.TapCell("character_2");
        Assert.Null(game.Find<UIMemoryEndingPopup>());
        game.TapCell($"episode_{JuvisEnding}");
        Assert.Equal(StoryStop.End, game.FinishEpisode());
        Assert.Contains(game.User.STORY.CLEAR, clear => clear.INDEX == JuvisEnding);
        Assert.Contains(events, line => line.StartsWith("Ending_start", StringComparison.Ordinal));

        // The episode ends in the lobby, whose offers have to be closed before "memories" can be
        // tapped.
        game.CloseLobbyOffers();
        game.TapThrough("memories");
        Assert.DoesNotContain("NEW", game.Texts);
    }

    [Fact]
    public void A_refused_gift_changes_nothing_and_plays_neither_talk_nor_popup()
    {
        using var game = OnJuvisPage(favor: 100, account => account.Holding(Compass, 1), scene: 3);
        Give(game, Compass);
        // Lets the game run on, so that a talk, sound or popup that came late would still be
        // caught by the checks below.
        game.Run(10);

        Assert.Equal((100, 1), (Favor(game), game.CountOf(Compass)));
        Assert.Empty(game.Sounds.FindAll(sound => sound is "PING" or "LOVE"));
        Assert.Null(game.Find<UIFavor>());
        // The page must accept gifts again, or one refusal would leave the player stuck.
        Assert.True(game.Get<UIMemoryStorageDetail>().IsGiftTouchable);
    }

    [Fact]
    public void A_second_tap_lets_go_of_a_gift_and_empty_cells_fill_the_row()
    {
        using var game = OnJuvisPage(favor: 0, account => account.Holding(Compass, 1).Holding(Toffee, 1));
        // The row has ten cells: two gifts leave 8 empty, and after the toffee is used up one gift
        // leaves 9.
        Assert.Equal(8, EmptyCells());
        game.TapGift(Compass);
        // The second tap undoes the selection, so "send" has nothing to give and favour stays at
        // 0.
        game.TapGift(Compass);
        game.TapThrough("send");
        Assert.Equal(0, Favor(game));

        // Selecting the toffee replaces the compass. Only the toffee is sent, which gives 15
        // favour and leaves the compass in the bag.
        game.TapGift(Compass);
        Give(game, Toffee);
        game.TapThrough("skip", "close", "finish");
        Assert.Equal((15, 1, 9), (Favor(game), game.CountOf(Compass), EmptyCells()));

        int EmptyCells() => game.World.FindAll<UIItemSlot>().Count(slot => slot.Object.IsActive && slot.ItemCode == UIItemSlot.kEMPTY);
    }

    [Fact]
    public void A_talk_types_each_line_before_it_shows_and_skipping_shows_the_rest_silently()
    {
        using var game = OnJuvisPage(favor: 0, account => account.Holding(Compass, 1));
        Give(game, Compass);
        Assert.Equal((true, false), (game.Sees("Writing"), game.Sees(FirstLine)));
        // The writing sign has gained its first dot by now; the first line is out while a later
        // one still waits.
        game.RunUntil(() => game.Sees("Writing."));
        Assert.Equal((true, false), (game.Sees(FirstLine), game.Sees("A brass compass!")));

        game.TapThrough("skip", "close");
        // Time for any line still pending from before the skip to sound. The single PING belongs
        // to the first line, which came before it.
        game.Run(8);
        Assert.Equal((true, false), (game.Sees(LastLine), game.Sees("Writing")));
        Assert.Single(game.Sounds, "PING");
        var bubbles = game.World.FindAll<UIGiftTalkSlot>().Where(bubble => bubble.Object.IsActive)
            .OrderByDescending(bubble => bubble.Transform.Y);
        // From the top, six bubbles are showing, and only the first and third carry the "read"
        // mark.
        Assert.Equal([true, false, true, false, false, false], bubbles.Select(bubble => bubble.Object.Find("read")!.ActiveSelf));

        game.TapThrough("profile");
        Assert.Equal((true, false), (game.Sees("Ferry pilot"), game.Sees(LastLine)));
        // The profile merely covers the talk, and going back shows it again with its last line.
        game.Back();
        Assert.True(game.Sees(LastLine));
    }

    [Fact]
    public void A_gift_claimed_by_mail_during_a_talk_lets_it_end_and_is_listed_afterwards()
    {
        var parcel = new Mail { MAIL_ID = 9, TYPE = (int)kMAIL_TYPE.Coupon, REWARD = [new Item { ITEM_CODE = Toffee, QTY = 1 }] };
        using var game = OnJuvisPage(favor: 0, account => account.Holding(Compass, 1).Mail[parcel.MAIL_ID] = parcel);
        Give(game, Compass);
        // The mail box is opened and the toffee claimed while the talk is still running.
        game.TapThrough("mail", "collectAll", "collect");
        game.Back();
        // "skip" can still be tapped, so the visit to the mail box did not end the talk.
        Assert.True(game.CanTap("skip"));

        game.HearGiftTalk();
        Assert.Contains("25", FavorPopupText(game));
        game.TapThrough("close", "finish");
        // Tapping the toffee works only if the list was refreshed after the talk. The total is
        // then 25 + 15 = 40.
        Give(game, Toffee);
        Assert.Equal(40, Favor(game));
    }

    [Fact]
    public void The_story_opens_memories_and_the_keeper_in_their_turn()
    {
        using var game = GameDriver.InLobby(account => account.Settled().AtScene(2));
        game.CloseLobbyOffers();
        game.OpenMemoriesOf(kCHARACTER.Corvel);
        // Before the meeting the page keeps even the character's name back.
        Assert.Equal((true, false), (game.Sees("haven’t met"), game.Sees("Corvel")));
        game.TapCell("character_3");
        game.TapCell("episode_3003");
        Assert.True(game.Sees("opens later"));

        game.Back();
        game.TapCell("character_2");
        Assert.Single(game.Texts, "NEW");
        game.TapCell("episode_3002");
        game.FinishEpisode();
        // Finishing episode 3002 moves the story on from scene 2 to 3.
        Assert.Equal(3, game.User.STORY.SCENE_NUMBER);

        game.CloseLobbyOffers();
        game.Arrange(account => account.AtScene(9));
        game.OpenMemoriesOf(kCHARACTER.Corvel);
        // Once met, Corvel has a profile but no favour to raise.
        Assert.Equal((true, false), (game.CanTap("profile"), game.CanTap("favor")));
        game.Back();
        game.Back();
        Assert.NotNull(game.Find<UILobby>());
    }

    /// <summary>By default the player has read every main episode.</summary>
    private static GameDriver OnJuvisPage(int favor, Action<Account> arrange, int? scene = null)
    {
        // The caller's arrangement is applied last, on top of the settled account, scene and
        // favour, so it can override them.
        var game = GameDriver.InLobby(
            account => arrange(account.Settled().AtScene(scene ?? ContentFacts.AfterLastEpisode).WithFavor(kCHARACTER.Juvi, favor)));
        game.CloseLobbyOffers();
        game.OpenMemoriesOf(kCHARACTER.Juvi);
        return game;
    }

    /// <summary>
    /// The gift must not be selected already, because TapGift would then let go of it and nothing
    /// would be sent.
    /// </summary>
    private static void Give(GameDriver game, int gift)
    {
        game.TapGift(gift);
        game.TapThrough("send");
    }

    /// <summary>
    /// Single throws unless the record holds exactly one entry for Juvi, so a missing or doubled
    /// entry fails the test too.
    /// </summary>
    private static int Favor(GameDriver game) => game.User.STORY.FAVOR.Single(favor => favor.INDEX == (int)kCHARACTER.Juvi).QTY;

    private static string FavorPopupText(GameDriver game) =>
        string.Concat(game.Get<UIFavor>().Object.GetInChildren<Label>().Select(label => label.PlainText));
}
