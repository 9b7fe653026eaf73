using Tidelight.Driver;

namespace Tidelight.Tests;

public sealed class StageMapTests
{
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(2, 3, true, false)]
    [InlineData(6, 6, true, false)]
    [InlineData(11, 10, true, false)]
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
        foreach (var seconds in new[] { 0.15f, 0.1f, 0.1f, 2 })
        {
            game.Run(seconds);
            scenes.Add(map.SceneNumber);
        }
        Assert.Equal([10, 8, 6, 0], scenes);
    }

    [Fact]
    public void The_legend_stays_after_a_tap_until_the_next_and_shows_only_while_held()
    {
        using var game = GameDriver.ForStory(account => account.AtScene(6));
        game.ShowOnStageMap(1040);
        var (legend, card) = (game.Get<UIStoryStage>().Object.Find("legend")!, game.Get<UIStoryStage>().Object.Find("legendCard")!);

        game.Tap(legend);
        game.Run(1);
        Assert.True(card.IsActive);
        game.Tap(legend);
        Assert.False(card.IsActive);

        game.Tap(legend);
        game.Tap(card);
        Assert.False(card.IsActive);

        game.Press(game.CenterOf(legend));
        game.Run(1);
        Assert.True(card.IsActive);
        game.Release(game.CenterOf(legend));
        Assert.False(card.IsActive);
    }

    [Fact]
    public void Video_halves_a_price_that_is_too_high_and_old_episodes_are_free()
    {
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

        game.ShowOnStageMap(1020);
        game.Tap("play");
        game.RunUntilIdle();
        Assert.True(game.SeesText(1690));
        game.Confirm();
        Assert.Equal(1020, game.User.STORY.IN_PROGRESS.DIRECTION_INDEX);
    }
}
