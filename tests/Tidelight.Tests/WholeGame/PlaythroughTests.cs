/*
 * Plays the game from its first start to the end in a single test, then compares the episodes that
 * the account has cleared with those in the content tables.
 */
using Tidelight.Driver;
using static Tidelight.DirectionSeqData;

namespace Tidelight.Tests;

public sealed class PlaythroughTests
{
    [Fact]
    public void New_player_taps_from_first_start_to_the_credits_and_a_happy_ending()
    {
        using var game = GameDriver.Start();
        var sawCredits = false;
        // The flag is gathered at each step, since the credits need not be active any more when
        // the playthrough returns.
        game.Stepped += () => sawCredits |= Velmora.GameManager.Instance.IsActive<UICreditFullScreen>();

        game.PlayWholeGame();

        Assert.True(sawCredits);
        // The whole sequence, and the night and the happy ending of the heroine whom the driver follows.
        var read = ContentFacts.Episodes.Where(row => row.TYPE is kTYPE.Prologue or kTYPE.Main or kTYPE.Memory)
            .Append(ContentFacts.Of(kTYPE.Night, kCHARACTER.Juvi)).Append(ContentFacts.Of(kTYPE.HappyEnding, kCHARACTER.Juvi));
        // Sorting both sides leaves the order of clearing out, but an episode that is missing,
        // extra or cleared twice still fails.
        Assert.Equal(read.Select(row => row.INDEX).Order(), game.User.STORY.CLEAR.Select(clear => clear.INDEX).Order());
        Assert.True(game.CanTap("story"));
        Assert.Empty(game.Host.Warnings.Concat(game.Host.Errors));
    }
}
