/*
 * Plays the mail box as a player would and checks both the screen and the user's record. InMailBox
 * starts a game in the lobby, empties the diamond balance, puts in mails built by Letter and opens
 * the list by tapping. Each test then taps its way through the list and reads the outcome back.
 * Listed gives the mail ids in their order on screen, so its assertions cover sorting as well as
 * content.
 */
using Tidelight.Driver;

namespace Tidelight.Tests;

public sealed class MailTests
{
    private const int Diamond = (int)kITEM.Diamond;
    /// <summary>
    /// One day in milliseconds, 24 × 60 × 60 × 1000, because mail dates are compared with game.Now
    /// in that unit.
    /// </summary>
    private const long Day = 86_400_000;

    [Fact]
    public void A_mail_is_read_claimed_once_and_deleted()
    {
        var gift = Letter(1, diamonds: 50);
        gift.LOCALIZATION[0].OPEN_URL = "https://example.org/thanks";
        using var game = InMailBox(_ => [gift, Letter(2)]);
        // Nothing can be deleted yet, although letter 2 holds no reward. In the next test such a
        // letter does go once collectAll has been tapped.
        game.TapThrough("deleteAll");
        Assert.True(game.Sees("no mail to delete"));

        game.TapCell("1");
        Assert.NotEqual(0, game.User.MAIL[0].OPEN_DT);
        Assert.False(game.CanTap("delete"));
        game.TapThrough("collect");
        Assert.Equal(50, game.Diamonds);
        Assert.Contains("50", game.Get<UITopbar>().Object.GetInChildren<Label>().Select(label => label.Text));
        Assert.Equal(["https://example.org/thanks"], game.Host.OpenedLinks);
        Assert.True(game.Get<UIItemSlot>().IsDeactive);
        Assert.False(game.CanTap("collect"));

        // Deleting from the opened mail leads back to the list, where collectAll then finds no
        // reward.
        game.TapThrough("delete", "collectAll");
        Assert.Equal([2], Listed(game));
        Assert.True(game.Sees("nothing to collect"));

        game.TapCell("2");
        Assert.Equal((false, false), (game.CanTap("collect"), game.Sees("Expires")));
        game.TapThrough("delete");
        Assert.True(game.Sees("No letters"));
    }

    [Fact]
    public void Claiming_all_sums_the_open_rewards_and_deleting_all_spares_the_unclaimed()
    {
        using var game = InMailBox(_ => [Letter(1, diamonds: 50), Letter(2), Letter(3, diamonds: 50)]);
        Assert.Equal([3, 2, 1], Listed(game));

        game.TapThrough("collectAll");
        var reward = Assert.Single(game.World.FindAll<UIItemSlot>(), slot => slot.Object.IsActive);
        Assert.Equal((Diamond, 100), (reward.ItemCode, reward.ItemQty));
        // Going back leaves the summed reward unclaimed, so letters 1 and 3 survive deleteAll and
        // the balance stays at 0 until the second collectAll is confirmed.
        game.Back();
        game.TapThrough("deleteAll");
        Assert.Equal([3, 1], Listed(game));
        Assert.Equal(0, game.Diamonds);

        game.TapThrough("collectAll", "collect");
        Assert.Equal(100, game.Diamonds);
        Assert.Null(game.Find<UIMailDetailPopup>());
    }

    [Fact]
    public void A_mail_warns_of_its_end_then_cannot_be_claimed_and_is_gone_at_the_next_opening()
    {
        // Letter 1 ends after 12 hours and letter 2 after 48. The 13 hours away therefore end only
        // the first.
        using var game = InMailBox(now => [Letter(1, 50, now, now + Day / 2), Letter(2, 50, now, now + 2 * Day)]);
        var dates = game.Labels.FindAll(label => label.Text.StartsWith("Arrived", StringComparison.Ordinal))
            .OrderByDescending(date => game.CenterOf(date.Object).Y);
        // Read from the top: letter 2 has the ordinary colour, and letter 1, with half a day left,
        // the warning one.
        Assert.Equal([Color.Parse("#9AA8BD"), Color.Parse("#E4685D")], dates.Select(date => date.Color));

        game.TapCell("1");
        Assert.True(game.Sees("Expires"));
        game.StayAway(TimeSpan.FromHours(13));
        game.TapThrough("collect", "OK");
        Assert.Equal(0, game.Diamonds);
        Assert.True(game.CanTap("collect"));

        game.Back();
        game.Back();
        game.TapThrough("mail");
        Assert.Equal([2], Listed(game));
    }

    [Fact]
    public void The_list_keeps_its_place_until_it_fits_and_then_rests_at_the_top()
    {
        // Only letters 1 and 2 carry a reward, so deleteAll later cuts twelve rows to two.
        using var game = InMailBox(_ => [.. Enumerable.Range(1, 12).Select(id => Letter(id, diamonds: id <= 2 ? 5 : 0))]);
        var top = HeightOf(12);
        game.TapCell("3");
        var scrolled = HeightOf(12);
        game.Back();
        game.RunUntilIdle();
        // Y grows upwards, so a higher row 12 means the list has scrolled down to reach letter 3.
        Assert.True(scrolled > top);
        Assert.Equal(scrolled, HeightOf(12), 0.5f);

        game.TapThrough("collectAll");
        game.Back();
        game.TapThrough("deleteAll");
        Assert.Equal(top, HeightOf(2), 0.5f);

        float HeightOf(long id) => game.CenterOf(Cells(game).Single(cell => cell.Mail.MAIL_ID == id).Object).Y;
    }

    /// <summary>
    /// Takes a function of the game's clock so that a test can date its mails relative to now. Ids
    /// must differ, since ToDictionary throws on a repeated key.
    /// </summary>
    private static GameDriver InMailBox(Func<long, Mail[]> mails)
    {
        var game = GameDriver.InLobby(account => account.Settled());
        game.Arrange(account => account.Holding(Diamond, 0).Mail = new(mails(game.Now).ToDictionary(mail => mail.MAIL_ID)));
        game.TapThrough("mail");
        return game;
    }

    /// <summary>
    /// With 0 diamonds the reward list is empty, and an end of 0 shows no "Expires" line.
    /// </summary>
    private static Mail Letter(long id, int diamonds = 0, long from = 0, long until = 0) => new()
    {
        MAIL_ID = id,
        STDT = from,
        EDDT = until,
        LOCALIZATION = [new MailLocalization { LANGUAGE = "English", TITLE = $"Letter {id}", MESSAGE = "Fair winds." }],
        REWARD = diamonds == 0 ? [] : [new Item { ITEM_CODE = Diamond, QTY = diamonds }],
    };

    private static IEnumerable<UIMailSlot> Cells(GameDriver game) => game.Get<UIMail>().Object.GetInChildren<UIMailSlot>();

    private static long[] Listed(GameDriver game) =>
        [.. Cells(game).OrderByDescending(cell => cell.Transform.Y).Select(cell => cell.Mail.MAIL_ID)];
}
