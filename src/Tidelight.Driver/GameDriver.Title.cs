using Tidelight.Server;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    /// <summary>The player's local settings.</summary>
    public ConfigData Config => Data.ConfigData;

    private bool IsStartShown => Find<UITitle>()?.Object.Find("start")?.IsActive == true;

    /// <summary>The real game from its first scene, as the window starts it.</summary>
    /// <param name="options">The device; with a data folder that was used before, this is a second start.</param>
    /// <param name="prepare">Runs before the scene is made, for example to make a stand-in fail.</param>
    public static GameDriver Start(DriverOptions? options = null, Action<GameDriver>? prepare = null)
    {
        var game = new GameDriver(options);
        prepare?.Invoke(game);
        game.World.Templates.Find("Scenes/Main")!.Instantiate();
        return game;
    }

    /// <summary>The real game with a guest signed in and Start shown; the built-in prologue counts as seen.</summary>
    public static GameDriver AtTitle(Action<Account>? arrange = null, DriverOptions? options = null)
    {
        var game = Start(options, game => game.SkipPrologue());
        game.GetToTitle();
        if (arrange != null) game.Arrange(arrange);
        return game;
    }

    /// <summary>The real game in the lobby, with nothing over it, for a player who is past the prologue and the tutorial.</summary>
    public static GameDriver StartedInLobby(Action<Account>? arrange = null, DriverOptions? options = null)
    {
        var game = AtTitle(account =>
        {
            account.AtScene(1).Settled();
            arrange?.Invoke(account);
        }, options);
        game.GetToLobby();
        return game;
    }

    /// <summary>Marks the built-in prologue as seen; for the preparation of <see cref="Start"/>.</summary>
    public void SkipPrologue()
    {
        Data.InitConfigData();
        Config.CLEAR_PROL = true;
        Data.SaveConfigData();
    }

    /// <summary>Runs until something has happened, accepting the consent form and closing the app-open ad on the way.</summary>
    public void StartUpUntil(Func<bool> condition)
    {
        while (true)
        {
            RunUntil(() => OpenSheet is "Consent" or "Interstitial" || condition());
            if (OpenSheet == "Consent") AnswerConsent(accept: true);
            else if (OpenSheet == "Interstitial") CloseInterstitial();
            else return;
        }
    }

    /// <summary>Gets to the login popup, or to Start after an automatic sign-in, reading any built-in prologue.</summary>
    /// <param name="place">The place of the option to take where the built-in prologue offers a choice, from 0; past the last,
    /// the last.</param>
    public void GetPastLoading(int place = 0)
    {
        StartUpUntil(() => IsLoadingOver() || Find<UIScript>() != null);
        for (var taps = 0; !IsLoadingOver() && !Config.CLEAR_PROL; taps++)
        {
            if (taps == MostTapsInAnEpisode) throw Stuck("The built-in prologue does not end.");
            if (Options is { Count: > 0 } options) Choose(options[Math.Min(place, options.Count - 1)]);
            else
            {
                BeforeReadingOn?.Invoke();
                TapStory();
            }
        }
        StartUpUntil(IsLoadingOver);
        RunUntilIdle();

        bool IsLoadingOver() => Find<UILoginPopup>() != null || IsStartShown;
    }

    /// <summary>Gets to where Start can be pressed, signing in as a guest if the game asks.</summary>
    public void GetToTitle()
    {
        GetPastLoading();
        if (Find<UILoginPopup>() != null) Tap("guest");
        StartUpUntil(() => IsStartShown);
        RunUntilIdle();
        StartUpUntil(() => CanTap("start"));
    }

    /// <summary>Presses Start and closes what the lobby opens by itself.</summary>
    public void GetToLobby()
    {
        GetToTitle();
        Tap("start");
        CloseLobbyOffers();
    }
}
