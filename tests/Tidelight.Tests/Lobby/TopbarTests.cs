/*
 * Checks the counters, the energy countdown and the mail dot of the top bar, which WithTopbar
 * pushes without opening the lobby. Tests change the account or the clock, tell the bar by a
 * notification or UpdateUI, and read the texts on the screen.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class TopbarTests
{
    [Theory]
    [InlineData(299, 10, "00:00:00")]
    [InlineData(1000, 13, "00:03:19")]
    [InlineData(90_000, 30, null)]
    public void Energy_after_a_pause_is_what_the_server_has(int secondsAway, int energy, string? countdown)
    {
        using var game = WithTopbar(energy: 10);
        game.StayAway(TimeSpan.FromSeconds(secondsAway));
        game.Run(0.5f);
        game.Get<UITopbar>().UpdateUI();
        // The second call must not add the same steps again.
        game.Get<UITopbar>().UpdateUI();

        Assert.Equal(energy, game.Energy);
        Assert.Contains($"{energy}", game.Texts);
        Assert.Equal(countdown, game.Texts.Find(text => text.Contains(':')));
        // Arrange reloads the account even when it changes nothing, so this compares the bar's own
        // reckoning with the server's.
        game.Arrange(_ => { });
        Assert.Equal(energy, game.Energy);
    }

    [Fact]
    public void A_step_that_ends_while_the_bar_is_open_is_added_and_floated()
    {
        using var game = WithTopbar(energy: 10);
        game.StayAway(TimeSpan.FromSeconds(297));
        game.RunUntil(() => game.Sees("+1"), seconds: 6);
        Assert.Contains("11", game.Texts);
        game.RunUntil(() => !game.Sees("+1"), seconds: 2);
    }

    [Fact]
    public void Changed_counters_are_announced_in_turn_and_a_hidden_one_silently()
    {
        using var game = WithTopbar(energy: 10);
        var diamonds = game.Diamonds;
        game.Arrange(account => account.Holding(kITEM.Energy, 7).Holding(kITEM.Diamond, diamonds + 5).Holding(kITEM.TovrinOil, 777));
        GameManager.Instance.Notify<UITopbar>(UITopbar.kNOTIFY.UpdateUI);

        game.Run(0.3f);
        // Energy falls from 10 to 7 and is floated first; the diamonds have to wait their turn.
        Assert.Equal((true, false), (game.Sees("-3"), game.Sees("+5")));
        game.Run(0.3f);
        Assert.True(game.Sees("+5"));
        game.Run(1.2f);
        GameManager.Instance.Notify<UITopbar>(UITopbar.kNOTIFY.ChangeAsset);
        game.Run(0.1f);
        Assert.Contains("777", game.Texts);
        // The oil's 777 now stands in place of the diamond count.
        Assert.DoesNotContain($"{diamonds + 5}", game.Texts);
        Assert.Null(game.Find<UIAssetDirection>());
    }

    [Fact]
    public void The_mail_dot_goes_when_every_mail_is_opened()
    {
        using var game = WithTopbar(energy: 30);
        var dot = game.Get<UITopbar>().Object.Find("unread")!;
        Assert.True(dot.IsActive);

        game.User.MAIL.ForEach(mail => mail.OPEN_DT = 1);
        GameManager.Instance.Notify<UITopbar>(UITopbar.kNOTIFY.UpdateMail);
        Assert.False(dot.IsActive);
    }

    private static GameDriver WithTopbar(int energy)
    {
        var game = GameDriver.SignedIn();
        // Setting DT to now starts the refill step at a known moment.
        game.Arrange(account => account.Holding(kITEM.Energy, energy).Item[(int)kITEM.Energy].DT = game.Now);
        GameManager.Instance.Push<UITopbar>(Constants.kPREFAB_UI_COMMON_TOPBAR);
        return game;
    }
}
