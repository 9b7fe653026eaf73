/*
 * Checks how the player's answer about personal ads is asked for, stored and passed on to
 * analytics, ads and the offerwall. Start plays one run of the app, and since all runs of a test
 * share one data folder, calling it again acts as a restart. AssertConsent then compares what each
 * of the three services was told.
 */
using Tidelight.Driver;
using Velmora;
using Velmora.Driver;
using Velmora.StandIns;

namespace Tidelight.Tests.Services;

public sealed class PrivacyTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tidelight-");
    /// <summary>
    /// Null until the first Start, which every test has to call before it uses the game; Dispose
    /// relies on that too.
    /// </summary>
    private GameDriver _game = null!;

    public void Dispose()
    {
        // The game goes first because its data lies in the folder that is deleted next.
        _game.Dispose();
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_form_is_asked_once_and_a_later_choice_in_the_settings_survives_a_restart(bool accept)
    {
        Start(answer: accept);
        AssertConsent(accept);
        Start();
        AssertConsent(accept);

        PrivacyManager.Instance.SetPersonalAd(!accept);
        AssertConsent(!accept);
        Start();
        AssertConsent(!accept);
    }

    [Fact]
    public void A_failing_form_is_no_consent_for_that_run_and_start_up_goes_on()
    {
        // The lambda reads the _game field when Start invokes it, so it reaches the new game and
        // not the one just disposed.
        Start(() => _game.Service<ConsentFormStandIn>().Fails = true);
        AssertConsent(false);
        Start(answer: true);
        Start(() => _game.Service<ConsentFormStandIn>().Fails = true);
        AssertConsent(false);
        // No answer is given here, yet consent is back: the failed run did not overwrite the
        // stored yes.
        Start();
        AssertConsent(true);
    }

    [Fact]
    public void The_test_mode_asks_anew_and_the_servers_do_not_sell_mark_beats_any_answer()
    {
        Start(answer: false);
        Start(() => PrivacyManager.Instance.m_IsTestModeOfGDPR = true, answer: true);
        AssertConsent(true);

        _game.User.IS_DO_NOT_SELL = true;
        PrivacyManager.Instance.SetPrivacyConsent();
        AssertConsent(false);
    }

    [Theory]
    [InlineData("3", true)]
    [InlineData("2", false)]
    public void On_iOS_app_tracking_must_be_authorized_too(string state, bool expected)
    {
        Start(answer: true);
        var config = DataManager.Instance.ConfigData;
        config.IS_CHECK_POLICY = true;
        var isSettled = false;
        new PrivacyIOS().CheckPrivacyPolicy(() => isSettled = true);
        _game.RunUntilIdle();
        // A state that isn't a number must leave the check waiting, not settle it.
        IOSManager.Instance.ReceiveAppTracking("not a number");
        Assert.False(isSettled);

        IOSManager.Instance.ReceiveAppTracking(state);
        Assert.True(isSettled);
        Assert.Equal(expected, config.IS_PERSONAL_AD);
    }

    [Fact]
    public void The_journal_stays_bounded()
    {
        Start(answer: true);
        // A hundred banners of 10,000 characters make about a million. The lower bound below shows
        // that enough was written to reach the limit at all.
        for (var i = 0; i < 100; i++) EventTrackingManager.Instance.Banner(new string('x', 10_000));
        _game.RunUntilIdle();

        var size = _folder.GetFiles("events.*", SearchOption.AllDirectories).Sum(file => file.Length);
        Assert.InRange(size, EventJournal.MaxBytes, 2 * EventJournal.MaxBytes + 21_000);
    }

    /// <summary>
    /// The prepare step runs once the new game exists but before PrivacyManager starts. With a null
    /// answer a form would stay open and Await could not finish, so such a call also shows that
    /// nothing was asked.
    /// </summary>
    private void Start(Action? prepare = null, bool? answer = null)
    {
        _game?.Dispose();
        _game = GameDriver.SignedIn(options: new DriverOptions { DataFolder = _folder.FullName });
        prepare?.Invoke();
        PrivacyManager.Instance.Initialization();
        _game.Await(done =>
        {
            PrivacyManager.Instance.CheckPrivacyConsent(done);
            if (answer is { } accept) _game.AnswerConsent(accept);
        });
        PrivacyManager.Instance.SetPrivacyConsent();
    }

    private void AssertConsent(bool expected)
    {
        // Sends an event first, since a journal file appears only with consent. After a withdrawal
        // the file of the earlier consent has to be gone as well.
        EventTrackingManager.Instance.ShowAppOpenAdEvent();
        var journal = _game.Service<AnalyticsStandIn>().Journal;
        _game.RunUntilIdle();
        Assert.Equal(expected, File.Exists(journal.FilePath));
        if (expected) Assert.Contains("App_Opening_Ad_View", File.ReadAllText(journal.FilePath));
        Assert.Equal((expected, !expected), (_game.Ads.HasUserConsent, _game.Ads.DoNotSell));
        Assert.Equal((expected, false), _game.Service<OfferwallStandIn>().PrivacyPolicy);
    }
}
