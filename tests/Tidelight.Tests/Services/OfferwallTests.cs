using System.Net;
using System.Net.Sockets;
using Tidelight.Driver;
using Velmora;
using Velmora.StandIns;
using static Velmora.OfferwallSettingData;

namespace Tidelight.Tests.Services;

public sealed class OfferwallTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.OnEmptyStage();
    private readonly List<string> _seen = [];

    /// <summary>
    /// Field initialisers run before this body, so the stage already exists when the busy signals
    /// of both networks are hooked. xUnit builds a new instance for each test, which gives every
    /// test a fresh stage and an empty list.
    /// </summary>
    public OfferwallTests()
    {
        TapjoyManager.OnConnect.Add(NoteBusy);
        TovrinManager.OnConnect.Add(NoteBusy);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_errand_pays_once_a_day_however_often_the_player_has_signed_in()
    {
        // Two calls play two sign-ins. If the second one subscribed or paid again, _seen would
        // hold an extra entry.
        _game.StartAds();
        _game.StartAds();

        OpenOutsideWall();
        _game.FinishOfferwall(errands: 3);
        Assert.Equal(["busy", "free", "30"], _seen);
        Assert.Equal(0, _game.Service<OfferwallStandIn>().Balance);

        OpenOutsideWall();
        _game.FinishOfferwall();
        // On the same day nothing is paid, and then the amount callback isn't called at all: no
        // "0" appears. After a day away the errand pays again, with 5.
        Assert.Equal(["busy", "free"], _seen);

        _game.StayAway(TimeSpan.FromDays(1));
        OpenOutsideWall();
        _game.FinishOfferwall();
        Assert.Equal(["busy", "free", "5"], _seen);
    }

    [Fact]
    public void A_failing_network_frees_the_screen_and_keeps_the_balance()
    {
        _game.StartAds();
        var wall = _game.Service<OfferwallStandIn>();
        OpenOutsideWall();
        wall.Fails = true;
        _game.FinishOfferwall();

        OpenOutsideWall();
        Assert.Equal(["busy", "free"], _seen);
        Assert.Null(_game.OpenSheet);

        wall.Fails = false;
        OpenOutsideWall();
        // No errand is done in this last visit, so the 5 can only be the balance earned while the
        // network was failing.
        _game.FinishOfferwall(errands: 0);
        Assert.Equal(["busy", "free", "5"], _seen);
    }

    [Fact]
    public void The_front_lists_by_language_and_reports_every_opening()
    {
        // TAPJOY is listed in both languages. The TNK row is marked for Korean and the DT row for
        // the rest, so switching the language swaps the second entry.
        OfferwallSetting.ListOfOfferwallSettingData.Add(new() { TYPE = kFLAG_OFFERWALL.TNK, KOREAN = true });
        OfferwallSetting.ListOfOfferwallSettingData.Add(new() { TYPE = kFLAG_OFFERWALL.DT, ETC = true });
        var front = OfferwallManager.Instance;
        Assert.Equal([kFLAG_OFFERWALL.TAPJOY, kFLAG_OFFERWALL.DT], front.GetOfferwallList());
        LocalizationSettings.Instance.SetLanguage("Korean");
        Assert.Equal([kFLAG_OFFERWALL.TAPJOY, kFLAG_OFFERWALL.TNK], front.GetOfferwallList());

        OfferwallManager.OnTouchOfferwallEvent.Add(type => _seen.Add($"{type}"));
        front.ShowOfferwall(kFLAG_OFFERWALL.TOVRIN, NoteAmount);
        // 64 has no name in the enum and therefore prints as a number. The event is raised for it
        // all the same, and the "0" after it is this call's answer, since nothing runs between the
        // two calls.
        front.ShowOfferwall((kFLAG_OFFERWALL)64, NoteAmount);
        Assert.Equal(["TOVRIN", "64", "0"], _seen);
    }

    [Fact]
    public void The_web_offerwall_steps_back_to_its_list_and_pays_when_it_closes()
    {
        OpenWebWall();
        Tap("Wind the town clock");
        Tap("More errands");
        Tap("Mend the herring nets");
        // On an errand's page "close" leads back to the list instead of ending the visit, which
        // the next assert shows by finding another errand.
        Tap("close");
        Assert.True(_game.Sees("Coil the ferry's ropes"));

        Tap("menu");
        Tap("My rewards");
        Assert.True(_game.Sees("Wind the town clock"));
        Tap("Completed");
        Assert.True(_game.Sees("Nothing here."));
        _game.Back();
        _game.RunUntilIdle();
        // Still only "busy": the first Back left the rewards page, not the wall. The second Back
        // closes the wall, and only then do "free" and the amount follow.
        Assert.Equal(["busy"], _seen);

        _game.Back();
        _game.RunUntilIdle();
        Assert.Equal(["busy", "free", "30"], _seen);

        OpenWebWall();
        Tap("close");
        Assert.Equal(["busy", "free"], _seen);
    }

    [Fact]
    public void The_web_offerwall_screen_speaks_Spanish()
    {
        // The screen follows the system's language, as its pages do.
        TovrinTextManager.Instance.SetLanguage("Spanish");
        OpenWebWall();
        Tap("menu");
        Assert.True(_game.Sees("Mis recompensas"));
        Assert.False(_game.Sees("My rewards"));
    }

    [Fact]
    public void Prices_before_a_failure_are_kept_and_each_failure_has_its_text()
    {
        OpenWebWall();
        Tap("Wind the town clock");
        var client = Tovrin.Instance;

        // Reward 2 alone ends in server error 3 with no amount. Asked for together with reward 1,
        // the 10 of reward 1 is delivered and the error is not passed on.
        Assert.Equal((null, 10), Ask(done => client.StartTask(client.GetRewardPrice(["2", "1"], done))));
        Assert.Equal(("Server Error - 3", 0), Ask(done => client.StartTask(client.GetRewardPrice(["2"], done))));
        client.requestUrl = "/nowhere";
        // This text ends in details that vary, so only its start is compared. With the device
        // failing, the text is fixed and can be compared whole.
        Assert.StartsWith("Network Error - ", Ask(client.ConfirmReward).Error);
        _game.Service<DeviceStandIn>().Fails = true;
        Assert.Equal(("Network Error!", 0), Ask(client.ConfirmReward));

        (string? Error, int) Ask(Action<Action<string?, int>> request) =>
            _game.Await<(string?, int)>(done => request((error, amount) => done((error, amount))));
    }

    [Fact]
    public void Prices_that_add_up_past_what_a_count_holds_are_refused_as_a_bad_reply()
    {
        // A stand-in for a service that answers every price with two thousand million.
        using var service = new TcpListener(IPAddress.Loopback, 0);
        service.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var visitor = await service.AcceptTcpClientAsync();
                var stream = visitor.GetStream();
                var request = new StreamReader(stream);
                var length = 0;
                // Reads headers up to the blank line, or to null if the visitor hangs up. The body
                // is then read too, by its announced length, before the reply is sent.
                while (await request.ReadLineAsync() is { Length: > 0 } header)
                {
                    // "Content-Length:" is 15 characters long, and int.Parse accepts the space
                    // that follows it.
                    if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(header[15..]);
                }
                await request.ReadAsync(new char[length]);
                // The reply gives no length, so its end is marked by closing the connection, which
                // the using on visitor does in each round.
                await stream.WriteAsync("HTTP/1.0 200 OK\r\nContent-Type: application/json\r\n\r\n{\"Result\":0,\"Price\":2000000000}"u8.ToArray());
            }
        });
        TovrinManager.Instance.Initialization();
        var client = Tovrin.Instance;
        // Port 0 lets the system pick a free port, so the real one is known only after Start, from
        // LocalEndpoint.
        client.requestUrl = $"http://{service.LocalEndpoint}";

        var (error, total) = _game.Await<(string?, int)>(done => client.StartTask(client.GetRewardPrice(["1", "2", "3"], (e, t) => done((e, t)))));
        // One price of 2,000,000,000 still fits below int.MaxValue (2,147,483,647), but a second
        // would make 4,000,000,000. The total therefore stays at one price and the error stays
        // null; the refusal shows up only among the warnings.
        Assert.Equal((null, 2_000_000_000), (error, total));
        Assert.Contains(_game.Host.Warnings, line => line.StartsWith("Server Error - the price 2000000000 of reward 2"));
    }

    [Theory]
    [InlineData("de", "DE")]
    [InlineData("GB", "ET")]
    [InlineData("1", "ET")]
    public void Page_addresses_name_a_served_country_and_are_escaped(string country, string expected)
    {
        var device = _game.Service<DeviceStandIn>();
        (device.CountryCode, device.Fails) = (country, true);
        // With the device failing, the first call must leave the manager uninitialised, and a
        // later call must still be able to succeed.
        TovrinManager.Instance.Initialization();
        Assert.False(TovrinManager.Instance.IsInit());

        device.Fails = false;
        TovrinManager.Instance.Initialization();
        // Unescaped, the slash and the question mark would split the address into another path and
        // a query. The expected text has them as %2F and %3F. For the country, "de" is raised to
        // "DE", while "GB" and "1" both end as "ET".
        Tovrin.Instance.idad = "a/b?c";

        Assert.Equal($"{_game.Server.Url}offerwall/gameList/a%2Fb%3Fc/{device.AppIdentifier}/en/{expected}", Tovrin.Instance.GameListUrl);
    }

    [Fact]
    public void The_web_view_hands_short_links_to_the_browser_and_opens_no_file()
    {
        OpenWebWall();
        _game.Get<PageView>().Load("https://game1.links.example/install");
        _game.RunUntilIdle();
        Assert.Equal(["https://game1.links.example/install"], _game.Host.OpenedLinks);
        // The list is still on screen, so handing the link to the browser did not replace the page
        // in the view.
        Assert.True(_game.Sees("Wind the town clock"));

        var file = Path.Combine(App.DataFolder, "page.html");
        // The file really exists and holds a known word, so the failure seen below is a refusal
        // and not a missing file.
        File.WriteAllText(file, "<p>private</p>");
        _game.Get<PageView>().Load($"file://{file}");
        _game.RunUntilIdle();
        Assert.False(_game.Sees("private"));
        Assert.True(_game.Sees("could not be loaded"));
    }

    [Fact]
    public void The_log_tells_that_cookies_came_but_not_what_they_hold()
    {
        using var site = new TcpListener(IPAddress.Loopback, 0);
        site.Start();
        _ = Task.Run(async () =>
        {
            using var visitor = await site.AcceptTcpClientAsync();
            var request = new StreamReader(visitor.GetStream());
            // Reads the request to its blank line before answering. This server takes a single
            // visitor and then ends.
            while (await request.ReadLineAsync() is { Length: > 0 }) { }
            await visitor.Client.SendAsync("HTTP/1.0 200 OK\r\nSet-Cookie: key=hidden\r\n\r\n<p>Welcome</p>"u8.ToArray());
        });
        OpenWebWall();

        _game.Get<PageView>().Load($"http://{site.LocalEndpoint}/");
        _game.RunUntilIdle();

        // Looks for a whole entry equal to "cookies", whereas the next assert searches inside
        // every entry for the cookie's value.
        Assert.Contains("cookies", _game.Host.Infos);
        Assert.DoesNotContain(_game.Host.Infos, line => line.Contains("hidden"));
    }

    private void OpenOutsideWall() => Open(done => OfferwallManager.Instance.ShowOfferwall(kFLAG_OFFERWALL.TAPJOY, done));

    private void OpenWebWall()
    {
        TovrinManager.Instance.Initialization();
        Open(TovrinManager.Instance.ShowOfferwall);
    }

    /// <summary>
    /// Clearing comes before show, because "busy" may be noted during the call itself. NoteAmount
    /// is called later, when the wall has closed and there is something to pay.
    /// </summary>
    private void Open(Action<Action<int>> show)
    {
        _seen.Clear();
        show(NoteAmount);
        _game.RunUntilIdle();
    }

    private void Tap(string text)
    {
        _game.Tap(text);
        _game.RunUntilIdle();
    }

    private void NoteBusy(bool isBusy) => _seen.Add(isBusy ? "busy" : "free");

    private void NoteAmount(int amount) => _seen.Add($"{amount}");
}
