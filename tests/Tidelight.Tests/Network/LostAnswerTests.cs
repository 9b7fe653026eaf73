/*
 * Checks that the game and the server agree again after an answer is lost, delayed or never asked
 * for. A BadLine sits between the two: LoseNextAnswer spoils one answer, while Fate decides over
 * requests until it is replaced. Some operations fail with a popup whose confirmation sends the
 * request again; others fail silently, and the game has to catch up through a later answer or by
 * asking on its own. The tests compare the game's counts and screens with what the server did the
 * first time.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

/// <summary>The server has done what was asked, and the game has seen a failure or is still waiting.</summary>
public sealed class LostAnswerTests : IDisposable
{
    private const int Compass = 501;
    private const int CompassPiece = 511;
    private const int Box = (int)kITEM.LootBoxSmall;

    private readonly BadLine _line = new();
    private readonly GameDriver _game;

    /// <summary>
    /// The test keeps the same line that the game was given, so it can change the line's behaviour
    /// while the game runs. xUnit builds a new instance for each test, so no fault carries over to
    /// the next.
    /// </summary>
    public LostAnswerTests() =>
        _game = GameDriver.InLobby(account => account.Settled().Holding(Compass, 3), new GameOptions { Line = _line });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_retry_gets_the_lost_answer_and_a_new_request_is_performed()
    {
        var network = NetworkManager.Instance;
        LoseAnswerAndRetry(() => network.ReqSendGift(Compass, null));
        // Of three compasses one is gone, although the request was sent twice. The equal request
        // below is a new one and does take another, so the server must tell a retry from a
        // repetition.
        Assert.Equal(2, _game.CountOf(Compass));
        Assert.True(_game.Await<bool>(done => network.ReqSendGift(Compass, done)));
        Assert.Equal(1, _game.CountOf(Compass));

        var diamonds = _game.Diamonds;
        LoseAnswerAndRetry(() => network.ReqObtainFreeItem(kFREE_REWARD.Tapjoy, (int)kITEM.Diamond, 5));
        Assert.Equal(diamonds + 5, _game.Diamonds);

        var mail = _game.User.MAIL.First(mail => mail.REWARD.Count > 0);
        LoseAnswerAndRetry(() => network.ReqObtainMail(mail.MAIL_ID, null));
        Assert.NotEqual(0, mail.OBTAIN_DT);
        Assert.False(GameManager.Instance.IsActivePopup());
    }

    [Fact]
    public void What_failed_in_silence_arrives_with_the_next_answer_and_reaches_the_top_bar()
    {
        var diamonds = _game.Diamonds;
        _line.LoseNextAnswer();
        NetworkManager.Instance.ReqObtainFreeItem(kFREE_REWARD.ShopAd, (int)kITEM.Diamond, 5);
        _game.RunUntilIdle();
        Assert.Equal(diamonds, _game.Diamonds);

        // A review request has nothing to do with diamonds; its answer brings them because the
        // game is behind.
        _game.Await(NetworkManager.Instance.ReqReview);
        var caughtUp = _game.Diamonds;
        Assert.True(caughtUp > diamonds);
        Assert.Contains($"{caughtUp}", _game.Texts);

        // A reload that gives the same count shows that the reward was neither lost nor added
        // twice.
        _game.Arrange(_ => { });
        Assert.Equal(caughtUp, _game.Diamonds);
    }

    /// <summary>
    /// The test compares only with "paid box"; any other name takes the branch of the video.
    /// </summary>
    public static TheoryData<string> SilentOperations => ["diamond video", "paid box"];

    // Nothing else is sent after the failure: the game has to ask by itself once the line is back.
    [Theory]
    [MemberData(nameof(SilentOperations))]
    public void What_failed_in_silence_reaches_the_top_bar_once_the_line_is_back(string operation)
    {
        var network = NetworkManager.Instance;
        // Ten minutes are left on the box, so opening it now has to be paid for, and 50 diamonds
        // are there to pay with.
        _game.Arrange(account => account.Holding(kITEM.Diamond, 50).LootBox[Box] = new() { BOX_INDEX = Box, EDDT = _game.Now + 600_000 });
        // Every answer is lost until Fate is set again, so attempts to catch up in the meantime
        // fail too.
        _line.Fate = _ => new Mishap(LosesAnswer: true);
        if (operation == "paid box") network.ReqPaymentLootBox(Box, null);
        else network.ReqObtainFreeItem(kFREE_REWARD.ShopAd, (int)kITEM.Diamond, 5);
        _game.RunUntilIdle();
        _game.Run(2);

        _line.Fate = _ => default;
        _game.Run(20);
        var held = "";
        // The edit changes nothing; it is a way to read what the server holds.
        _game.Server.EditAccount(_game.Backend.UserId!, account => held = Items(account.Item.Values));
        Assert.Equal(held, Items(_game.User.ITEM));
        Assert.Contains($"{_game.Diamonds}", _game.Texts);
    }

    [Fact]
    public void A_box_that_the_game_has_caught_up_with_counts_down_in_the_lobby()
    {
        _line.LoseNextAnswer();
        _game.Tap($"box_{Box}");
        _game.Run(5);
        // The countdown of a box that has just been opened starts from 15 minutes, so this text
        // proves that the new end time has arrived.
        Assert.True(_game.Sees("00:14:5"), string.Join("|", _game.Texts));
    }

    [Fact]
    public void A_shop_video_that_the_game_has_caught_up_with_is_counted_in_the_shop()
    {
        _game.Open<UIShop>(Constants.kPREFAB_UI_SHOP);
        _game.StartAds();
        _game.Tap("Get 10 diamonds");
        _game.Confirm();
        _line.LoseNextAnswer();
        _game.WatchVideo();
        _game.Run(5);
        Assert.True(_game.Sees("1/5 today"));
    }

    [Fact]
    public void A_player_who_has_signed_out_since_is_not_caught_up()
    {
        _line.LoseNextAnswer();
        NetworkManager.Instance.ReqObtainFreeItem(kFREE_REWARD.ShopAd, (int)kITEM.Diamond, 5);
        _game.RunUntilIdle();
        FirebaseManager.Instance.SignOut();
        _game.Run(20);
        // Only the warnings about the line's own failure are allowed. A request made for the
        // player who has left would add another kind.
        Assert.DoesNotContain(_game.Host.Warnings, warning => !warning.Contains(BadLine.Failure));
    }

    [Fact]
    public void A_combine_that_the_game_has_caught_up_with_moves_the_popup_on()
    {
        _game.Arrange(account => account.Holding(CompassPiece, 5));
        UIItemPopup.Open(new Item { ITEM_CODE = CompassPiece, QTY = 1 });
        _game.RunUntilIdle();
        _line.LoseNextAnswer();
        _game.Tap("Combine");
        _game.Run(5);
        // Five pieces make one compass, which joins the three held from the start.
        Assert.Equal((4, 0), (_game.CountOf(Compass), _game.CountOf(CompassPiece)));

        // No pieces are left, so this tap has to close the popup without raising an error.
        _game.Tap("Combine");
        _game.RunUntilIdle();
        Assert.Null(_game.Find<UIItemPopup>());
        Assert.False(GameManager.Instance.IsActivePopup());
    }

    [Fact]
    public void An_ad_that_fails_to_load_does_not_lift_the_overlay_from_a_request()
    {
        // The answer takes 5 seconds and the ad fails well before. After 3 the overlay must still
        // block the lobby, and after 6 it must be gone.
        _line.Fate = _ => new Mishap(Delay: 5);
        NetworkManager.Instance.ReqReview(null);
        Assert.False(_game.CanTap("story"));

        _game.Ads.Fails = true;
        _game.StartAds();
        _game.Run(3);
        Assert.False(_game.CanTap("story"));
        _game.Run(3);
        Assert.True(_game.CanTap("story"));
    }

    [Fact]
    public void A_solved_search_finishes_its_episode_though_a_request_fails_during_the_celebration()
    {
        _game.Arrange(account => account.Reading(1010, 53));
        _game.StartEpisode(1010);
        _game.ReadOn();
        _game.SolveSearch();

        // The delay of 10 lets the search be celebrated before the failure arrives.
        _line.Fate = _ => new Mishap(LosesRequest: true, Delay: 10);
        NetworkManager.Instance.ReqOpenMailAll(null);
        _game.RunUntil(GameManager.Instance.IsActivePopup);
        // The line has to be whole again before Confirm, or the repeated request would fail as
        // well.
        _line.Fate = _ => default;
        _game.Confirm();
        _game.ReadToLobby();
        Assert.True(DataManager.Instance.IsClearStory(1010));
    }

    // Energy is left out, because time alone changes it.
    private static string Items(IEnumerable<Item> items) => string.Join(' ',
        items.Where(item => item.ITEM_CODE != (int)kITEM.Energy).Select(item => $"{item.ITEM_CODE}x{item.QTY}").Order());

    /// <summary>
    /// The loss has to be set up before the operation sends its request. Confirm answers the popup
    /// that reports the failure, so this fits only operations that do not fail silently.
    /// </summary>
    private void LoseAnswerAndRetry(Action operation)
    {
        _line.LoseNextAnswer();
        operation();
        _game.RunUntilIdle();
        _game.Confirm();
    }
}
