using Tidelight.Driver;

namespace Tidelight.Tests;

public sealed class OperationTests
{
    [Fact]
    public void A_guest_signs_in()
    {
        using var game = GameDriver.SignedIn(account => account.Holding(kITEM.Diamond, 7).Reading(1020, 3));
        Assert.Equal((7, 30, 3), (game.Diamonds, game.Energy, game.User.STORY.SCENE_NUMBER));
    }
}
