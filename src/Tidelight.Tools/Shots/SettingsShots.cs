/*
 * Opens the settings in one signed-in game and photographs what their buttons lead to, then the
 * review popup and the closing credits. The settings stay open beneath the screens they open, so
 * each of those is closed before the next button is tapped.
 */
using Tidelight.Driver;
using Velmora.StandIns;

namespace Tidelight.Tools.Shots;

/// <summary>The settings with all that opens from them, the request for a review and the closing credits.</summary>
public sealed class SettingsShots : IShotSet
{
    public void Take(Photographer photographer)
    {
        using var game = GameDriver.SignedIn(options: photographer.Device);
        game.Open<UIConfig>(Constants.kPREFAB_UI_COMMON_CONFIG);
        Take("main");
        // The button's name also names the picture, and "close" brings the settings back for the
        // next turn.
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
        game.Tap("back");

        // A desktop without a mail program, and an account that is linked already.
        game.Service<DeviceStandIn>().Fails = true;
        game.Tap("contact");
        Take("contact-failed");
        game.Confirm();
        // The failure is switched off again so that it touches only the contact picture.
        game.Service<DeviceStandIn>().Fails = false;
        game.Config.LOGIN_TYPE = (int)kLOGIN_TYPE.Google;
        // The login type was changed directly in the config, so the open screen has to be told to
        // refresh.
        game.Get<UIConfig>().Notify(UIConfig.kNOTIFY.UpdateLinkAccount);
        game.Tap("link");
        Take("link-linked");
        game.Back();

        game.Open<UIReviewPopup>(Constants.kPREFAB_UI_COMMON_REVIEW_POPUP);
        Take("review");
        game.Tap("decline");

        game.Open<UICreditFullScreen>(Constants.kPREFAB_UI_CREDIT_FULL_SCREEN);
        // With the second that Take adds, the credits have rolled for eight seconds.
        game.Run(7);
        Take("closing-credits");

        void Take(string name)
        {
            game.Run(1);
            photographer.Take(game, name);
        }
    }
}
