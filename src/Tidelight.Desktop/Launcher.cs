/*
 * Finds the content, opens the log, starts the built-in server in the background unless an outside
 * address was given, and then runs the window until it closes. The server's address travels as a
 * task, so the window need not wait for it. Content and log come first because the server uses
 * both.
 */
using System.Globalization;
using Tidelight.Server;
using Velmora;

namespace Tidelight.Desktop;

/// <summary>Brings up the window, the built-in server and the game, and takes them down again.</summary>
internal static class Launcher
{
    private static readonly Vector2 Screen = new(720, 1280);

    public static void Play(PlayOptions options)
    {
        var content = FindContent();
        // Disposed after the finally block below, so the server can still write to the log while
        // it shuts down.
        using var log = OpenLog(options.DataFolder);

        // On another thread, so that the server is ready by the time the window has opened and the logo has played.
        var server = Task.Run(() => options.Server != null ? null : GameServer.Start(new ServerOptions
        {
            ContentFolder = content.Root,
            DataFolder = Path.Combine(options.DataFolder, "server"),
            Log = line => log.Write(LogLevel.Error, line),
        }));
        try
        {
            // The server task yields null only when options.Server is set, and then it is not
            // awaited. A failed start faults this address task instead of keeping the window from
            // opening.
            RunWindow(options, content, log, Task.Run(async () => options.Server ?? (await server)!.Url), DamagedFile);
        }
        finally
        {
            // Waits even if the window closed before the server was up, so that a late start is
            // still disposed.
            server.GetAwaiter().GetResult()?.Dispose();
        }

        // Checking for success first keeps Result from blocking or throwing while the server is
        // starting or has failed.
        string? DamagedFile() => server.IsCompletedSuccessfully ? server.Result?.DamagedFile : null;
    }

    private static void RunWindow(PlayOptions options, ContentFolder content, LogFile log, Task<Uri> address, Func<string?> damagedFile)
    {
        using var window = new GameWindow(options.Renderer, Screen, log);
        var settings = new WorldSettings(window, content, options.DataFolder) { ScreenSize = Screen, Language = DeviceLanguage() };
        // Declared after the window, so it is disposed before it. Authority is host and port, so
        // two servers on one host keep separate sign-ins.
        using var world = new World(GameSetup.Configure(settings, address, options.Server?.Authority ?? "local", damagedFile));
        if (options.Language != null) LocalizationSettings.Instance.SetLanguage(options.Language);
        world.Templates.Find("Scenes/Main")!.Instantiate();
        window.Run(world);
    }

    private static ContentFolder FindContent()
    {
        try
        {
            return ContentFolder.Locate();
        }
        catch (DirectoryNotFoundException error)
        {
            throw new StartupException(error.Message);
        }
    }

    private static LogFile OpenLog(string dataFolder)
    {
        try
        {
            return new LogFile(Directory.CreateDirectory(dataFolder).FullName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {dataFolder} cannot be written to: {error.Message}");
        }
    }

    /// <summary>
    /// Keeps the first word of the culture's English name: "English (United States)" gives
    /// "English".
    /// </summary>
    private static string DeviceLanguage() => CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0];
}
