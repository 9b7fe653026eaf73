/*
 * Plays the game through a GameDriver and checks three things: the texts and layers on screen, the
 * state the managers hold, and what the host logged. xUnit builds a new instance for each test, so
 * each gets its own temporary folder, which Dispose removes. The new-player test runs two drivers
 * in turn on that folder; the others begin at one of the driver's ready-made points. LogOut,
 * TextsOnATour and TextsIn hold the steps and lookups that the log-out and language tests repeat.
 */
using System.Text.Json.Nodes;
using Tidelight.Driver;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Tests;

/// <summary>Whole ways through the real game, from its first scene.</summary>
public sealed class JourneyTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tidelight-");

    /// <summary>
    /// Built on first use and then kept, so both starts in a test get the same data folder and
    /// count as one device.
    /// </summary>
    private DriverOptions SameDevice => field ??= new DriverOptions { DataFolder = _data.FullName };

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void New_player_gets_from_first_start_to_the_end_of_the_tutorial_and_finds_it_all_again()
    {
        // Declared outside the block because they are compared after the first driver is gone.
        string player;
        (int, int) holdings;
        using (var game = GameDriver.Start(SameDevice))
        {
            // Consent is declined here, and the second start must still find IS_PERSONAL_AD off.
            game.AnswerConsent(accept: false);
            game.RunUntil(() => game.Find<UILogo>() != null);
            game.Run(1);
            Assert.Null(game.Find<UILogo>());

            game.GetPastLoading();
            Assert.True(game.Sees("Sign in to step ashore"));
            game.GetToTitle();
            game.Tap("Start");
            game.RunUntil(game.Story.IsPlay);
            game.FinishEpisode();
            game.RunUntil(() => game.Find<UILobby>() != null);
            game.CloseLobbyOffers();
            game.FollowTutorial();
            Assert.True(DataManager.Instance.HasTutorialComplete(TutorialData.kTYPE.Lobby));

            game.Tap("settings");
            game.RunUntilIdle();
            // One tap each on music and vibration. The second start has to find the volume at 0.5
            // and vibration off.
            game.Tap("music");
            game.Tap("vibration");
            game.Back();
            (player, holdings) = (FirebaseManager.Instance.GetUUID(), (game.Diamonds, game.Energy));
            Assert.Empty(game.Host.Warnings.Concat(game.Host.Errors));
        }

        using var again = GameDriver.Start(SameDevice);
        // Hooked up before the way to the lobby, so a sheet, login popup or episode that shows for
        // a single step fails the test too. A check on arrival would miss it.
        again.Stepped += () =>
            Assert.False(again.OpenSheet == "Consent" || again.Find<UILoginPopup>() != null || again.Find<UIScript>() != null);
        again.GetToLobby();
        Assert.Equal(player, FirebaseManager.Instance.GetUUID());
        Assert.Equal(holdings, (again.Diamonds, again.Energy));
        Assert.Equal(1, again.User.STORY.SCENE_NUMBER);
        Assert.Equal(0.5f, SoundManager.Instance.GetBGMVolume(), 0.01f);
        Assert.False(again.Config.VIBRATION || again.Config.IS_PERSONAL_AD);
        Assert.Empty(again.Host.Warnings.Concat(again.Host.Errors));
    }

    [Fact]
    public void Player_who_left_the_first_episode_midway_starts_in_the_lobby()
    {
        // The account has read part of the prologue, so Start must neither resume nor repeat it.
        using var game = GameDriver.AtTitle(account => account.Reading(Constants.kSTORY_PROLOGUE_INDEX, 5));
        game.Tap("Start");
        game.RunUntilIdle();
        Assert.NotNull(game.Find<UILobby>());
        Assert.False(game.Story.IsPlay());
    }

    [Fact]
    public void Log_out_leads_to_a_new_guest_and_back_to_the_linked_account()
    {
        // 777 marks this account's balance, so that it can be told from the next guest's.
        using var game = GameDriver.StartedInLobby(account => account.Holding(kITEM.Diamond, 777));
        var first = FirebaseManager.Instance.GetUUID();
        game.Tap("settings");
        game.Tap("link");
        // The guest is linked to a Google account here; signing in with it further down must bring
        // back the same UUID.
        game.Tap("google");
        game.AnswerSignIn(accept: true);
        game.Confirm();
        game.Tap("close");

        // From over a page, which has to go as well.
        game.Tap("mail");
        game.RunUntilIdle();
        LogOut(game);
        Assert.Equal(
            [typeof(UITitle), typeof(UILoginPopup)], game.World.FindAll<SLayer>().Where(IsShown).Select(layer => layer.GetType()));
        Assert.False(game.Sees("Start") || game.Sees("step ashore") || game.Ads.IsBannerShown);

        game.Tap("guest");
        game.RunUntil(() => game.CanTap("Start"));
        Assert.NotEqual(first, FirebaseManager.Instance.GetUUID());
        Assert.NotEqual(777, game.Diamonds);
        game.Arrange(account => account.AtScene(1).Settled());
        game.GetToLobby();
        Assert.False(game.Sees("777"));

        LogOut(game);
        game.Tap("google");
        game.AnswerSignIn(accept: true);
        game.GetToLobby();
        Assert.Equal(first, FirebaseManager.Instance.GetUUID());
        Assert.True(game.Diamonds >= 777 && game.Sees($"{game.Diamonds}"));

        // Recording begins after two log-outs and sign-ins. One offerwall event must then be
        // logged once; a listener added at each sign-in would log it several times.
        var events = game.RecordAnalytics();
        OfferwallManager.Instance.OfferwallEvent(OfferwallManager.Instance.GetOfferwallList()[0]);
        game.RunUntilIdle();
        Assert.Single(events, name => name.StartsWith("Offerwall_", StringComparison.Ordinal));

        static bool IsShown(SLayer layer) => layer.Object.IsActive;
    }

    [Fact]
    public void Each_change_of_language_leaves_no_text_in_the_old_one()
    {
        using var game = GameDriver.StartedInLobby();
        var old = "English";
        // The rounds go from English to Korean, from Korean to Spanish and from Spanish back to
        // English, with old naming the language just left.
        foreach (var (language, start) in new[] { ("Korean", "시작하기"), ("Spanish", "Empezar"), ("English", "Start") })
        {
            // Pooled cells and popups are the likeliest to keep a text, so some are used first.
            TextsOnATour(game);
            game.Tap("mail");
            game.RunUntilIdle();
            game.Tap("settings");
            game.Tap("language");
            game.Tap(language);
            game.Tap("confirm");
            game.RunUntilIdle();
            Assert.True(game.CanTap(start));
            Assert.Same(GameLogo.Load(), game.Get<GameLogo>().Object.Get<Picture>()!.Texture);

            // ToList takes the texts now, on the title, before the way to the lobby changes them.
            var shown = game.World.FindAll<Label>().Select(label => label.Text).ToList();
            game.GetToLobby();
            shown.AddRange(TextsOnATour(game));
            // Texts spelled alike in both languages are taken out first, as they can't show which
            // one they came from.
            Assert.Empty(shown.Intersect(TextsIn(old).Except(TextsIn(language))));
            // Keeps the check above from passing on an almost empty list: at least 16 different
            // texts of the new language must have been seen.
            Assert.True(shown.Intersect(TextsIn(language)).Count() > 15);
            old = language;
        }
        Assert.Empty(game.Host.Errors);
    }

    private static void LogOut(GameDriver game)
    {
        game.Tap("settings");
        game.Tap("logOut");
        game.Confirm();
        game.Run(1);
    }

    /// <summary>
    /// Needs the lobby on screen, because each page is opened by its button there and closed again
    /// with Back before the next. Texts may repeat in the list, which does no harm to the set
    /// operations it goes into.
    /// </summary>
    private static List<string> TextsOnATour(GameDriver game)
    {
        List<string> texts = [];
        foreach (var button in new[] { "mail", "diamonds", "energy", "settings" })
        {
            game.Tap(button);
            game.RunUntilIdle();
            texts.AddRange(game.Labels.Select(label => label.Text));
            game.Back();
            game.RunUntilIdle();
        }
        return texts;
    }

    /// <summary>
    /// Looks up one column in both text tables, with "Korean" read from SCRIPT.KOREAN. The query is
    /// lazy, so the files are read again each time it is enumerated.
    /// </summary>
    private static IEnumerable<string> TextsIn(string language) =>
        from table in new[] { "resources/Scripts/STRING_LOCAL.json", "bundles/Scripts/STRING_SERVER.json" }
        from row in JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Locate().Root, table)))!.AsArray()
        select (string)row!["SCRIPT"]![language.ToUpperInvariant()]!;
}
