/*
 * Drives the invitation page of the game, against a server that two games can share or one whose
 * answers are replaced. The helpers open the page, copy the player's code and enter a friend's.
 * The tests then compare what the page shows with the requests sent and the account held, so that
 * a message alone does not pass for success.
 */
using Tidelight.Driver;
using Tidelight.Server;

namespace Tidelight.Tests;

public sealed class InviteTests
{
    /// <summary>
    /// It has the eight characters that the page demands, so it is refused for being the player's
    /// own and not for its length.
    /// </summary>
    private const string OwnCode = "MERROW42";

    [Fact]
    public void Two_players_invite_each_other_and_each_claims_the_reward_once()
    {
        using var first = AtInvites();
        // The second game joins the first one's server, or neither would know the other's code.
        using var second = AtInvites(options: new GameOptions { Server = first.Server });
        var (firstCode, secondCode) = (CopyCode(first), CopyCode(second));
        Assert.NotEqual(firstCode, secondCode);

        // Both codes are entered before any claim, because a player's reward depends on the friend
        // having entered that player's code.
        foreach (var (game, friendsCode) in new[] { (first, secondCode), (second, firstCode) })
        {
            Enter(game, friendsCode);
            Assert.True(game.Sees("Invite code accepted!"));
            game.Run(5);
            game.TapThrough("enter");
            Assert.True(game.Sees("already entered"));
        }

        foreach (var game in new[] { first, second })
        {
            var (diamonds, energy) = (game.Diamonds, game.Energy);
            // The page is closed and opened again to show the friend who has joined since.
            game.TapThrough("close", "invites");
            Assert.Contains("01", game.Texts);
            game.TapCell("reward_1");
            game.TapThrough("confirm");
            // The repeated tap on reward 1 and the tap on reward 2, which one friend does not
            // earn, must add nothing to the 30 diamonds.
            game.TapCell("reward_1");
            game.TapCell("reward_2");
            Assert.Equal((diamonds + 30, energy), (game.Diamonds, game.Energy));
            Assert.Single(game.Texts, "Collected");
            game.Back();
            Assert.Null(game.Find<UIInvite>());
        }
    }

    [Theory]
    [InlineData("", 0, "8-character code")]
    [InlineData("SEVEN77", 0, "8-character code")]
    [InlineData(OwnCode, 0, "not your own")]
    [InlineData("NOBODY22", 1, "no such code")]
    public void A_wrong_code_is_refused_and_only_a_plausible_one_is_sent(string code, int requests, string told)
    {
        using var game = AtInvites(account => account.Invite.InviteCode = OwnCode);
        var sent = 0;
        // Only requests that carry a code are counted. The first three cases must be settled
        // without asking the server.
        game.Backend.Called += (_, values) => sent += values.ContainsKey("INVITE_CODE") ? 1 : 0;
        Enter(game, code);

        Assert.Equal((requests, 0), (sent, game.User.INVITE.DT));
        Assert.True(game.Sees(told), string.Join(" | ", game.Texts));
        // The server refuses invite codes with a coupon error, whose wording would mislead here.
        Assert.False(game.Sees("accepted") || game.Sees("coupon"));
    }

    [Fact]
    public void A_server_that_makes_no_code_is_asked_a_few_times_and_the_page_can_be_left()
    {
        using var game = GameDriver.InLobby(account => account.Settled().AtScene(3));
        game.CloseLobbyOffers();
        var asked = 0;
        game.Backend.Called += (_, values) => asked += values["API_TYPE"] == Constants.kAPI_TYPE_USER_CREATE_INVITE_CODE ? 1 : 0;
        // The answer reports success but holds no code. Null lets every other path through to the
        // real server. It is set after the lobby has loaded, so signing in is not affected.
        game.Backend.Intercept = path => path == "functions/user" ? Task.FromResult("""{"ERROR":0}""") : null;
        game.TapThrough("menu", "invites");
        game.RunUntilIdle();

        Assert.Equal(3, asked);
        Assert.True(game.Sees("couldn’t be made"));
        game.TapThrough("copy");
        // Without a code there is nothing to copy, and the clipboard must stay empty.
        Assert.Equal("", game.Host.Clipboard);
        game.Back();
        Assert.Null(game.Find<UIInvite>());
    }

    /// <summary>
    /// A null width means that the bar is hidden. Each friend adds a fifth of 518, so two give
    /// about 207, and seven stop at the full width.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(2, 207f)]
    [InlineData(7, 518f)]
    public void The_gauge_shows_the_friends_against_the_last_reward(int friends, float? width)
    {
        using var game = AtInvites(account => account.Invite = new Invites
        {
            InviteCode = OwnCode,
            Recommender = [.. Enumerable.Range(0, friends).Select(friend => $"friend{friend}")],
        });
        var gauge = game.Get<UIInvite>().Object.Find("gauge")!;

        Assert.Equal(width, gauge.Widget!.Enabled ? gauge.Widget.Width : null);
        // The marks stand at one, three and five fifths of the gauge.
        Assert.Equal([103.6, 310.8, 518], gauge.Transform.Children.Select(mark => Math.Round(mark.X, 1)));
    }

    private static GameDriver AtInvites(Action<Account>? arrange = null, GameOptions? options = null)
    {
        // The caller's changes come after the common set-up, so they win where both touch the same
        // data.
        var game = GameDriver.InLobby(account => (arrange ?? (_ => { }))(account.Settled().AtScene(3)), options);
        game.CloseLobbyOffers();
        game.TapThrough("menu", "invites");
        return game;
    }

    private static string CopyCode(GameDriver game)
    {
        game.TapThrough("copy");
        game.Run(5);
        // What was copied must be the code that the player sees on the page.
        Assert.Contains(game.Host.Clipboard, game.Texts);
        return game.Host.Clipboard;
    }

    private static void Enter(GameDriver game, string code)
    {
        game.Tap("code");
        game.Type(code);
        game.TapThrough("enter");
    }
}
