using Tidelight.Driver;

namespace Tidelight.Tools.Shots;

/// <summary>The settings with all that opens from them, the request for a review and the closing credits.</summary>
public sealed class SettingsShots : IShotSet
{
    public void Take(Photographer photographer)
    {
        using var game = GameDriver.SignedIn(options: photographer.Device);
        game.Open<UIConfig>(Constants.kPREFAB_UI_COMMON_CONFIG);
        Take("main");
        foreach (var button in new[] { "language", "link", "coupon", "credits" })
        {
            game.Tap(button);
            Take(button);
            game.Tap("close");
        }
        game.Tap("privacy");
        Take("privacy");
        game.Tap("adsInfo");
        Take("privacy-explained");
        game.Back();

        game.Open<UIReviewPopup>(Constants.kPREFAB_UI_COMMON_REVIEW_POPUP);
        Take("review");
        game.Tap("decline");

        game.Open<UICreditFullScreen>(Constants.kPREFAB_UI_CREDIT_FULL_SCREEN);
        game.Run(7);
        Take("closing-credits");

        void Take(string name)
        {
            game.Run(1);
            photographer.Take(game, name);
        }
    }
}
