/*
 * Tests the framework's helpers: texts and languages, JSON rows, stored records, flags, times and
 * links. Most tests call a manager on the shared rig and compare what it returns, while failures
 * are read from the host's error log, because bad input is meant to be logged or to give a default
 * instead of throwing. The time tests set the zone of the rig's clock first, since local days
 * depend on it.
 */
using Velmora.Driver;

namespace Velmora.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly FrameworkRig _game = new();

    /// <summary>
    /// High is the topmost of 64 bits, which helpers working through int would lose.
    /// </summary>
    [Flags]
    private enum Wide : ulong { Low = 1, High = 1UL << 63 }

    private static UtilManager Util => UtilManager.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Korean", null, "확인")]
    [InlineData("Spanish", null, "Aceptar")]
    [InlineData("Japanese", null, "OK")]
    [InlineData("Korean", "Spanish", "Aceptar")]
    public void Texts_are_in_the_chosen_language_or_else_the_device_s_or_else_the_default(string device, string? chosen, string text)
    {
        using var game = new FrameworkRig(new DriverOptions { Language = device });
        if (chosen != null) LocalizationSettings.Instance.SetLanguage(chosen);
        // The rig has already loaded the texts once, so they are loaded again after the language
        // is set.
        TextManager.Instance.LoadLocalTextFile("Scripts/STRING_LOCAL", isClear: true);

        // With an empty message the label of the button is the only text on the screen.
        PopupManager.Instance.ShowPopup("");

        Assert.Equal([text], game.Texts);
    }

    [Fact]
    public void A_repeated_text_code_stops_the_load_at_its_row()
    {
        var texts = TextManager.Instance;
        texts.LoadBundleTextFile("""
            [{"INDEX":1,"SCRIPT":{"ENGLISH":"a"}}, {"INDEX":1}, {"INDEX":2,"SCRIPT":{"KOREAN":"b"}},
             {"INDEX":2,"SCRIPT":{"ENGLISH":"c"}}, {"INDEX":3,"SCRIPT":{"ENGLISH":"d"}}]
            """);

        // The second row with INDEX 1 has no SCRIPT and is passed over without an error. Code 2
        // has only Korean and reads as empty, and its repetition stops the load, so code 3 is
        // never reached.
        Assert.Equal(["a", "", ""], [texts.GetBundleText(1), texts.GetBundleText(2), texts.GetBundleText(3)]);
        Assert.Contains("2 stands twice", Assert.Single(_game.Host.Errors));
    }

    [Theory]
    [InlineData("""[{"A":1}, 7, {"B":2, "TEXT":null}]""", new[] { 1, 0 }, 0)]
    [InlineData("""{"A":1}""", new int[0], 0)]
    [InlineData("", new int[0], 0)]
    [InlineData("""[{"A":1}, {"A":""", new int[0], 1)]
    public void Rows_are_read_by_field_name(string json, int[] values, int errors)
    {
        var rows = Util.ParseToJsonData<Row>(json);

        Assert.Equal(values, rows.Select(row => row.A));
        Assert.All(rows, row => Assert.Equal("", row.TEXT));
        Assert.Equal(errors, _game.Host.Errors.Count);
    }

    [Fact]
    public void A_record_is_stored_under_its_class_s_name()
    {
        var store = PreferenceManager.Instance;
        // Nothing is stored yet, so loading gives a fresh Row and not null.
        Assert.Equal(0, store.Load<Row>(EncryptManager.kTYPE.Base64).A);

        store.Save(new Row { A = 5, TEXT = "등대" }, EncryptManager.kTYPE.Base64);

        Assert.Equal("""{"A":5,"TEXT":"등대"}""", EncryptManager.Instance.DecryptBase64(store.LoadString("Row")));
        Assert.Equal("등대", store.Load<Row>(EncryptManager.kTYPE.Base64).TEXT);
    }

    [Fact]
    public void Flags_of_64_bits_combine()
    {
        var both = Wide.Low.Add(Wide.High);

        Assert.True(both.Has(Wide.High) && Wide.Low.Missing(Wide.High));
        // Remove takes High out of the pair. Inversion flips Low, which is set, and so leaves
        // High.
        Assert.Equal([Wide.Low, Wide.High], [both.Remove(Wide.High), both.Inversion(Wide.Low)]);
    }

    [Fact]
    public void Days_are_local_but_remaining_time_ignores_a_change_of_the_clocks()
    {
        _game.Clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Europe/Madrid"));
        // This is 23:30 in Madrid on the eve of the change to summer time. One hour later it is
        // 00:30 of the next day, and four hours later the clocks show 04:30, five hours on, though
        // only four have passed.
        var evening = new DateTimeOffset(2027, 3, 27, 22, 30, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        const long hour = 3_600_000;

        Assert.Equal(4 * 3600, Util.GetRemainTime(evening, evening + 4 * hour));
        Assert.True(Util.IsDifferentDay(evening, evening + hour));
        Assert.False(Util.IsDifferentDay(evening + hour, evening + 4 * hour));
        Assert.Equal(evening, evening.ParseToLocalTime().ParseToEpoch());
        // Going in as UTC and out as local adds the zone's offset, which is one hour before the
        // change.
        Assert.Equal(evening + hour, evening.ParseToGMTTime().ParseToLocalEpoch());
    }

    [Fact]
    public void A_link_s_callback_runs_once_when_the_player_is_back()
    {
        var returns = 0;
        Util.OpenURL("https://example.org/", () => returns++);
        _game.StayAway(TimeSpan.Zero);
        // The second return shows that the callback was dropped after its first run.
        _game.StayAway(TimeSpan.Zero);
        Assert.Equal(1, returns);
    }

    [Fact]
    public void The_support_mail_escapes_what_it_carries()
    {
        Util.SendToMail("help@example.org", "a b&c", "hello", "u1", "Guest", 7, "2.3.4");

        var link = Assert.Single(_game.Host.OpenedLinks);
        // The blank, the ampersand and the line breaks inside the values are escaped, so the only
        // bare ampersand is the one that starts the body.
        Assert.StartsWith("mailto:help@example.org?subject=a%20b%26c&body=%3Cbr%3E%0A---", link);
        Assert.Matches("(?s)ID : u1<br>.*VERSION : 2.3.4<br>\nBUNDLE VERSION : 7<br>.*LOGIN : Guest<br>\n-{37}<br>\nhello$", Uri.UnescapeDataString(link));
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(-1L)]
    [InlineData(TimeExtension.kLAST_POSSIBLE_TIME + 1)]
    public void A_time_that_cannot_be_reads_as_none_and_throws_nowhere(long time)
    {
        // With a zone 14 hours ahead, adding the offset to the latest time would run past what
        // DateTime can hold.
        _game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(14), "East", "East"));
        var now = _game.Clock.GetUtcNow().ToUnixTimeMilliseconds();

        Assert.False(time.IsPossibleTime());
        Assert.True(Util.IsDifferentDay(now, time));
        Assert.True(Util.IsDifferentDay(time, now));
        var (utc, local) = (time.ParseToGMTTime(), time.ParseToLocalTime());
        // The two extremes are clamped to the ends of DateTime, and the local time equals the UTC
        // one, with no offset applied.
        if (time is long.MaxValue or long.MinValue) Assert.Equal([utc, utc], new[] { time > 0 ? DateTime.MaxValue : DateTime.MinValue, local });
        Assert.False(Util.IsDifferentDay(now, now));
    }

    [Fact]
    public void A_random_text_may_name_its_range_in_either_order()
    {
        TextManager.Instance.LoadLocalTextFile("Scripts/STRING_LOCAL", isClear: true);
        var texts = new[] { 999, 1000 }.Select(TextManager.Instance.GetLocalText).ToList();
        // The limits are given the wrong way round. Twenty draws make it likely that both ends
        // come up, and each draw must be one of the two texts.
        for (var i = 0; i < 20; i++) Assert.Contains(TextManager.Instance.GetRandomLocalText(1000, 999), texts);
        Assert.Contains(TextManager.Instance.GetRandomBundleText(5, 3), new[] { 3, 4, 5 }.Select(TextManager.Instance.GetBundleText));
    }

    /// <summary>
    /// The field names are the JSON names, and the class name is the key under which
    /// PreferenceManager stores the record.
    /// </summary>
    private sealed class Row
    {
        public int A;
        public string TEXT = "";
    }
}
