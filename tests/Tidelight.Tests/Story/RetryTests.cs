/*
 * Checks the ways back from a failure, be it a bad ending or a search that ran out of time. A test
 * fails the episode on purpose, takes one of three offers through the Retry helper, and then
 * compares the purse, the backlog and the place where the story goes on. The tests for both kinds
 * of failure share one table of prices, so both have to start with 10 energy and 30 diamonds. The
 * others cover the analytics events, an empty purse and a player who has removed the ads.
 */
using System.Text.RegularExpressions;
using Tidelight.Driver;

namespace Tidelight.Tests;

public sealed class RetryTests
{
    /// <summary>
    /// The button, then the energy and the diamonds left after it. From 10 and 30, the first way
    /// costs 2 energy, the second 5 diamonds and the video nothing.
    /// </summary>
    public static TheoryData<string, int, int> Ways =>
        new() { { "retryEnergy", 8, 30 }, { "retryDiamond", 10, 25 }, { "retryVideo", 10, 30 } };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Bad_ending_is_retried_from_its_choice(string button, int energy, int diamonds)
    {
        using var game = GameDriver.AtChoice(group: 22, diamonds: 30, energy: 10);
        var backlog = game.Backlog;
        // Option 222 leads to the bad ending, and 221 further below to the good one.
        Assert.Equal(StoryStop.Retry, game.FinishEpisode(222));

        Retry(game, button);
        Assert.Equal(StoryStop.Choice, game.ReadOn());
        Assert.Equal([221, 222], game.Options);
        // The lines read between the choice and the bad ending have to be gone from the log again.
        Assert.Equal(backlog, game.Backlog);
        Assert.Equal((energy, diamonds), (game.Energy, game.Diamonds));
        Assert.Equal(StoryStop.End, game.FinishEpisode(221));
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void Search_that_ran_out_of_time_starts_afresh(string button, int energy, int diamonds)
    {
        using var game = SearchTests.AtSearch();
        var search = game.Get<UIInference>();
        game.FindClue(301);
        // A found clue and a missed tap give the retry something to undo; the checks below expect
        // both to be reset.
        game.TapPicture(120, 420);
        // The search allows 90 seconds, so 95 is enough to see it run out and the offers appear.
        game.RunUntil(() => game.CanTap(button), seconds: 95);

        Retry(game, button);
        // Nearly the full time again, allowing up to one second for what has already run.
        Assert.InRange(search.RemainTime, 89, 90);
        Assert.True(game.Sees("0/8"));
        Assert.DoesNotContain(search.Clues, clue => clue.IsFind);
        Assert.Equal((energy, diamonds), (game.Energy, game.Diamonds));
        Assert.Equal(StoryStop.End, game.FinishEpisode());
    }

    [Fact]
    public void Start_retry_leaving_and_finish_are_each_reported_once()
    {
        using var game = GameDriver.ForStory(account => account.AtScene(3));
        var events = game.RecordAnalytics();

        game.StartEpisode(1020);
        game.FinishEpisode(222);
        Retry(game, "retryDiamond");
        game.ReadOn();
        game.LeaveEpisode();
        // This start resumes the episode that was left, so it must not add a second Episode_start.
        game.StartEpisode(1020);
        game.FinishEpisode(221);

        // Without the lobby's events, and without what every event says about the player.
        Assert.Equal(
            [
                "Episode_start episode_number=episode_2",
                "Chance again chance_again_type=time_attack episode_location=episode_2 use_goods=dia",
                "Use_diamond use_diamond_type=badending episode_location=episode_2",
                "Episode_end episode_number=episode_2 end_type=stop episode_quit_location=36",
                "Episode_end episode_number=episode_2 end_type=clear episode_quit_location=all",
            ],
            events.Where(logged => !logged.StartsWith("User_login_step", StringComparison.Ordinal))
                .Select(logged => Regex.Replace(logged, @" (user_type|saw_\w+|have_\w+)=\S+", "")));
    }

    [Fact]
    public void Retry_that_cannot_be_paid_opens_the_shop_and_the_episode_can_still_be_left()
    {
        // One short of both prices: 4 diamonds against 5, and 1 energy against 2.
        using var game = GameDriver.AtChoice(group: 22, diamonds: 4, energy: 1);
        game.FinishEpisode(222);
        Retry(game, "retryEnergy");
        Assert.NotNull(game.Find<UIShopEnergy>());
        game.Back();
        Retry(game, "retryDiamond");
        Assert.NotNull(game.Find<UIShop>());
        game.Back();

        game.LeaveEpisode();
        Assert.NotNull(game.Find<UILobby>());
        // Leaving has to take the retry offer away too, or it would lie over the lobby.
        Assert.Null(game.Find<UIRetryPopup>());
    }

    [Fact]
    public void Once_ads_are_removed_the_video_retry_says_it_is_free_and_needs_no_video()
    {
        using var game = GameDriver.AtChoice(group: 22, diamonds: 150, energy: 10);
        game.FinishEpisode(222);
        Assert.True(game.Sees("Watch a video"));

        // Bought while the offer is open, so its text has to change without the offer being opened
        // again.
        game.BuyAdRemoval();
        Assert.False(game.Sees("Watch a video"));
        Assert.True(game.Sees("Try again free"));

        game.Tap("retryVideo");
        game.RunUntilIdle();
        // No sheet is open, so no video was started. That is also why the Retry helper is not used
        // here, as it would wait for one.
        Assert.Null(game.OpenSheet);
        Assert.Null(game.Find<UIRetryPopup>());
        Assert.Equal(StoryStop.Choice, game.ReadOn());
    }

    private static void Retry(GameDriver game, string button)
    {
        game.Tap(button);
        game.RunUntilIdle();
        // Paying with energy or diamonds is done with the tap. Only the video asks for a
        // confirmation and has to be watched to its end.
        if (button != "retryVideo") return;
        game.Confirm();
        game.WatchVideo();
    }
}
