/*
 * Builds the "play" command from its options and runs it. Parsing fills a PlayOptions, which goes
 * to Launcher.Play. An option left out gives null for the server and the language, the enum's
 * first value for the renderer and the default folder for the data.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace Tidelight.Desktop;

/// <summary>Reads the game's command line.</summary>
internal static class PlayCommand
{
    public static int Run(string[] args)
    {
        var defaults = new PlayOptions();
        var dataFolder = new Option<string>("--data-dir") 
        {
            Description = "Where everything that the game writes goes.",
            HelpName = "DIR",
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "A server to play on instead of the built-in one.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var language = new Option<string>("--language") { Description = "The language to play in from now on." }
            .AcceptOnlyFromAmong("English", "Korean", "Spanish");
        var renderer = new Option<RendererChoice>("--renderer") { Description = "What draws the window.", HelpName = "auto|gpu|cpu" };

        var command = new Command("play", "Plays Tidelight.") { dataFolder, server, language, renderer, new HelpOption() };
        // This runs only when parsing succeeded. An empty --data-dir counts as none, and a
        // relative one is resolved against the current directory: "saves" started from /home/a
        // becomes /home/a/saves.
        command.SetAction(result => Launcher.Play(new PlayOptions
        {
            DataFolder = Path.GetFullPath(result.GetValue(dataFolder) is { Length: > 0 } folder ? folder : defaults.DataFolder),
            Server = result.GetValue(server),
            Language = result.GetValue(language),
            Renderer = result.GetValue(renderer),
        }));
        // With the library's own exception handler off, a StartupException reaches Program, which
        // prints it as one line. Without a termination timeout the library leaves Ctrl+C to the
        // system's default handling.
        return command.Parse(args)
            .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (WebAddress.ParseServer(text) is { } url) return url;
        // The error makes the parse fail, so the action does not run and the null below is not
        // taken for "use the built-in server".
        argument.AddError($"--server needs an http or https address, and \"{text}\" is none.");
        return null;
    }
}
