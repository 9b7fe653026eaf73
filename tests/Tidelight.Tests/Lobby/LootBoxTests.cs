/*
 * Checks the small loot box in the lobby: free opening, the countdown to the next one, and paying
 * to open it early. Waiting prepares an account whose box is still closed for a given time and
 * brings it to the lobby, and Pieces counts what the boxes have given.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class LootBoxTests
{
    private const int SmallBox = (int)kITEM.LootBoxSmall;
    private const string SmallBoxCell = "box_9116";
    private const int Price = 4;

    [Fact]
    public void A_box_opens_for_free_at_first_and_again_when_its_time_has_passed()
    {
        using var game = GameDriver.InLobby(account => account.Settled());
        var diamonds = game.Diamonds;
        game.Tap(SmallBoxCell);
        game.TakeBoxReward();
        Assert.Equal(1, Pieces(game));
        Assert.True(game.Sees("00:14:5"));

        // The countdown starts at 15 minutes, or 900 seconds, so 890 leave at most ten.
        game.StayAway(TimeSpan.FromSeconds(890));
        Assert.True(game.Sees("00:00:0"));
        game.RunUntil(() => !game.Sees("00:00:0"), seconds: 11);
        game.Tap(SmallBoxCell);
        game.TakeBoxReward();
        Assert.Equal((2, diamonds), (Pieces(game), game.Diamonds));
    }

    [Theory]
    [InlineData(Price, "OK", 0, 1)]
    [InlineData(Price, "Cancel", Price, 0)]
    [InlineData(Price - 1, null, Price - 1, 0)]
    public void Opening_early_costs_its_price_and_a_poor_player_is_sent_to_the_shop(int held, string? answer, int left, int pieces)
    {
        using var game = Waiting(TimeSpan.FromMinutes(10), held);
        game.Tap(SmallBoxCell);
        game.RunUntilIdle();
        Assert.Equal(answer == null, game.Find<UIShop>() != null);
        if (answer != null) game.Tap(answer);
        game.RunUntilIdle();

        Assert.Equal((left, pieces), (game.Diamonds, Pieces(game)));
    }

    [Fact]
    public void A_wait_too_long_for_32_bits_of_milliseconds_counts_down()
    {
        // 30 days are 2,592,000,000 ms, more than the 2,147,483,647 an int can hold.
        using var game = Waiting(TimeSpan.FromDays(30), 0);
        Assert.True(game.Sees("719:59:"));
    }

    /// <summary>
    /// Sums items 511 to 516, so the tests need not know which piece a box gave.
    /// </summary>
    private static int Pieces(GameDriver game) => Enumerable.Range(511, 6).Sum(game.CountOf);

    /// <summary>
    /// The caller owns the returned driver and has to dispose it.
    /// </summary>
    private static GameDriver Waiting(TimeSpan wait, int diamonds)
    {
        var game = GameDriver.SignedIn();
        game.Arrange(account =>
        {
            account.Settled().Holding(kITEM.Diamond, diamonds).Attendance.DT = game.Now;
            account.LootBox[SmallBox] = new UserLootBoxData { BOX_INDEX = SmallBox, EDDT = game.Now + (long)wait.TotalMilliseconds };
        });
        game.OpenLobby();
        game.CloseLobbyOffers();
        return game;
    }
}
