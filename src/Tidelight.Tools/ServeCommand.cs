/*
 * Builds the "serve" command and keeps the game server running until it is told to stop. Create
 * declares the options and, when the command is invoked, turns their values into a ServerOptions
 * for Serve. Serve gets the server from Start, waits for its Ready task and then sleeps on the
 * cancellation token. A bad address or a ServerException leaves as a ToolException, while a
 * failure reported through Ready becomes exit code 1.
 */
using System.CommandLine;
using System.Net;
using Tidelight.Server;

namespace Tidelight.Tools;

/// <summary>The command that runs the game server alone, for several players.</summary>
public static class ServeCommand
{
    public static Command Create()
    {
        var port = new Option<ushort>("--port") { Description = "0 takes any free port.", DefaultValueFactory = _ => 8470 };
        var address = new Option<string>("--address")
        {
            Description = "Where to listen. The server speaks plain HTTP: beyond a trusted network, put a TLS proxy before it.",
            DefaultValueFactory = _ => "127.0.0.1",
        };
        // DoNotVerify gives the path even when the folder does not exist yet. Without it the
        // result would be empty, and the database would land in a folder relative to the current
        // directory.
        var data = new Option<string>("--data-dir")
        {
            Description = "The folder of the database.",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "TidelightServer"),
        };
        var cheats = new Option<bool>("--allow-cheats") { Description = "Lets any player clear the whole story." };
        var command = new Command("serve", "Runs the game server. Publishing to it takes the key in TIDELIGHT_ADMIN_KEY.")
        {
            port, address, data, cheats,
        };
        // The address must be numeric: "localhost" does not parse and ends in the ToolException
        // before a server is started. AdminKey is null when the variable is not set.
        command.SetAction((result, stop) => Serve(
            new ServerOptions
            {
                ContentFolder = Workspace.Built,
                DataFolder = result.GetValue(data),
                Address = IPAddress.TryParse(result.GetValue(address), out var ip)
                    ? ip
                    : throw new ToolException($"--address: {result.GetValue(address)} is not an IP address."),
                Port = result.GetValue(port),
                AllowCheats = result.GetValue(cheats),
                AdminKey = Environment.GetEnvironmentVariable("TIDELIGHT_ADMIN_KEY"),
            },
            stop));
        return command;
    }

    private static async Task<int> Serve(ServerOptions options, CancellationToken stop)
    {
        using var server = Start(options);

        // A server that fails to start has logged why.
        await server.Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        // The await above swallows the exception, so the failure has to be read from the task
        // itself.
        if (server.Ready.IsFaulted) return 1;

        Console.WriteLine($"Serving on {server.Url} with the data in {options.DataFolder}. Ctrl+C stops.");
        // This delay ends only by cancellation, which is the normal way to stop and therefore
        // gives 0 instead of an exception.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }

    private static GameServer Start(ServerOptions options)
    {
        try
        {
            return GameServer.Start(options);
        }
        catch (ServerException error)
        {
            throw new ToolException(error.Message);
        }
    }
}
