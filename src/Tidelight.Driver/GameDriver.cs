using Tidelight.Desktop;
using Tidelight.Server;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Driver;

/// <summary>Runs the real game without a window.</summary>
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
