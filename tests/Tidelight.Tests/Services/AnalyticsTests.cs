using System.Globalization;
using Tidelight.Driver;
using Velmora;
using Velmora.StandIns;
using static Tidelight.EventTrackingManager;

namespace Tidelight.Tests.Services;

public sealed class AnalyticsTests
{
    private static EventTrackingManager Events => EventTrackingManager.Instance;

    [Fact]
    public void A_players_events_carry_the_common_parameters_and_then_their_own()
    {
        using var game = GameDriver.SignedIn(account => account.Holding(kITEM.Diamond, 30).Holding(kITEM.TovrinOil, 2));
        // The story must be loaded first, since episode_location is taken from the last main
        // direction.
        StoryManager.Instance.Initialization(isUseBundle: true);
        var episode = StoryManager.Instance.GetLastMainDirection()!.DIRECTION_FILE;
        var sent = game.RecordAnalytics();

        Events.UserLoginStep(kLOGIN_STEP.ShowAttendance);
        // A quit location of -1 is sent as "all", any other number as it is.
        Events.EpisodeEnd("one", kEPISODE_END.Clear, -1);
        Events.EpisodeEnd("one", kEPISODE_END.Background, 37);
        Events.LootBox((int)kITEM.LootBoxBig, isDiamond: true);
        // Box code 1 is not the big box, so the event goes out without a box parameter.
        Events.LootBox(1, isDiamond: false);
        // Names sent can differ from the enum's: BadEnding goes out as time_attack and the
        // AdIgnore item as in-app.
        Events.ChanceAgain(kCHANCE_TYPE.BadEnding, "one", (int)kITEM.AdIgnore);
        Events.UseDiamond(kUSE_DIAMOND.ChargeEnergyBig);
        Events.EndingStart(kCHARACTER.Kez);
        Events.OfferwallEvent(OfferwallSettingData.kFLAG_OFFERWALL.TAPJOY);

        var common = "user_type=new saw_normal_ending=no saw_juvi_ending=no saw_kez_ending=no saw_tavren_ending=no " +
            $"have_diamond=30 have_tovrin=2 have_energy={game.Energy}";
        // Whole lines are compared, so the order of parameters counts. In User_login_step the step
        // comes before the common ones, in the other events their own parameters follow.
        Assert.Equal(
        [
            $"User_login_step step=daily_open {common} episode_location={episode} have_invite_friend=no have_invite_code=no",
            $"Episode_end {common} episode_number=one end_type=clear episode_quit_location=all",
            $"Episode_end {common} episode_number=one end_type=back_ground episode_quit_location=37",
            $"Box_use {common} episode_location={episode} big_box=dia",
            $"Box_use {common} episode_location={episode}",
            $"Chance again {common} chance_again_type=time_attack episode_location=one use_goods=in-app",
            $"Use_diamond {common} use_diamond_type=energy_big episode_location={episode}",
            $"Ending_start {common} ending_type=kez all_play_time=0",
            $"Offerwall_TAPJOY {common}",
        ], sent);
    }

    [Fact]
    public void Before_sign_in_events_are_bare_and_a_failing_sink_costs_only_its_event()
    {
        using var game = GameDriver.OnEmptyStage();
        var sent = game.RecordAnalytics();

        // Without a player the offerwall event is not sent at all, and the episode start loses
        // even its episode number.
        Events.OfferwallEvent(OfferwallSettingData.kFLAG_OFFERWALL.TAPJOY);
        Events.EpisodeStart("prologue");
        // An event logged while the sink fails is lost and not repeated later, but the events
        // after it still arrive.
        game.Service<AnalyticsStandIn>().Fails = true;
        Events.ShowAppOpenAdEvent();
        game.Service<AnalyticsStandIn>().Fails = false;
        Events.UserLoginStep(kLOGIN_STEP.CI);

        Assert.Equal(["Episode_start", "User_login_step step=ci"], sent);
    }

    [Fact]
    public void Values_are_typed_by_their_text()
    {
        using var game = GameDriver.OnEmptyStage();
        List<object> values = [];
        game.Service<AnalyticsStandIn>().Logged += (_, parameters) => values.AddRange(parameters.Select(entry => entry.Value));

        FirebaseManager.Instance.Event("event",
            new Dictionary<string, object?> { ["a"] = "37", ["b"] = 1.5f, ["c"] = "Infinity", ["d"] = null });

        // Text that reads as a whole number becomes a long and a float becomes a double.
        // "Infinity" stays text instead of turning into a number, and null becomes an empty
        // string.
        Assert.Equal([37L, 1.5, "Infinity", ""], values);
    }

    [Fact]
    public void Queued_events_leave_in_order_at_their_pace_and_none_before_the_start()
    {
        using var game = GameDriver.OnEmptyStage();
        List<string> social = [], attribution = [];
        game.Service<SocialNetworkStandIn>().Logged += social.Add;
        game.Service<AttributionStandIn>().Tracked += attribution.Add;
        // Sent before the service has started, this event never appears in the social list, not
        // even after the start.
        Events.Banner("too early");
        FacebookManager.Instance.Initialization("app");
        game.Run(5);

        Events.ShowAppOpenAdEvent();
        Events.Roulette();
        // These go to the attribution queue, which has let six of the twelve out after 1.1
        // seconds, in order. The social queue has its own pace: nothing by 1.1 seconds, one event
        // by 2.3 and the second by 2.5.
        for (var i = 0; i < 12; i++) AdjustManager.Instance.Event($"{i}", null, isImmediate: false);
        game.Run(1.1f);
        Assert.Empty(social);
        Assert.Equal(["0", "1", "2", "3", "4", "5"], attribution);
        game.Run(1.2f);
        Assert.Equal(["App_Opening_Ad_View"], social);
        game.Run(0.2f);
        Assert.Equal(["App_Opening_Ad_View", "roulette"], social);
    }

    /// <summary>
    /// A stored total that cannot be read counts as 0, so the run's own time is still saved.
    /// </summary>
    [Theory]
    [InlineData("100.5", 100.5)]
    [InlineData("damaged", 0)]
    public void A_runs_play_time_is_added_to_the_stored_total_once(string stored, double earlier)
    {
        using var game = GameDriver.OnEmptyStage();
        PreferenceManager.Instance.SaveString(kPREFERENCE_KEY, stored);
        GameManager.Instance.ClearPlayTime();
        Events.Initialization();

        game.Run(2);
        // The hour away must not count. Only the 2 and 3 seconds of running are added, so 100.5
        // becomes about 105.5 when the game quits.
        game.StayAway(TimeSpan.FromHours(1));
        game.Run(3);
        App.Quit();

        var total = double.Parse(PreferenceManager.Instance.LoadString(kPREFERENCE_KEY), CultureInfo.InvariantCulture);
        Assert.Equal(earlier + 5, total, tolerance: 0.1);
    }
}
