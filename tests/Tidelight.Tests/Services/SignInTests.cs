/*
 * Checks signing in, linking and signing out through FirebaseManager, with the server, the
 * providers and the stored account file each made to fail in turn. Start maps a flow's name to the
 * manager's call, and Note writes the answer into _seen, where busy signals may land too, so that
 * one list shows the order. Flows that open a provider's sheet wait until the test answers it.
 * Tests that need an account to outlast a restart start their games on the same data folder.
 */
using Tidelight.Driver;
using Velmora;
using Velmora.Driver;
using Velmora.Platform;
using Velmora.StandIns;
using static Velmora.FirebaseManager;

namespace Tidelight.Tests.Services;

public sealed class SignInTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tidelight-");
    private readonly List<string> _seen = [];

    /// <summary>
    /// A property and not a field, so the instance is looked up at each use; some tests start a
    /// second game.
    /// </summary>
    private static FirebaseManager Accounts => FirebaseManager.Instance;

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("google")]
    [InlineData("social")]
    public void A_guest_who_links_finds_the_same_account_after_logging_out_and_a_stranger_does_not(string provider)
    {
        using var game = GameDriver.SignedIn();
        var guest = Accounts.GetUUID();
        Start("link " + provider);
        game.AnswerSignIn(accept: true);
        Accounts.SignOut();
        Assert.Equal("", Accounts.GetUUID());

        Start(provider);
        // After logging out, Google shows its sheet again, while the social network signs the
        // player in without one.
        if (provider == "google") game.AnswerSignIn(accept: true);
        game.RunUntilIdle();
        // Linking answers with a bool and signing in with a state, hence the two kinds of text in
        // one list.
        Assert.Equal(["True", "Success"], _seen);
        Assert.Equal(guest, Accounts.GetUUID());

        // A second player on the first game's server. The first game must stay alive meanwhile,
        // and the same provider now has to lead to a different account.
        using var stranger = GameDriver.SignedIn(options: new GameOptions { Server = game.Server });
        Accounts.SignOut();
        Start(provider);
        stranger.AnswerSignIn(accept: true);
        Assert.Equal("Success", _seen[^1]);
        Assert.NotEqual(guest, Accounts.GetUUID());
    }

    /// <summary>
    /// The same trouble is reported differently by flow: a failing provider is "Failure" for Google
    /// but "Cancel" for the social network, and linking only ever answers True or False.
    /// </summary>
    [Theory]
    [InlineData("guest", "", "Success")]
    [InlineData("guest", "offline", "Failure")]
    [InlineData("guest", "cancelled task", "Failure")]
    [InlineData("guest", "garbled", "Failure")]
    [InlineData("google", "continue", "Success")]
    [InlineData("google", "cancel", "Cancel")]
    [InlineData("google", "back key", "Cancel")]
    [InlineData("google", "provider fails", "Failure")]
    [InlineData("google", "offline", "Failure")]
    [InlineData("social", "cancel", "Cancel")]
    [InlineData("social", "provider fails", "Cancel")]
    [InlineData("social", "offline", "Failure")]
    [InlineData("link google", "cancel", "False")]
    [InlineData("link google", "offline", "False")]
    [InlineData("link social", "provider fails", "False")]
    [InlineData("link apple", "continue", "True")]
    [InlineData("link apple", "cancel", "False")]
    public void Every_flow_ends_its_busy_state_before_it_answers(string flow, string trouble, string expected)
    {
        using var game = GameDriver.SignedIn();
        // Linking needs the signed-in guest, while the other flows begin signed out. This happens
        // before the busy hook is added, so that _seen holds the flow's own signals only.
        if (!flow.StartsWith("link")) Accounts.SignOut();
        OnConnect.Add(isBusy => _seen.Add(isBusy ? "busy" : "free"));
        game.Backend.Fails = trouble == "offline";
        game.Service<GoogleSignInStandIn>().Fails = game.Service<SocialNetworkStandIn>().Fails = trouble == "provider fails";
        if (trouble == "cancelled task") game.Backend.Intercept = _ => Task.FromCanceled<string>(new CancellationToken(true));
        // An empty object is valid JSON without any of the expected fields, so it tests the
        // reading of the reply and not the connection.
        if (trouble == "garbled") game.Backend.Intercept = _ => Task.FromResult("{}");

        Start(flow);
        game.RunUntilIdle();
        if (trouble == "back key") game.Back();
        else if (game.OpenSheet != null) game.AnswerSignIn(accept: trouble != "cancel");
        game.RunUntilIdle();

        Assert.Equal(["busy", "free", expected], _seen);
    }

    [Fact]
    public void A_guest_is_remembered_privately_and_outlasts_a_start_without_a_connection()
    {
        var device = new DriverOptions { DataFolder = _folder.FullName };
        string guest;
        using (GameDriver.SignedIn(options: device)) guest = Accounts.GetUUID();
        var file = Assert.Single(_folder.GetFiles("account-*.json", SearchOption.AllDirectories));
        // Only the owner may read or write the account file. Windows has no such mode bits, so the
        // check is left out there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode);

        using var game = GameDriver.OnEmptyStage(device);
        game.Await<bool>(Accounts.CheckAndFixDependenciesAsync);
        // Only "auth/user" fails; null lets any other request go its normal way.
        game.Backend.Intercept = path => path == "auth/user" ? Task.FromException<string>(new HttpRequestException()) : null;
        Assert.Equal(kAUTH_STATE.Failure, game.Await<kAUTH_STATE>(Accounts.SignInGuest));

        game.Backend.Intercept = null;
        OnConnect.Add(_ => _seen.Add("busy"));
        Assert.Equal(kAUTH_STATE.Success, game.Await<kAUTH_STATE>(Accounts.SignInGuest));
        Assert.Equal(guest, Accounts.GetUUID());
        // The hook was added just before this sign-in, so the empty list shows that a remembered
        // guest comes back without a busy signal.
        Assert.Empty(_seen);
    }

    [Theory]
    [InlineData("""{"uid":"gone","token":"unknown-to-the-server"}""", StoredUserTrouble.Kind.Refused)]
    [InlineData("""{"uid":""", StoredUserTrouble.Kind.Unreadable)]
    public void A_refused_or_damaged_token_is_kept_aside_and_a_new_guest_waits_until_the_player_is_told(
        string stored, StoredUserTrouble.Kind trouble)
    {
        var path = Path.Combine(_folder.CreateSubdirectory("Services").FullName, "account-local.json");
        // The file has to lie in place before the game starts. One row holds a complete record
        // whose token the server doesn't know, the other a text cut off in the middle.
        File.WriteAllText(path, stored);
        using var game = GameDriver.OnEmptyStage(new DriverOptions { DataFolder = _folder.FullName });
        game.Await<bool>(Accounts.CheckAndFixDependenciesAsync);

        Assert.Equal(kAUTH_STATE.Failure, game.Await<kAUTH_STATE>(Accounts.SignInGuest));
        var lost = Assert.IsType<StoredUserTrouble>(Accounts.GetStoredUserTrouble());
        // The trouble names the original path and a copy whose content is unchanged, so the
        // account could still be recovered from it.
        Assert.Equal((trouble, path, stored), (lost.What, lost.File, File.ReadAllText(lost.KeptAs)));

        // A credential could find no account on the server either, and a new one would be made for it.
        Assert.Equal(kAUTH_STATE.Failure, game.Await<kAUTH_STATE>(Accounts.SignInWithGoogle));
        Assert.Null(game.OpenSheet);

        // Clearing the trouble is what allows a new guest. It doesn't delete the copy, as the last
        // assert shows.
        Accounts.ClearStoredUserTrouble();
        Assert.Equal(kAUTH_STATE.Success, game.Await<kAUTH_STATE>(Accounts.SignInGuest));
        Assert.NotEqual("gone", Accounts.GetUUID());
        Assert.Equal(stored, File.ReadAllText(lost.KeptAs));
    }

    [Fact]
    public void The_dependency_check_can_fail_and_is_not_repeated_once_it_has_passed()
    {
        using var game = GameDriver.OnEmptyStage();
        bool[] lacks = [true, false, true];

        // Select is lazy, so each setting is made just before its own check. The third check
        // passes although dependencies are lacking again, because the second one's success is
        // remembered.
        Assert.Equal([false, true, true], lacks.Select(isLacking =>
        {
            game.Backend.LacksDependencies = isLacking;
            return game.Await<bool>(Accounts.CheckAndFixDependenciesAsync);
        }));
    }

    [Fact]
    public void The_push_topic_follows_the_language()
    {
        using var game = GameDriver.OnEmptyStage();
        var topics = game.Service<PushTopicsStandIn>();
        Accounts.SetPushable(true);
        Assert.Equal(["English"], topics.Joined);

        Accounts.SetPushable(false);
        // The language changes while push is off. Joined must then hold Korean alone, so turning
        // push off has to leave the English topic.
        LocalizationSettings.Instance.SetLanguage("Korean");
        Accounts.SetPushable(true);
        Assert.Equal(["Korean"], topics.Joined);
    }

    private void Start(string flow)
    {
        switch (flow)
        {
            case "guest": Accounts.SignInGuest(Note); break;
            case "google": Accounts.SignInWithGoogle(Note); break;
            case "social": Accounts.SignInWithFacebook(Note); break;
            case "link google": Accounts.LinkWithGoogle(Note); break;
            case "link social": Accounts.LinkWithFacebook(Note); break;
            // Any name not listed above ends up here, "link apple" among them.
            default: Accounts.LinkWithApple(Note); break;
        }
    }

    private void Note<T>(T answer) => _seen.Add($"{answer}");
}
