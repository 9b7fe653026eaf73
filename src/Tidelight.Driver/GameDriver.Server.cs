using Tidelight.Server;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    /// <summary>The real server, on this driver's clock.</summary>
    public GameServer Server { get; }

    /// <summary>The player as the client holds it.</summary>
    public UserData User => Data.SignedInUser;

    public int Diamonds => CountOf((int)kITEM.Diamond);

    public int Energy => CountOf((int)kITEM.Energy);

    private DataManager Data
    {
        get
        {
            World.MakeCurrent();
            return DataManager.Instance;
        }
    }

    /// <summary>An empty stage with the tables read and a new guest signed in.</summary>
    /// <param name="arrange">Sets the account up on the server.</param>
    /// <param name="options">The device; a <see cref="GameOptions"/> also picks the server.</param>
    public static GameDriver SignedIn(Action<Account>? arrange = null, DriverOptions? options = null)
    {
        var game = OnEmptyStage(options);
        game.Data.InitConfigData();
        game.Data.Initialization();
        game.Await<bool>(FirebaseManager.Instance.CheckAndFixDependenciesAsync);
        FirebaseManager.Instance.Initialization();
        if (!game.Await<bool>(NetworkManager.Instance.ReqGetServerData)) throw game.Stuck("The server does not answer.");

        game.Await<FirebaseManager.kAUTH_STATE>(FirebaseManager.Instance.SignInGuest);
        game.Arrange(arrange ?? (_ => { }));
        return game;
    }

    public int CountOf(int itemCode) => Data.GetUserItemCount(itemCode);

    /// <summary>Changes the account on the server, outside the rules, and loads it afresh. No screen is told.</summary>
    public void Arrange(Action<Account> edit)
    {
        World.MakeCurrent();
        RunUntil(() => NetworkManager.Instance.IsIdle);
        Server.EditAccount(FirebaseManager.Instance.GetUUID(), edit);
        if (!Await<bool>(NetworkManager.Instance.ReqUserData)) throw Stuck("The sign-in load failed.");
    }

    /// <summary>Starts an operation and runs until it calls back.</summary>
    public T Await<T>(Action<Action<T>> operation)
    {
        World.MakeCurrent();
        var answers = new List<T>();
        operation(answers.Add);
        RunUntil(() => answers.Count > 0);
        return answers[0];
    }

    /// <inheritdoc cref="Await{T}"/>
    public void Await(Action<Action> operation) => Await<bool>(done => operation(() => done(true)));

    private static GameServer StartServer(DriverOptions options)
    {
        var server = new ServerOptions
        {
            ContentFolder = (options.Content ?? ContentFolder.Locate()).Root,
            DataFolder = options.DataFolder is { } folder ? Path.Combine(folder, "server") : null,
            Time = options.Clock,
            Random = new Random(options.Seed),
        };
        return GameServer.Start((options as GameOptions)?.ConfigureServer?.Invoke(server) ?? server);
    }
}
