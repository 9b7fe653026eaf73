using Tidelight.Driver;
using Velmora;
using Velmora.StandIns;

namespace Tidelight.Tests.Services;

public sealed class DeviceTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.OnEmptyStage();

    /// <summary>
    /// Achievements are looked up by the member's name, which Initialization pairs with the
    /// platform's id.
    /// </summary>
    private enum Feat { LitTheLamp }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Sharing_copies_the_text_and_says_so_unless_it_fails()
    {
        ShareContents.Instance.Text("Join me", "CODE");
        _game.RunUntilIdle();
        Assert.True(_game.Sees("Copied"));
        // Lets the first note disappear, so that finding none below means the failed copy showed
        // none.
        _game.Run(3);

        _game.Service<DeviceStandIn>().Fails = true;
        ShareContents.Instance.Text("Join me", "OTHER");
        _game.RunUntilIdle();
        Assert.Equal("CODE", _game.Host.Clipboard);
        Assert.Null(_game.Find<PassingNote>());
    }

    [Fact]
    public void Native_calls_reach_their_plug_ins_and_a_missing_method_answers_at_once()
    {
        var android = AndroidManager.Instance;
        android.Initialization();
        ((NativeObject)_game.Service<DeviceStandIn>().Activity)["Ask"] = _ => null;
        List<object> answers = [];

        android.CallMethod("Missing", (bool answer) => answers.Add(answer));
        android.CallMethod("Missing", 1, (string answer) => answers.Add(answer));
        android.CallMethod("Ask", (bool answer) => answers.Add(answer));
        android.ReceiveBooleanCallback("true");
        // The waiting callback is used up by the first reply, so this repeat adds no second true.
        android.ReceiveBooleanCallback("true");
        Assert.Equal([false, "", true], answers);

        UtilManager.Instance.Vibrator();
        // Before Initialization this cancel leaves no line in the log; the reminder set afterwards
        // does.
        LocalPushManager.Instance.LocalPushCancel(6);
        LocalPushManager.Instance.Initialization("package");
        LocalPushManager.Instance.LocalPushSetting("title", "text", 7, 60);
        Assert.Equal(
            ["Device stand-in: vibration of 200 ms at 65.", "Device stand-in: reminder 7 in 60 s."],
            _game.Host.Infos.Where(line => line.StartsWith("Device")));
    }

    [Fact]
    public void An_achievement_whose_report_failed_can_be_reported_again()
    {
        var (platform, achievements) = (_game.Service<AchievementsStandIn>(), AchievementManager.Instance);
        platform.Define("lamp");
        achievements.Initialization([nameof(Feat.LitTheLamp)], ["lamp"]);
        _game.Run(1.2f);
        List<bool> answers = [];

        // The failed report answers false and leaves the achievement open, and the next succeeds.
        // The third gets no callback because the achievement is already reported, so three calls
        // give two answers.
        foreach (var fails in new[] { true, false, false })
        {
            platform.Fails = fails;
            achievements.ReportProgress(Feat.LitTheLamp, answers.Add);
            _game.RunUntilIdle();
        }

        Assert.Equal([false, true], answers);
        Assert.Equal(100, platform.Progress["lamp"]);
    }

    [Fact]
    public void Who_declined_the_platforms_sign_in_is_asked_again_only_by_opening_its_screen()
    {
        var (platform, achievements) = (_game.Service<AchievementsStandIn>(), AchievementManager.Instance);
        // The failing platform stands for a declined sign-in. The report of 20 must not ask again
        // although the platform works by then; opening the leaderboard does, and 10 arrives.
        platform.Fails = true;
        Report(30);
        platform.Fails = false;
        Report(20);

        achievements.ShowLeaderboardUI();
        _game.RunUntilIdle();
        Report(10);
        Assert.Equal(10, platform.BestScores["board"]);

        // The scores fall with each call, so on a board that keeps the highest, 10 remains only if
        // 30 and 20 never arrived.
        void Report(long score)
        {
            achievements.ReportScore(score, "board", null);
            _game.RunUntilIdle();
        }
    }

    [Theory]
    [InlineData(false, "completed")]
    [InlineData(true, "faulted")]
    public void The_online_services_report_their_start_on_the_games_thread(bool fails, string expected)
    {
        _game.Service<OnlineServicesStandIn>().Fails = fails;
        var services = InitOnlineServices.Instance;

        // Both handlers are added before the start, so neither outcome can be missed. Each reports
        // the thread it runs on, which must be the test's own.
        var outcome = _game.Await<(string, int)>(done =>
        {
            InitOnlineServices.OnInitCompleted.Add(() => done(("completed", Environment.CurrentManagedThreadId)));
            InitOnlineServices.OnInitFaulted.Add(() => done(("faulted", Environment.CurrentManagedThreadId)));
            services.Initialization();
        });

        Assert.Equal((expected, Environment.CurrentManagedThreadId), outcome);
        Assert.Equal(fails, _game.Host.Errors.Count > 0);
    }
}
