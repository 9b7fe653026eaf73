/*
 * Checks that a reply damaged in one place costs the game only that part, is named in a warning,
 * and is made good by a later whole reply. DamageNext arms the line to alter the JSON of one
 * matching call, and the test then makes the game send that call. Arrange changes the account on
 * the server and reloads it through the sign-in call, so it also carries the damage into the game.
 * Account reads the server's side for the comparison afterwards.
 */
using System.Text.Json.Nodes;
using Tidelight.Driver;
using Tidelight.Server;
using Velmora;

namespace Tidelight.Tests;

/// <summary>The server, or something on the way, answers with JSON that is damaged in one part.</summary>
public sealed class MalformedReplyTests : IDisposable
{
    private const int Diamond = (int)kITEM.Diamond;
    private const long MailId = 41;

    private readonly BadLine _line = new();
    private readonly GameDriver _game;

    public MalformedReplyTests() => _game = GameDriver.InLobby(account => account.Settled(), new GameOptions { Line = _line });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The first text selects the case in the switch of the test; the second is what the warning
    /// must name after "malformed ". A text without a case would damage nothing, and the test would
    /// fail for want of the warning.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "a null in a mail's rewards", "Mail.REWARD" },
        { "a null among the picks of the saved position", "InProgress.SELECT" },
        { "a mail that is a number", "MAIL \"88\"" },
        { "an item without its code", "ITEM" },
        { "an item's code as text", "ITEM" },
        { "a count as text", "Item.QTY" },
        { "a time that cannot be", "UserData.SERVER_DT" },
        { "a mail whose end cannot be", "Mail.EDDT" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_part_is_named_and_left_out_and_the_next_answer_brings_it(string damage, string part)
    {
        // Read before the damage, so that the check further down can show that an impossible
        // server time has not moved the game's clock.
        var clock = NetworkManager.Instance.GetCurrentUTCTime();
        // Armed before Arrange, because the reload that Arrange causes is the call to be damaged.
        DamageNext(SignInLoad, reply =>
        {
            var (mail, item) = (reply["MAIL"]![$"{MailId}"]!.AsObject(), reply["ITEM"]![$"{Diamond}"]!.AsObject());
            switch (damage)
            {
                case "a null in a mail's rewards": mail["REWARD"]!.AsArray().Insert(0, null); break;
                case "a null among the picks of the saved position": reply["STORY"]!["IN_PROGRESS"]!["SELECT"] = new JsonArray(null, null); break;
                case "a mail that is a number": reply["MAIL"]!["88"] = 5; break;
                case "an item without its code": item.Remove("ITEM_CODE"); break;
                case "an item's code as text": item["ITEM_CODE"] = $"{Diamond}"; break;
                case "a count as text": item["QTY"] = $"{item["QTY"]}"; break;
                case "a time that cannot be": reply["SERVER_DT"] = -5; break;
                case "a mail whose end cannot be": mail["EDDT"] = long.MaxValue; break;
            }
        });
        _game.Arrange(account => account.Holding(Diamond, 7).Mail[MailId] = GiftOf(50));

        Assert.Contains(_game.Host.Warnings, warning => warning.Contains($"malformed {part}"));
        // A damaged part must be dropped whole. A null, a code of 0 or a mail without an ID left
        // in the lists would be met by code that reads them later.
        Assert.DoesNotContain(null, _game.User.MAIL.SelectMany(mail => mail.REWARD));
        Assert.DoesNotContain(_game.User.ITEM, item => item.ITEM_CODE == 0);
        Assert.DoesNotContain(null, _game.User.STORY.IN_PROGRESS.SELECT);
        Assert.DoesNotContain(_game.User.MAIL, mail => mail.MAIL_ID == 0 || !mail.EDDT.IsPossibleTime());
        // The clock may have run on for up to a minute, but not jumped with the damaged reply.
        Assert.InRange(NetworkManager.Instance.GetCurrentUTCTime(), clock, clock + 60_000);

        // The mail is opened and collected through the screens, and the replies to this are whole.
        // Whatever was left out of the first reply has to arrive with them, or the mail could not
        // be marked as obtained.
        _game.TapThrough("mail");
        _game.TapCell($"{MailId}");
        _game.TapThrough("collect");
        _game.Back();
        _game.Back();
        _game.RunUntilIdle();

        var account = Account();
        Assert.Equal(account.Item[Diamond].QTY, _game.Diamonds);
        // 7 diamonds held and 50 from the mail.
        Assert.Equal(57, _game.Diamonds);
        Assert.NotEqual(0, Assert.Single(_game.User.MAIL, mail => mail.MAIL_ID == MailId).OBTAIN_DT);
        // Equal revisions show that the game knows of no gap between itself and the server.
        Assert.Equal(account.Ledger.Revision, _game.User.REVISION);
    }

    [Fact]
    public void An_error_code_that_is_not_a_whole_number_is_no_success()
    {
        _game.Arrange(account => account.Holding(Diamond, 100));
        DamageNext("shop 1", reply => reply["ERROR"] = 2001.5);
        NetworkManager.Instance.ReqBuyNonIap(DataManager.Instance.GetShopData(501)!, null);
        _game.RunUntilIdle();

        // The server has made the sale, but the game cannot tell success from this reply and must
        // leave its own count alone.
        Assert.Equal(100, _game.Diamonds);
        Assert.Contains(_game.Host.Warnings, warning => warning.Contains("ERROR 2001.5 is not a whole number"));
        Assert.True(_game.Sees(TextManager.Instance.GetBundleText(1806)));

        // Asked again, the server gives its first answer, and nothing is bought twice.
        _game.Tap(TextManager.Instance.GetLocalText(1000));
        _game.RunUntilIdle();
        Assert.Equal(Account().Item[Diamond].QTY, _game.Diamonds);
        Assert.Equal(1, _game.CountOf(501));
    }

    [Theory]
    [InlineData("no energy item", "holds no energy item")]
    [InlineData("a level without a row", "no row with a refill time for level 99")]
    public void The_top_bar_shows_what_the_sign_in_brings_and_names_what_is_missing(string damage, string warning)
    {
        // The bar is closed while the damaged load arrives, so that a new one has to build itself
        // from incomplete data.
        GameManager.Instance.Pop<UITopbar>();
        _game.Arrange(account => account.Holding(kITEM.Energy, 3).Holding(Diamond, 77));
        // Armed after Arrange, whose own load is therefore whole; the damage strikes the
        // ReqUserData below.
        DamageNext(SignInLoad, reply =>
        {
            var items = reply["ITEM"]!.AsObject();
            if (damage == "no energy item") items.Remove("107");
            else items["107"]!["LEVEL"] = 99;
        });
        _game.Await<bool>(NetworkManager.Instance.ReqUserData);

        GameManager.Instance.Push<UITopbar>(Constants.kPREFAB_UI_COMMON_TOPBAR);
        _game.Run(2);
        Assert.Contains("77", TopbarTexts());
        // Only the countdown contains a colon, so this says that none is shown, while the diamonds
        // still are.
        Assert.DoesNotContain(TopbarTexts(), text => text.Contains(':'));
        // One warning is expected even though the bar stays open for a while; repeating it at each
        // refresh would fail here.
        Assert.Single(_game.Host.Warnings, line => line.Contains(warning));

        // The next answer is a whole one, which brings what was missing.
        _game.Await(NetworkManager.Instance.ReqReview);
        UITopbar.Refresh();
        _game.Run(2);
        Assert.Contains(TopbarTexts(), text => text.Contains(':'));
    }

    [Fact]
    public void A_mail_that_has_just_come_is_not_cleared_west_of_UTC()
    {
        var called = new List<string>();
        _game.Backend.Called += (function, values) => called.Add($"{function} {values.GetValueOrDefault("API_TYPE")}");
        // Local time is eight hours behind UTC. A mail that starts now would, measured by the
        // local clock, seem to start eight hours ahead.
        _game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-8), "West", "West"));
        _game.Arrange(account => account.Mail[MailId] = GiftOf(5, from: _game.Now, until: _game.Now + 86_400_000));

        // Calls made by Arrange are dropped, so the list holds only what opening the mail screen
        // sends.
        called.Clear();
        _game.TapThrough("mail");
        Assert.DoesNotContain("mail 1", called);
        Assert.True(_game.Sees($"Letter {MailId}"));
    }

    private const string SignInLoad = "user 10";

    /// <summary>Damages the answer to the next call of a function with an API type, given as "function type".</summary>
    private void DamageNext(string call, Action<JsonObject> damage) => _line.FateOfCall = (function, values) =>
    {
        // Other calls pass untouched and leave the damage armed. A call without values is compared
        // as the function name and a space.
        if ($"{function} {values?.GetValueOrDefault("API_TYPE")}" != call) return default;
        // Disarmed before the damage is returned, so a retry of the same call gets a whole reply.
        _line.FateOfCall = null;
        return new Mishap(Damages: damage);
    };

    private List<string> TopbarTexts() =>
        [.. _game.Get<UITopbar>().Object.GetInChildren<Label>().Where(label => label.IsLive).Select(label => label.Text)];

    /// <summary>
    /// EditAccount serves only to read here. The result relies on the callback having run by the
    /// time EditAccount returns.
    /// </summary>
    private Account Account()
    {
        Account? copy = null;
        _game.Server.EditAccount(_game.Backend.UserId!, account => copy = account);
        return copy!;
    }

    /// <summary>
    /// With both times left at 0 the mail has no end that would stop it from being collected.
    /// </summary>
    private static Mail GiftOf(int diamonds, long from = 0, long until = 0) => new()
    {
        MAIL_ID = MailId,
        STDT = from,
        EDDT = until,
        LOCALIZATION = [new MailLocalization { LANGUAGE = "English", TITLE = $"Letter {MailId}", MESSAGE = "Fair winds." }],
        REWARD = [new Item { ITEM_CODE = Diamond, QTY = diamonds }],
    };
}
