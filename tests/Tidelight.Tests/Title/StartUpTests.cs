/*
 * Starts the game with one thing broken or unusual, such as the backend, the content files, the
 * stored settings or the account, and checks what the player is told and where each answer leads.
 * Faults that must be there from the first scene go in through the options or the prepare
 * callback; later ones are switched on the running driver. Most tests then run to a certain text
 * or layer, act on it and look at the outcome. CopyOfContent gives the tests that damage files a
 * copy of their own. The last few tests look at single parts of the title and at the weekday shop.
 */
using Tidelight.Driver;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Tests;

/// <summary>What can go wrong, or take long, between the first scene and Start.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Holds either the game's data or a copy of the content, depending on the test; no test uses
    /// it for both.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tidelight-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Failed_dependency_check_closes_the_game_before_the_logo()
    {
        using var game = GameDriver.Start(prepare: game => game.Backend.LacksDependencies = true);
        game.StartUpUntil(() => game.World.IsQuitting);
        Assert.Null(game.Find<UILogo>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unreachable_server_is_reported_and_either_answer_quits(bool byBackKey)
    {
        using var game = GameDriver.Start(prepare: game => game.Backend.Fails = true);
        game.StartUpUntil(() => game.Sees("The server can’t be reached"));
        // Shows that the report alone doesn't quit, so the quitting below comes from the player's
        // answer.
        Assert.False(game.World.IsQuitting);
        if (byBackKey) game.Back();
        else game.Tap("Quit");
        Assert.True(game.World.IsQuitting);
    }

    [Theory]
    [InlineData(Constants.kERROR_ALREADY_ENERGY_MAX)]
    [InlineData(Constants.kERROR_INVALID_PARAMETER)]
    public void A_refused_call_for_the_server_s_data_is_told_only_by_the_start_up(int error)
    {
        // Refuses get_server_data alone; each other function gets the default Mishap.
        var line = new BadLine { Fate = function => function == "get_server_data" ? new Mishap(RefusesWith: error) : default };
        using var game = GameDriver.Start(new GameOptions { DataFolder = _folder.FullName, Line = line });
        game.StartUpUntil(() => game.Sees("The server can’t be reached"));
        // The refusal has to be logged as a warning with its number, not as an error.
        Assert.Empty(game.Host.Errors);
        Assert.Contains(game.Host.Warnings, warning => warning.Contains($"error {error}"));
        game.Tap("Quit");
        Assert.True(game.World.IsQuitting);
    }

    [Fact]
    public void Outdated_client_is_sent_to_the_store_until_the_server_accepts_it()
    {
        // With three dollar signs only triple braces insert a value, so the single and double ones
        // stay JSON. The version asked for is one above the client's own.
        var reply = $$$"""{"AOS":{"ESSENTIAL_VERSION":{{{Constants.kVERSION + 1}}},"URL":"https://store.example/app"}}""";
        // Answers each call with the same reply, whatever was asked.
        using var game = GameDriver.Start(prepare: game => game.Backend.Intercept = _ => Task.FromResult(reply));
        game.StartUpUntil(() => game.Sees("A new version is out"));
        // Back must leave the notice standing, or the tap on OK would find nothing.
        game.Back();
        game.Tap("OK");
        Assert.Equal(["https://store.example/app"], game.Host.OpenedLinks);

        // The server still asks for the newer version, so coming back from the store must bring
        // the notice up again.
        game.StayAway(TimeSpan.FromMinutes(1));
        game.RunUntil(() => game.Sees("A new version is out"));
        Assert.Null(game.Find<UIScript>());

        // From here the backend gives its own answers, so the next return from the store gets
        // through to the title.
        game.Backend.Intercept = null;
        game.Tap("OK");
        game.StayAway(TimeSpan.FromMinutes(1));
        game.GetToTitle();
    }

    [Theory]
    [InlineData("BundleData.json")]
    [InlineData("scripts")]
    public void Damaged_content_is_reported_and_closes_the_game(string file)
    {
        var content = CopyOfContent();
        var path = Path.Combine(content.Streaming, "Android", file);
        // Keeps the first 100 bytes, so the file is there but cut short. The range throws if the
        // file is shorter than that.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);

        using var game = GameDriver.Start(new DriverOptions { Content = content });
        game.StartUpUntil(() => game.Sees("data is damaged"));
        Assert.True(game.Sees("again with ./play, which repairs it"));
        // Back must neither close the message nor quit; OK alone does.
        game.Back();
        game.Run(1);
        Assert.False(game.World.IsQuitting);
        // Still 0, so damaged content isn't recorded as loaded. A whole load stores 1, as the
        // loading test shows.
        Assert.Equal(0, game.Config.BUNDLE_VERSION);
        game.Tap("OK");
        Assert.True(game.World.IsQuitting);
    }

    [Fact]
    public void Banned_player_stays_on_the_title_and_is_led_to_the_contact_mail()
    {
        using var game = GameDriver.AtTitle(account => account.Banned = true);
        game.Tap("Start");
        // Back doesn't get the player past the notice, which is still there on the next line.
        game.Back();
        Assert.True(game.Sees("This account has been suspended"));
        game.Confirm();
        Assert.StartsWith("mailto:support@", Assert.Single(game.Host.OpenedLinks));
        // The mail link is percent-encoded, so it is decoded before the ID line is looked for.
        Assert.Contains($"ID : {FirebaseManager.Instance.GetUUID()}", Uri.UnescapeDataString(game.Host.OpenedLinks[0]));
        Assert.True(game.CanTap("Start"));
        Assert.Null(game.Find<UITopbar>());
    }

    [Fact]
    public void Player_banned_while_playing_is_told_once_and_returned_to_the_title()
    {
        using var game = GameDriver.StartedInLobby();
        var calls = new List<string>();
        // Hooked up after the lobby is reached, so the list holds the calls made from here on and
        // none from the start-up.
        game.Backend.Called += (function, _) => calls.Add(function);
        game.Server.EditAccount(game.Backend.UserId!, account => account.Banned = true);
        // Two requests go out back to back. The answer to the first tells of the ban, and the
        // second must then never reach the backend, so "mail" is the one call recorded.
        NetworkManager.Instance.ReqOpenMailAll(null);
        NetworkManager.Instance.ReqReview(null);
        game.RunUntilIdle();

        Assert.Equal(["mail"], calls);
        Assert.Single(game.Texts, text => text.Contains("suspended", StringComparison.Ordinal));
        game.Back();
        game.RunUntilIdle();
        Assert.False(GameManager.Instance.IsActivePopup());
        Assert.Null(game.Find<UILobby>());
        // The ban holds on the title as well, where a new try gets the notice that leads to the
        // contact mail.
        game.Tap("Start");
        Assert.True(game.Sees("This account has been suspended"));
        game.Confirm();
        Assert.StartsWith("mailto:support@", Assert.Single(game.Host.OpenedLinks));
    }

    [Fact]
    public void Loading_counts_up_ignores_the_back_key_and_stores_the_bundle_version()
    {
        using var game = GameDriver.Start(prepare: game => game.SkipPrologue());
        // The text is cut off before the total, so the test doesn't depend on how many parts there
        // are to load.
        game.StartUpUntil(() => game.Sees("Loading... 0% (0/"));
        game.Back();
        Assert.False(GameManager.Instance.IsActivePopup());

        // Waits until five parts are counted, which shows that the number moves on between the
        // first and the last.
        game.RunUntil(() => game.Sees("% (5/"));
        game.GetPastLoading();
        Assert.False(game.Sees("Loading...") || game.Sees("step ashore") || game.Config.IS_FIRST_CONNECT);
        Assert.Equal(1, game.Config.BUNDLE_VERSION);
    }

    [Fact]
    public void Built_in_prologue_answers_choices_and_the_back_key_before_sign_in()
    {
        using var game = GameDriver.Start();
        game.StartUpUntil(() => game.Find<UIScript>() != null);
        Assert.Equal(StoryStop.Choice, game.ReadOn());
        Assert.False(game.Sees("Loading..."));

        game.Back();
        Assert.True(game.Sees("Quit the game?"));
        game.Tap("Cancel");
        game.Choose(12);
        game.ReadOn(toLine: 8);
        // The prologue is played without an account, so there is no user data even after a choice.
        Assert.Null(DataManager.Instance.UserData);

        game.Back();
        game.Tap("OK");
        Assert.True(game.World.IsQuitting);
        // Quitting midway must not mark the prologue as cleared.
        Assert.False(game.Config.CLEAR_PROL);
    }

    [Fact]
    public void Prologue_that_ends_before_loading_waits_on_the_title()
    {
        using var game = GameDriver.Start();
        game.StartUpUntil(() => game.Find<UIBackground>() != null);
        // Holds back the loading while the episode is played to its end, which forces the order
        // that this test is about.
        PacketManager.Instance.Enabled = false;
        game.FinishEpisode();
        Assert.True(game.Find<UITitle>() != null && game.Find<UIValidClient>() != null);

        PacketManager.Instance.Enabled = true;
        game.RunUntil(() => game.Sees("Sign in to step ashore"));
    }

    /// <summary>
    /// Neither a stored None nor the number 99 may lead to a sign-in by itself; both have to end at
    /// the login popup.
    /// </summary>
    [Theory]
    [InlineData(kLOGIN_TYPE.None)]
    [InlineData((kLOGIN_TYPE)99)]
    public void Login_popup_outlasts_the_back_key_a_cancelled_and_a_failed_sign_in(kLOGIN_TYPE stored)
    {
        using var game = GameDriver.Start(prepare: game =>
        {
            game.SkipPrologue();
            game.Config.LOGIN_TYPE = (int)stored;
            // The changed login type is saved as well as set, so that stored and current settings
            // agree when the start-up runs.
            DataManager.Instance.SaveConfigData();
        });
        game.GetPastLoading();
        game.Back();
        game.Tap("facebook");
        game.AnswerSignIn(accept: false);

        // The cancelled sign-in came first; now the server fails during a guest sign-in. The popup
        // must remain usable after both, without Start showing.
        game.Backend.Fails = true;
        game.Tap("guest");
        game.RunUntilIdle();
        Assert.True(game.CanTap("guest"));
        Assert.False(game.Sees("Start"));

        game.Backend.Fails = false;
        game.GetToTitle();
        game.Back();
        game.Tap("OK");
        Assert.True(game.World.IsQuitting);
    }

    [Fact]
    public void Montage_goes_from_clip_to_clip_through_the_dark()
    {
        using var game = GameDriver.AtTitle();
        var player = game.Get<VideoPlayer>();
        game.RunUntil(() => player.Alpha == 1);
        var clip = player.Clip;
        // Stops at the step in which the clip changes. One step later the picture may have faded
        // in by 0.05 at most, so the change itself took place in the dark.
        game.RunUntil(() => player.Clip != clip);
        game.Step();
        Assert.InRange(player.Alpha, 0, 0.05f);
        game.RunUntil(() => player.Alpha == 1, seconds: 1.5f);
    }

    [Fact]
    public void Montage_that_cannot_be_decoded_gives_way_to_the_picture()
    {
        var content = CopyOfContent();
        // The files stay in place but hold plain text, so they are found and then fail to decode.
        foreach (var clip in Directory.GetFiles(content.Resources, "montage_*", SearchOption.AllDirectories))
            File.WriteAllText(clip, "no video");

        using var game = GameDriver.AtTitle(options: new DriverOptions { Content = content });
        Assert.True(game.Get<UITitle>().Object.Find("m_RootOfStill")!.IsActive);
    }

    [Theory]
    [InlineData("Korean", "Game_logo")]
    [InlineData("Spanish", "Game_logo_ENG")]
    public void Title_without_the_montage_shows_its_picture_and_the_logo_of_the_language(string language, string logo)
    {
        var file = Constants.kPREFAB_UI_TITLE + ".xml";
        // Turns the montage off in the title's own template. If the attribute were not found, the
        // text would stay as it is and the check for a missing VideoPlayer at the end would fail.
        var still = File.ReadAllText(Path.Combine(ContentFolder.Locate().Resources, file))
            .Replace("m_IsAnimation=\"true\"", "m_IsAnimation=\"false\"", StringComparison.Ordinal);
        using var game = GameDriver.Start(new DriverOptions { Language = language }, game =>
        {
            game.AddResource(file, still);
            game.SkipPrologue();
        });
        game.GetToTitle();

        var pictures = game.Get<UITitle>().Object.GetInChildren<Picture>()
            .Where(picture => picture.IsLive && picture is not Sprite).ToList();
        Assert.Equal(["Title", logo], pictures.Select(picture => picture.Texture!.Name));
        Assert.Equal(new Vector2(720, 1560), pictures[0].Size);
        Assert.Null(game.Find<VideoPlayer>());
    }

    /// <summary>
    /// At 720 by 1280 the scale stays 2. A height of 1440 is 1.125 times that, so X becomes 2 /
    /// 1.125, about 1.78, while Y stays 3.
    /// </summary>
    [Theory]
    [InlineData(1280, 2f)]
    [InlineData(1440, 2 / 1.125f)]
    public void Fixed_particle_is_narrowed_once_on_a_taller_screen(int height, float scaleX)
    {
        using var game = GameDriver.OnEmptyStage(new DriverOptions { ScreenSize = new Vector2(720, height) });
        var sparks = game.Build("""<Particles script="FixedParticle" scale="2,3" />""");
        // Two steps, because a second narrowing would bring X down to about 1.58. The script has
        // to remove itself after the first and leave the particles.
        game.Step(2);
        Assert.Equal(scaleX, sparks.Transform.Scale.X, 0.001f);
        Assert.Equal(3, sparks.Transform.Scale.Y);
        Assert.True(sparks.Get<FixedParticle>() == null && sparks.Get<Particles>() != null);
    }

    /// <summary>
    /// On Tuesday, which .NET numbers 2, group 1 offers row 4 with day 2. On Sunday, 0 in .NET, it
    /// offers row 3 with day 7. Group 7 offers row 5 on both days, although row 6 has day 2, and
    /// row 1 of group 0 is there on both.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Tuesday, new[] { 1, 4, 5, 7 })]
    [InlineData(DayOfWeek.Sunday, new[] { 1, 3, 5, 7 })]
    public void Each_weekday_group_offers_one_row(DayOfWeek today, int[] offered)
    {
        ShopData[] table = [Row(1, 0, 0), Row(2, 1, 1), Row(3, 1, 7), Row(4, 1, 2), Row(5, 7, 7), Row(6, 7, 2), Row(7, 2, 4, key: "")];
        Assert.Equal(offered, WeekdayShop.Select(table, today).Select(row => row.INDEX));

        static ShopData Row(int index, int group, int day, string key = "key") =>
            new() { INDEX = index, AOS_ID = key, GROUP = { INDEX = group, DAY_OF_WEEK = day } };
    }

    /// <summary>
    /// Copies the content into the test's folder under the same relative paths, so the original
    /// stays whole. It can run once per test, since File.Copy throws when the target exists.
    /// </summary>
    private ContentFolder CopyOfContent()
    {
        var root = ContentFolder.Locate().Root;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(root, file);

            // The client reads its bundles packed, and the server only the tables.
            if (name.StartsWith("bundles", StringComparison.Ordinal) && Path.GetExtension(name) != ".json") continue;
            var copy = new FileInfo(Path.Combine(_folder.FullName, name));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
        return new ContentFolder(_folder.FullName);
    }
}
