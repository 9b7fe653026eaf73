/*
 * Drives the game through its first screens and photographs each one. Take runs two independent
 * scenes, each on its own driver that is disposed when its method returns: the path from start-up
 * to the title, and the age and consent popups on an empty stage. Within a scene the order of
 * steps matters, since each shot shows the state that the steps before it left.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tools.Shots;

/// <summary>A first start, from the studio's mark to the title, and the popups that ask for age and consent.</summary>
public sealed class TitleShots : IShotSet
{
    public void Take(Photographer photographer)
    {
        TakeFirstStart(photographer);
        TakeConsent(photographer);
    }

    private static void TakeFirstStart(Photographer photographer)
    {
        using var game = GameDriver.Start(photographer.Device);
        game.StartUpUntil(() => game.Find<UILogo>() != null);
        game.Run(0.5f);
        photographer.Take(game, "logo");

        game.RunUntil(() => game.Sees("Loading... 5"));
        photographer.Take(game, "loading");
        game.ReadOn(toLine: 2);
        photographer.Take(game, "prologue");

        game.GetPastLoading();
        game.Run(2);
        photographer.Take(game, "login");

        game.GetToTitle();
        game.Run(1);
        photographer.Take(game, "start");

        GameManager.Instance.Show<UINetworkProgress>();
        game.Run(0.3f);
        photographer.Take(game, "waiting");
    }

    private static void TakeConsent(Photographer photographer)
    {
        using var game = GameDriver.OnEmptyStage(photographer.Device);
        game.Open<UIPrivacyPopup>(Constants.kPREFAB_UI_COMMON_PRIVACY_POPUP);
        game.RunUntilIdle();
        photographer.Take(game, "privacy-empty");

        game.Tap("age");
        game.RunUntilIdle();
        photographer.Take(game, "age");

        // Picking 17 also closes the age list, so the next tap reaches the privacy popup; 17
        // passes its consent limit of 16.
        game.Tap("17");
        game.Tap("personalAds");
        game.Run(1);
        photographer.Take(game, "privacy");
    }
}
