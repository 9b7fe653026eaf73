/*
 * Puts the tool's commands under one root, runs the one that the arguments name, and turns a
 * ToolException into a message on standard error and exit code 1.
 */
using System.CommandLine;
using Tidelight.Tools;
using Tidelight.Tools.Bench;
using Tidelight.Tools.Content;
using Tidelight.Tools.Publishing;
using Tidelight.Tools.Shots;

var publishing = new PublishingCommands(Environment.GetEnvironmentVariable("TIDELIGHT_ADMIN_KEY"), BundleStorage.Connect);
var root = new RootCommand("Tidelight's workshop.")
{
    ContentCommands.Create(),
    ShotsCommand.Create(),
    BenchCommand.Create(),
    ServeCommand.Create(),
    publishing.Platform(),
    publishing.Tables(),
    publishing.Bundles(),
};

try
{
    // The library's own handler would swallow the exception before the catch below could see it.
    return await root.Parse(args).InvokeAsync(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (ToolException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
