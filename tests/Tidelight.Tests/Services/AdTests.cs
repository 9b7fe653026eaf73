/*
 * Tests how the ad manager answers its callers and shields the game from input meant for an ad.
 * The list _seen records busy and free notices, callback results and input in one sequence, so the
 * tests can check their order as well as their number. The driver plays the part of the person who
 * watches, closes or taps.
 */
using Tidelight.Driver;
using Velmora;
using Velmora.StandIns;

namespace Tidelight.Tests.Services;

public sealed class AdTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.OnEmptyStage();
    private readonly List<string> _seen = [];

    public AdTests() => AppLovinManager.OnConnect.Add(isBusy => _seen.Add(isBusy ? "busy" : "free"));

    private static AppLovinManager Ads => AppLovinManager.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("watch", "Rewarded")]
    [InlineData("close early", "Cancel")]
    [InlineData("back key early", "Cancel")]
    [InlineData("back key at the end", "Rewarded")]
    [InlineData("no fill", "Failed")]
    [InlineData("no display", "FailedToDisplay")]
    public void A_video_answers_once_after_the_busy_state_has_ended(string how, string expected)
    {
        _game.StartAds();
        (_game.Ads.Fails, _game.Ads.FailsToDisplay) = (how == "no fill", how == "no display");

        AskForVideo();
        // Stops 0.2 seconds before or after the video's full length, so that closing falls just
        // short of the reward or just past it.
        _game.Run(RewardedAdSheet.Seconds + (how.EndsWith("early") ? -0.2f : 0.2f));
        if (how == "watch") _game.WatchVideo();
        else if (how == "close early") _game.CloseVideoEarly();
        else _game.Back();
        _game.RunUntilIdle();

        // The answer must come third, after the busy state has ended. Later entries may only be
        // "free", which rules out a second answer.
        Assert.Equal(["busy", "free", expected], _seen.Take(3));
        Assert.All(_seen.Skip(3), later => Assert.Equal("free", later));
        Assert.Null(_game.OpenSheet);
    }

    [Fact]
    public void A_request_waits_for_its_ad_and_a_second_sign_in_doubles_nothing()
    {
        _game.StartAds();
        _game.StartAds();
        var loads = 0;
        Ads.OnInterstitialAdLoadedEvent += (_, _) => loads++;
        Ads.ShowInterstitial(() => _seen.Add("first"));
        _game.CloseInterstitial();
        Assert.False(Ads.IsReadyInterstitialAd());

        // The next ad is not loaded yet, so this request waits, and that puts "busy" before its
        // "free". The first ad was ready and needed no wait.
        Ads.ShowInterstitial(() => _seen.Add("second"));
        _game.CloseInterstitial();
        Assert.Equal(["free", "first", "busy", "free", "second"], _seen);
        // Counts from after both starts; handlers registered twice would show as more than one
        // load.
        Assert.Equal(1, loads);

        _game.Run(1);
        Assert.True(Ads.IsReadyInterstitialAd());
    }

    /// <summary>
    /// Before the start a video answers NotInit; with ads removed the reward is given without a
    /// video. An interstitial calls back at once in both cases, so callers waiting for it can go
    /// on.
    /// </summary>
    [Theory]
    [InlineData(false, "NotInit")]
    [InlineData(true, "FreeRewarded")]
    public void Nothing_is_shown_before_the_start_or_with_ads_removed(bool isRemoved, string expected)
    {
        if (isRemoved) _game.StartAds();
        Ads.SetAdsIgnore(isRemoved);

        AskForVideo();
        Ads.ShowInterstitial(() => _seen.Add("closed"));
        Ads.ShowBanner();

        Assert.Equal([expected, "closed"], _seen);
        Assert.False(_game.Ads.IsBannerShown);
    }

    [Fact]
    public void The_game_sees_no_tap_on_an_ad_and_no_back_key_that_closes_one()
    {
        _game.StartAds();
        _seen.Clear();
        _game.Stepped += () =>
        {
            if (Touch.WasPressed || Touch.WasReleased) _seen.Add("touch");
            if (BackKey.WasPressed) _seen.Add("back");
        };
        Ads.ShowBanner();
        Ads.ShowInterstitial(null);
        // The interstitial takes this tap and the back key that closes it. The banner takes the
        // tap at 98, so the game has seen no input so far.
        _game.TapAt(new Vector2(360, 640));
        _game.Back();
        _game.TapAt(new Vector2(360, 98));
        Assert.Equal(["free"], _seen);

        // The banner's edge lies between 98 and 102. A tap above it gives two entries, press and
        // release, and once the banner is hidden 98 does too.
        _game.TapAt(new Vector2(360, 102));
        _game.Back();
        Ads.HideBanner();
        _game.TapAt(new Vector2(360, 98));
        Assert.Equal(["free", "touch", "touch", "back", "touch", "touch"], _seen);
    }

    private void AskForVideo() => Ads.ShowRewardedVideo(state => _seen.Add($"{state}"));
}
