/*
 * Drives the client's request queue through refusals, damaged or late replies and connection
 * failures, and checks what is shown, what is merged and what is sent again. AnswerOnce or
 * Backend.Intercept takes the server's place for a reply, and Sent counts the calls that went out.
 * Many replies carry REVIEW 5, a value the account does not have, so a REVIEW still at 0 shows
 * that nothing was merged. The last two tests cover the clock, which follows the server's time,
 * and the activity report, which bypasses the queue.
 */
using System.Globalization;
using Velmora;

namespace Tidelight.Tests;

public sealed class RequestQueueTests : SignedInTest
{
    private const int NetworkErrorText = 1806;

    /// <summary>
    /// The order matters: the test compares with &gt;= and &lt;, so each kind from Popup on must
    /// leave a popup open. The enum is public because a public test method takes it as a parameter.
    /// </summary>
    public enum kSHOWN { Nothing, Toast, Popup, RetryPopup, QuitPopup }

    /// <summary>
    /// Each pair is an error code and the code of the text it shows. In the Nothing row the second
    /// number is unused. The quit errors have a row each, since the loop does not bring a quitting
    /// game back.
    /// </summary>
    [Theory]
    [InlineData(kSHOWN.Popup, "1000:300001 1001:300002 1002:300003 3000:300006 3004:300010 3005:300011 5000:300015 5002:300017")]
    [InlineData(kSHOWN.Popup, "5003:300018 5004:300019 5005:300020 5006:300021 6000:300022 6001:300023 6002:300024 6003:300025")]
    [InlineData(kSHOWN.Popup, "6004:300026 6005:300027 6008:300029 7100:300030 7101:300031")]
    [InlineData(kSHOWN.Toast, "6100:300032 6101:300033 8100:300034 8301:300042 8302:300043 8303:7091")]
    [InlineData(kSHOWN.RetryPopup, "2001:300004 2002:300005")]
    [InlineData(kSHOWN.QuitPopup, "9000:300036")]
    [InlineData(kSHOWN.QuitPopup, "9999:300037")]
    [InlineData(kSHOWN.Nothing, "5001:0 6007:0 7000:0 8101:0 4242:0")]
    public void Each_error_shows_its_message_and_merges_nothing(kSHOWN shown, string textsByError)
    {
        foreach (var pair in textsByError.Split(' ').Select(pair => Array.ConvertAll(pair.Split(':'), int.Parse)))
        {
            Sent.Clear();
            AnswerOnce($$"""{"ERROR":{{pair[0]}},"REVIEW":5}""");
            Assert.False(Game.Await<bool>(done => Network.ReqObtainDiary(401, done)));
            Game.RunUntilIdle();
            Assert.Equal(0, Game.User.REVIEW);
            Assert.Equal(shown >= kSHOWN.Popup, GameManager.Instance.IsActivePopup());
            if (shown == kSHOWN.Nothing) Assert.Empty(Game.Texts);
            else Assert.Contains(Text(pair[1]), Game.Texts);
            if (shown < kSHOWN.Popup) continue;

            // The back key closes only the retry popup, and doing so sends the request again. The
            // others stay open until they are confirmed.
            Game.Back();
            Assert.Equal(shown != kSHOWN.RetryPopup, GameManager.Instance.IsActivePopup());
            if (shown != kSHOWN.RetryPopup) Confirm();
            Assert.Equal(shown == kSHOWN.QuitPopup, Game.World.IsQuitting);
            if (Game.World.IsQuitting) continue;

            Settle();
            // A retried request is counted twice, once for the refusal and once for the repeat,
            // which the real server answers because AnswerOnce is spent.
            Assert.Equal(shown == kSHOWN.RetryPopup ? 2 : 1, Sent.Count);
        }
    }

    [Fact]
    public void Requests_go_one_at_a_time_behind_the_overlay()
    {
        GameManager.Instance.Push<UINetworkProgress>(Constants.kPREFAB_UI_COMMON_NETWORK_PROGRESS);
        var order = new List<string>();
        Game.Backend.Called += (function, _) => order.Add($"{function} behind {GameManager.Instance.IsActive<UINetworkProgress>()}");

        // The mail request is made in the first callback, when the review is already queued, so it
        // goes last. The overlay is down while the review's callback runs and up again for the
        // mail.
        Network.ReqShopDLCOpen(() => Network.ReqOpenMailAll(null));
        Network.ReqReview(() => order.Add($"answered behind {GameManager.Instance.IsActive<UINetworkProgress>()}"));
        Settle();
        Assert.Equal(["shop behind True", "user behind True", "answered behind False", "mail behind True"], order);
    }

    /// <summary>
    /// The replies are empty, not JSON, cut off in the middle, and valid JSON without an object.
    /// The cut one already contains REVIEW 5, so it must not be merged in part.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("""{"REVIEW":5,"ITEM":{"108":""")]
    [InlineData("null")]
    public void An_unreadable_reply_drops_the_queue_and_only_its_own_request_is_offered_again(string reply)
    {
        var answers = new List<string>();
        AnswerOnce(reply);
        Network.ReqShopDLCOpen(() => answers.Add("first"));
        Network.ReqOpenMailAll(() => answers.Add("second"));
        Game.RunUntilIdle();
        Assert.True(Game.Sees(Text(NetworkErrorText)));
        // One call sent and no answer means that the second request never left. After the
        // confirmation only "first" answers, so the second was dropped and not just delayed.
        Assert.Equal((1, 0, 0L), (Sent.Count, answers.Count, Game.User.REVIEW));

        Confirm();
        Settle();
        Assert.Equal(["first"], answers);
    }

    [Fact]
    public void A_reply_that_takes_more_than_15_seconds_is_a_failure_and_is_ignored_when_it_comes()
    {
        var late = new TaskCompletionSource<string>();
        Game.Backend.Intercept = _ => late.Task;
        // The driver would otherwise wait for the reply that is being held back. Game time now
        // runs on alone: at 14.9 seconds the request is still open, at 15.4 it has failed.
        Game.WaitsForBackground = false;
        Network.ReqFinishStory(null);
        Game.Run(14.9f);
        Assert.False(Network.IsIdle);
        Game.Run(0.5f);
        Assert.True(Network.IsIdle && Game.Sees(Text(NetworkErrorText)));

        late.SetResult("""{"REVIEW":5}""");
        Game.WaitsForBackground = true;
        Game.RunUntilIdle();
        Assert.Equal(0, Game.User.REVIEW);
    }

    /// <summary>
    /// With the connection down, a ShopAd claim ends silently, while a Tapjoy claim is offered
    /// again. Once repeated, its 5 diamonds bring the balance from 60 to 65.
    /// </summary>
    [Theory]
    [InlineData(kFREE_REWARD.ShopAd, false)]
    [InlineData(kFREE_REWARD.Tapjoy, true)]
    public void Only_an_offerwalls_claim_is_offered_again(kFREE_REWARD source, bool isOffered)
    {
        Game.Backend.Fails = true;
        Network.ReqObtainFreeItem(source, (int)kITEM.Diamond, 5);
        Game.RunUntilIdle();
        Assert.Equal(isOffered, GameManager.Instance.IsActivePopup());
        if (!isOffered) return;

        Game.Backend.Fails = false;
        Confirm();
        Settle();
        Assert.Equal(65, Game.Diamonds);
    }

    [Fact]
    public void A_check_sends_a_decimal_point_in_any_locale_and_is_not_repeated_after_a_parameter_error()
    {
        var culture = CultureInfo.CurrentCulture;
        // A culture created this way can be changed, unlike the shared invariant one. With a comma
        // as separator, formatting by the current culture would send "0,5".
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        AnswerOnce("""{"ERROR":2001}""");
        Assert.False(Game.Await<bool>(done => Network.ReqCheckInference(0, 0.5f, 1, 2, done)));
        CultureInfo.CurrentCulture = culture;

        // Error 2001 normally leads to a repeat, but a check must not be sent twice, hence the
        // single entry in Sent.
        Confirm();
        Settle();
        Assert.Equal("0.5", Assert.Single(Sent).Values["REMAIN_TIME"]);
    }

    /// <summary>
    /// Await depends on the callback, so each of these requests must call back even when refused.
    /// The refused skip must still leave the tutorial open.
    /// </summary>
    [Fact]
    public void Deletions_gifts_and_tutorials_call_back_after_a_refusal()
    {
        Game.Await(done => Network.ReqDeleteMail(999, done));
        Assert.False(Game.Await<bool>(done => Network.ReqSendGift(501, done)));
        AnswerOnce("""{"ERROR":5001}""");
        Game.Await(Network.ReqTutorialSkip);
        Assert.False(Data.HasTutorialComplete(TutorialData.kTYPE.Lobby));
    }

    [Fact]
    public void The_clock_counts_from_the_last_reply_and_rounds_halves_to_even()
    {
        Game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East"));
        Network.UpdateUserData("""{"SERVER_DT":1000000}""");
        // Seen from 1,000,000 ms, the ends lie 2.5, 3.5 and -1 seconds away. Halves go to the even
        // number, giving 2 and 4. Past time keeps one decimal, so 0.25 becomes 0.2.
        Assert.Equal([2, 4, -1], new long[] { 1_002_500, 1_003_500, 999_000 }.Select(Network.GetRemainSec));
        Assert.Equal(0.2f, Network.GetPastSec(999_750));

        Game.StayAway(TimeSpan.FromMinutes(1));
        Assert.InRange(Network.GetCurrentUTCTime(), 1_060_000, 1_060_020);
        Assert.Equal(9 * TimeSpan.MillisecondsPerHour, Network.GetCurrentLocalTime() - Network.GetCurrentUTCTime());
    }

    [Fact]
    public void Activity_is_reported_once_a_minute_beside_the_queue_and_again_soon_after_a_failure()
    {
        // The empty reply makes the first report fail, and the second check right after it sends
        // nothing more.
        AnswerOnce("");
        ActiveUserTracker.Instance.CheckActiveTime();
        ActiveUserTracker.Instance.CheckActiveTime();
        Assert.True(Network.IsIdle);
        Assert.Equal(["UUID", "ACTIVE_DT"], Assert.Single(Sent).Values.Keys);

        Game.Run(60);
        Assert.Equal((2, 0), (Sent.Count, Game.Texts.Count));
        // The repeat came soon after the failure, so the next report is due a minute after that
        // repeat and falls within these 3 seconds. Without an early repeat it would not come until
        // about 120.
        Game.Run(3);
        Assert.Equal(3, Sent.Count);

        Data.ServerData!.ACTIVE_USER_TACKING = false;
        Game.StayAway(TimeSpan.FromHours(1));
        Game.Run(2);
        Assert.Equal(3, Sent.Count);
    }
}
