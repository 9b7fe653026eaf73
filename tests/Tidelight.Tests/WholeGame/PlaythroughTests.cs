using Tidelight.Driver;

namespace Tidelight.Tests;

public sealed class PlaythroughTests
{
    [Fact]
    public void New_player_taps_from_first_start_to_the_credits_and_a_happy_ending()
    {
        using var game = GameDriver.Start();
        var sawCredits = false;
        game.Stepped += () => sawCredits |= Velmora.GameManager.Instance.IsActive<UICreditFullScreen>();

        game.PlayWholeGame();

        Assert.True(sawCredits);
        Assert.Equal(
            [1000, 1010, 1020, 1036, 1040, 1050, 1060, 2002, 3002, 3003, 3004, 3005, 5002],
            game.User.STORY.CLEAR.Select(clear => clear.INDEX).Order());
        Assert.True(game.CanTap("story"));
        Assert.Empty(game.Host.Warnings.Concat(game.Host.Errors));
    }
}
