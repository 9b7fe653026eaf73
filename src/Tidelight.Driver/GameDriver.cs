using Tidelight.Desktop;
using Tidelight.Server;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Driver;

/// <summary>Runs the real game without a window.</summary>
/// <remarks>This part holds the verbs of any screen; each other part holds those of one feature.</remarks>
public sealed partial class GameDriver : SceneDriver
{
    private readonly bool _ownsServer;

    private GameDriver(DriverOptions? options) : this(options ??= new DriverOptions(), (options as GameOptions)?.Server ?? StartServer(options))
    {
    }

    private GameDriver(DriverOptions options, GameServer server)
        : base(options, settings => Wire(settings, server, (options as GameOptions)?.Line))
    {
        if (options is GameOptions { Line: { } line }) Stepped += line.Deliver;
        Server = server;
        _ownsServer = options is not GameOptions { Server: not null };
    }

    /// <summary>The framework set up and all content loaded, with no screen open: for trying one screen by itself.</summary>
    public static GameDriver OnEmptyStage(DriverOptions? options = null)
    {
        var game = new GameDriver(options);
        game.World.Templates.Find("Scenes/Stage")!.Instantiate();
        Initialization.SetUpFramework();
        Initialization.CreatePopupPool();
        game.LoadBundles();
        return game;
    }

    /// <summary>The time that the server stamps on things, in epoch milliseconds.</summary>
    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Pushes a screen as its opener would, and waits until it has come to rest.</summary>
    /// <exception cref="DriverException">The screen could not be made; the message carries the error that the game logged.</exception>
    public void Open<T>(string template, Action<T>? fill = null) where T : SLayer
    {
        World.MakeCurrent();
        var errors = Host.Errors.Count;
        GameManager.Instance.Push(fill, template);

        // A screen may close itself as it opens, as an offer that has run out does; only a logged error is a failure.
        if (!GameManager.Instance.HasKey<T>() && Host.Errors.Count > errors)
            throw Stuck($"{typeof(T).Name} could not be opened from {template}: {Host.Errors[^1]}");
        RunUntilIdle();
    }

    /// <summary>Taps each control in turn, and lets what it started come to rest.</summary>
    public void TapThrough(params string[] textsOrNames)
    {
        foreach (var target in textsOrNames)
        {
            Tap(target);
            RunUntilIdle();
        }
    }

    /// <summary>Taps the control inside the shown cell of this name.</summary>
    public void TapCell(string name)
    {
        World.MakeCurrent();
        TapButtonOf(World.FindAll<Velmora.SObject>().Single(cell => cell.Object.IsActive && cell.Object.Name == name));
    }

    /// <summary>Answers the open popup with yes, and waits for what follows.</summary>
    public void Confirm()
    {
        Tap(TextManager.Instance.GetLocalText(PopupManager.Instance.GetBtnConfirmTextCode()));
        RunUntilIdle();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_ownsServer) Server.Dispose();
    }

    private static WorldSettings Wire(WorldSettings settings, GameServer server, BadLine? line)
    {
        settings = GameSetup.Configure(settings, Task.FromResult(server.Url), damagedFile: () => server.DamagedFile);

        // The first service of a kind is the one that the game gets.
        return line == null ? settings : settings with { Services = [line, .. settings.Services] };
    }

    private void TapButtonOf(Component cell)
    {
        Tap(cell.Object.GetInChildren<Button>().Last(button => button.IsLive).Object);
        RunUntilIdle();
    }

    private void LoadBundles()
    {
        var bundles = BundleManager.Instance;
        var stepsLeft = 1;
        bundles.Initialization(1, isServer: false);
        bundles.ReqBundleData("BundleData.json", onlyNonCacheBundle: false, result =>
        {
            if (result == BundleManager.kRESULT_TYPE.Error) throw Stuck("The bundles could not be loaded.");
            stepsLeft += bundles.GetLoadPacketCount() - 1;
            bundles.ReqBundleLoad(null);
        });
        RunUntil(() => stepsLeft == 0);
        UITitle.LoadBundleTexts();
    }
}
