/*
 * Plays episodes to their ends and checks what the server is told, what the account holds
 * afterwards and where the player lands. A test sets up an account or a line, records the story
 * calls, and reads on until the driver reports a stop such as End, NightList or Credits. Several
 * tests finish the same episode twice in one game, because a repeat must not pay, report or thank
 * again. The order of the recorded calls is compared too, not only their number.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class FinishTests
{
    [Fact]
    public void Grouped_episode_is_finished_by_one_of_its_nights()
    {
        using var game = GameDriver.AtLine(1036, 52, account => account.Holding(kITEM.Energy, 10));
        var calls = game.RecordStoryCalls();
        Assert.Equal(StoryStop.NightList, game.ReadOn());
        game.Back();
        game.Tap("Kez");
        game.Confirm();
        // The night costs 3 of the 10 energy, paid on confirming it.
        Assert.Equal((2003, 7), (game.Story.GetCurrentDirection()!.INDEX, game.Energy));

        Assert.Equal(StoryStop.End, game.FinishEpisode());
        Assert.Equal(["story 4", "story 8", "story 3", "story 5"], calls);
        Assert.Equal(6, game.User.STORY.SCENE_NUMBER);

        // The second time that night is free, and needs no start.
        game.StartEpisode(1036);
        Assert.Equal(StoryStop.NightList, game.FinishEpisode());
        // Cleared after the replay has reached the list of nights, so that the calls below belong
        // to the night alone. Compared with the first time, the calls made before its end are down
        // to one.
        calls.Clear();
        game.Tap("Kez");
        game.Confirm();
        game.FinishEpisode();
        Assert.Equal(["story 3", "story 15"], calls);
    }

    [Fact]
    public void Last_episode_rolls_the_credits_and_thanks_the_player_once()
    {
        var last = ContentFacts.LastMainEpisode.INDEX;
        using var game = GameDriver.AtLine(last, ContentFacts.CreditsLine);
        // Both passes run in one game: the first as a new reader, the second as a replay on the
        // account that the first one left.
        foreach (var isFirstTime in new[] { true, false })
        {
            if (!isFirstTime) game.StartEpisode(last);
            Assert.Equal(StoryStop.Credits, game.FinishEpisode());
            game.Back();
            Assert.Equal(StoryStop.End, game.ReadOn());
            // Checked on the replay as well, which must not move the scene number any further.
            Assert.Equal(ContentFacts.AfterLastEpisode, game.User.STORY.SCENE_NUMBER);
            Assert.Equal(isFirstTime, game.SeesText(1899));
            // The thanks appear only on the first pass and have to be closed before the episode
            // can be started again.
            if (isFirstTime) game.Confirm();
        }
    }

    [Theory]
    [InlineData(5002, false, "story 14")]
    [InlineData(5002, true, "")]
    [InlineData(3005, false, "")]
    [InlineData(3005, true, "")]
    public void Ending_or_old_memory_tells_the_server_only_what_is_new(int episode, bool isLeft, string expected)
    {
        using var game = GameDriver.ForStory(account => account.AfterLastEpisode().WithFavor(kCHARACTER.Juvi, 60));
        var calls = game.RecordStoryCalls();
        // Only Juvi has been given favor, so there is a new ending overall but none for Kez.
        Assert.True(game.Story.GetIsNewHappyEndingStory());
        Assert.False(game.Story.GetIsNewHappyEndingStory((int)kCHARACTER.Kez));

        game.StartSpecial(episode);
        if (isLeft) game.LeaveEpisode();
        else game.FinishEpisode();
        Assert.Equal(expected, string.Join(", ", calls));
        // The mark of a new ending goes out in just the case that sends a call: episode 5002 read
        // to its end. Leaving it, or reading 3005, changes nothing.
        Assert.Equal(expected == "", game.Story.GetIsNewHappyEndingStory());
        Assert.NotNull(game.Find<UILobby>());
    }

    [Theory]
    [InlineData(1000, 28, null)]
    [InlineData(1020, 52, "Interstitial")]
    public void Only_the_prologue_reaches_the_lobby_without_an_ad(int episode, int lastLine, string? ad)
    {
        using var game = GameDriver.AtLine(episode, lastLine);
        game.TapStory();
        game.RunUntil(() => !game.Story.IsPlay());
        // The prologue's row expects null, which means that no ad sheet is open once the story has
        // stopped.
        Assert.Equal(ad, game.OpenSheet);
        Assert.False(game.Ads.IsBannerShown);
    }

    [Fact]
    public void Built_in_prologue_needs_no_server_and_ends_at_its_split()
    {
        using var game = GameDriver.OnEmptyStage();
        // Recorded from before the story is set up, so that a call made by the setup would be
        // caught too.
        var calls = game.RecordStoryCalls();
        game.Story.Initialization(isUseBundle: false);
        game.Story.Notify(StoryManager.kNOTIFY.UseResourcesFolder);
        game.Story.PlayStory(0, isAd: false);
        game.ReadOn();
        Assert.False(game.CanTap("skip"));

        game.Choose(12);
        game.ReadOn(toLine: 12);
        Assert.Equal(1, game.Get<UIDebug>().Progress);
        game.Back();
        game.RunUntilIdle();
        Assert.True(game.Sees(TextManager.Instance.GetLocalText(1800)));
        Assert.Empty(calls);
        Assert.Empty(game.Host.Warnings);
    }
}
