using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tools.Shots;

/// <summary>What the stand-ins for outside services show, and the web offerwall's screen.</summary>
public sealed class StandInShots : IShotSet
{
    public void Take(Photographer photographer)
    {
        using var game = GameDriver.SignedIn(options: photographer.Device);
        game.Build("""<Picture texture="Textures/Title/Title" />""", GameManager.Instance.GetUIRoot());
        // Ads are started before any of the video, interstitial and banner calls below.
        game.StartAds();
        var ads = AppLovinManager.Instance;

        PrivacyManager.Instance.CheckPrivacyConsent(null);
        Take("consent");
        game.AnswerConsent(accept: false);

        FirebaseManager.Instance.LinkWithFacebook(null);
        Take("sign-in");
        game.AnswerSignIn(accept: false);

        ads.ShowRewardedVideo(null);
        game.Run(1);
        Take("video");
        game.CloseVideoEarly();
        // The video is shown a second time because the first was closed early; this one runs four
        // seconds before its picture.
        ads.ShowRewardedVideo(null);
        game.Run(4);
        Take("video-watched");
        game.WatchVideo();
        ads.ShowInterstitial(null);
        Take("interstitial");
        game.CloseInterstitial();

        TapjoyManager.Instance.ShowOfferwall(null);
        // The first offerwall is finished without a picture, and the second is opened to
        // photograph it after "work" is tapped.
        game.FinishOfferwall();
        TapjoyManager.Instance.ShowOfferwall(null);
        game.RunUntilIdle();
        game.Tap("work");
        Take("offerwall");
        game.Back();

        ads.ShowBanner();
        ShareContents.Instance.Text("", "");
        Take("banner-and-share");
        game.Run(3);

        TovrinManager.Instance.Initialization();
        // The list, menu and rewards pictures are steps within this one offerwall, so their order
        // is fixed.
        TovrinManager.Instance.ShowOfferwall(null);
        Take("web-list");
        game.Tap("menu");
        Take("web-menu");
        game.Tap("menuReward");
        Take("web-rewards");

        void Take(string name)
        {
            game.RunUntilIdle();
            photographer.Take(game, name);
        }
    }
}
