/*
 * Puts the game at a given line or choice of an episode and then crosses to the lobby, the
 * tutorial or a popup, to check that nothing from one side spills over or goes missing on the
 * other.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

/// <summary>Where an episode meets the screens around it.</summary>
public sealed class CrossingTests
{
    [Fact]
    public void A_line_that_was_left_half_typed_does_not_go_on_in_the_tutorial()
    {
        using var game = GameDriver.AtLine(1010, 24);
        // Without finished tutorials, the lobby starts one after the episode is left.
        game.Arrange(account => account.Tutorial.Clear());
        game.Tap("leave");
        game.Confirm();

        // The line with the choice begins just before the fade ends.
        game.Run(1);
        game.Story.MoveToNext(isSkip: false);
        game.ReadToLobby();

        game.TapTutorialStep();
        Assert.Null(game.Find<UISelect>());
    }

    [Fact]
    public void Combining_pieces_from_the_mail_leaves_the_episode_on_the_screen()
    {
        // Five pieces are held before the popup opens, and combining them must yield one compass.
        const int compass = 501, compassPiece = 511;
        using var game = GameDriver.AtLine(1010, 2, account => account.Holding(compassPiece, 5));
        UIItemPopup.Open(compassPiece, 1);
        game.RunUntilIdle();
        game.TapThrough("Combine");

        Assert.Equal(1, game.CountOf(compass));
        Assert.False(GameManager.Instance.HasKey<UIMemoryStorage>());
    }

    [Fact]
    public void The_top_bar_shows_the_energy_level_that_an_episode_has_earned()
    {
        using var game = GameDriver.AtLine(1020, 51);
        // Checked first, so that the 32 further down is known to be a change.
        Assert.Contains("/30", game.Texts);
        game.ReadToLobby();
        Assert.Contains("/32", game.Texts);
    }

    [Fact]
    public void The_top_bar_shows_a_refill_that_came_with_a_pick()
    {
        using var game = GameDriver.AtChoice(group: 11, energy: 10);
        // The time away earns energy that the bar must show once the pick is answered: 13, up from
        // 10.
        game.StayAway(TimeSpan.FromMinutes(16));
        game.Choose(111);
        game.Run(2);
        Assert.Contains("13", game.Texts);
    }
}
