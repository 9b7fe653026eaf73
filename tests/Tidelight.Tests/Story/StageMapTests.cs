/*
 * Plays the stage map through a driven game: the episode it opens at, its arrows, and what
 * starting an episode costs, or leaves alone when it fails. Each test builds its own GameDriver,
 * brings it to the map or episode it needs, taps, lets time run and then reads the screen and the
 * account. The tests of failed starts record the story calls, and that hook has to be in place
 * before the tap whose request it is to catch.
 */
using Tidelight.Driver;

namespace Tidelight.Tests;

public sealed class StageMapTests
{
    /// <summary>
    /// Columns: the account's scene, the scene shown, and whether the left and the right arrow can
    /// be tapped. Scene 2 opens at 3, and a scene past the last episode falls back to the last main
    /// one.
    /// </summary>
    public static TheoryData<int, int, bool, bool> Scenes => new()
    {
        { 0, 0, false, false },
        { 2, 3, true, false },
        { 6, 6, true, false },
        { ContentFacts.AfterLastEpisode, ContentFacts.LastMainEpisode.SCENE_NUMBER.CURRENT, true, false },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Map_opens_at_the_next_main_episode(int scene, int shown, bool hasLeft, bool hasRight)
    {
        using var game = GameDriver.ForStory(account => account.AtScene(scene));
        game.Open<UIStoryStage>(Constants.kPREFAB_UI_STORY_STAGE);
        Assert.Equal((shown, hasLeft, hasRight), (game.Get<UIStoryStage>().SceneNumber, game.CanTap("previous"), game.CanTap("next")));
    }

    [Fact]
    public void Held_arrow_repeats_after_a_pause_and_passes_over_memories()
    {
        using var game = GameDriver.ForStory(account => account.AtScene(10));
        game.ShowOnStageMap(1060);
        var map = game.Get<UIStoryStage>();
        game.Press(game.CenterOf(map.Object.Find("previous")!));
        var scenes = new List<int>();
        // The arrow stays pressed throughout, for 0.15, 0.25, 0.35 and 2.35 seconds in all. The
        // first is still within the pause, the next two each catch one step, and the last is long
        // enough to stop at scene 0.
        foreach (var seconds in new[] { 0.15f, 0.1f, 0.1f, 2 })
        {
            game.Run(seconds);
            scenes.Add(map.SceneNumber);
        }
        Assert.Equal([10, 8, 6, 0], scenes);
    }

    [Fact]
    public void Video_halves_a_price_that_is_too_high_and_old_episodes_are_free()
    {
        // Two energy do not cover the full price of 1040 but do cover the price after a video,
        // which leaves 0.
        using var game = GameDriver.ForStory(account => account.AtScene(6).Holding(kITEM.Energy, 2));
        game.ShowOnStageMap(1040);
        game.Tap("play");
        game.RunUntilIdle();
        Assert.NotNull(game.Find<UIShopEnergy>());
        game.Back();

        game.Tap("playVideo");
        game.WatchVideo();
        Assert.True(game.Story.IsPlay());
        Assert.Equal(0, game.Energy);
        game.LeaveEpisode();

        // With 0 energy left, 1020 can start only if it costs nothing.
        game.ShowOnStageMap(1020);
        game.Tap("play");
        game.RunUntilIdle();
        Assert.True(game.SeesText(1690));
        game.Confirm();
        Assert.Equal(1020, game.User.STORY.IN_PROGRESS.DIRECTION_INDEX);
    }

    [Theory]
    [InlineData("map")]
    [InlineData("special")]
    public void A_refused_start_leaves_the_player_where_the_episode_was_picked_with_nothing_charged_or_saved(string place)
    {
        using var game = place == "map"
            ? GameDriver.ForStory(account => account.AtScene(6).Holding(kITEM.Energy, 10))
            : GameDriver.ForAnyEpisode();
        var (energy, calls) = (game.Energy, game.RecordStoryCalls());
        if (place == "map")
        {
            game.ShowOnStageMap(1040);
            // Set once the map is open, because the refusal answers the next backend call,
            // whichever it is, and then removes itself.
            game.RefuseNextCall();
            game.Tap("play");
        }
        else
        {
            game.RefuseNextCall();
            game.Tap("special");
            game.Confirm();
        }
        game.RunUntilIdle();
        game.Confirm();
        game.Run(2);

        Assert.Equal([place == "map" ? "story 22" : "dlc_story 22"], calls);
        Assert.False(game.Story.IsPlay() || game.CanTap("leave"));
        Assert.Equal(energy, game.Energy);
        Assert.Null(game.OpenSheet);
        if (place == "map") Assert.NotNull(game.Find<UIStoryStage>());
        else Assert.True(game.CanTap("special"));
    }

    [Fact]
    public void An_episode_without_its_script_is_not_started_and_the_player_is_told_which_script_it_is()
    {
        using var game = GameDriver.ForStory(account => account.AtScene(6));
        var calls = game.RecordStoryCalls();
        game.Story.GetDirection(1040)!.DIRECTION_FILE = "EP_LOST";
        game.ShowOnStageMap(1040);
        game.Tap("play");
        game.RunUntilIdle();

        Assert.True(game.Sees("EP_LOST"));
        Assert.Contains(game.Host.Errors, error => error.Contains("Scripts/STORY/EP_LOST.json", StringComparison.Ordinal));
        game.Confirm();
        // The missing script is noticed before the server is asked, so no start is recorded there.
        Assert.Empty(calls);
        Assert.NotNull(game.Find<UIStoryStage>());
        Assert.False(game.Story.IsPlay());
    }
}
