/*
 * Defines the command line for building, checking and previewing content. Create gathers the
 * subcommands, and each gets an action that hands the work to ContentBuilder, ContentChecker or
 * ContactSheet. Build and check take their folders from Workspace, while preview takes its paths
 * from the arguments.
 */
using System.CommandLine;
using System.Diagnostics;
using Tidelight.Tools.Content.Checks;

namespace Tidelight.Tools.Content;

/// <summary>The commands under "content".</summary>
public static class ContentCommands
{
    public static Command Create() => new("content", "Builds, checks and previews the game's content.")
    {
        Build(),
        Check(),
        Preview(),
    };

    private static Command Build()
    {
        var command = new Command("build", "Converts the stale sources and packs the bundles.");
        command.SetAction(_ =>
        {
            var watch = Stopwatch.StartNew();
            var count = new ContentBuilder(Workspace.Sources, Workspace.Built).Build();
            // Reached when the build succeeds; a ToolException leaves the action before this line.
            Console.WriteLine($"Content: {count} files made in {watch.Elapsed.TotalSeconds:0.0} s.");
        });
        return command;
    }

    private static Command Check()
    {
        var command = new Command("check", "Names the file and line of whatever is missing, broken or too long in the sources.");
        command.SetAction(_ =>
        {
            var problems = ContentChecker.Check(Workspace.Sources);
            // The whole list goes to the error stream before the throw, so that one run shows all
            // the problems and not just the first.
            foreach (var problem in problems) Console.Error.WriteLine(problem);
            if (problems.Count > 0) throw new ToolException($"Content check failed. Problems: {problems.Count}.");
            Console.WriteLine("Content: no problems.");
        });
        return command;
    }

    private static Command Preview()
    {
        var output = new Argument<FileInfo>("png") { Description = "The picture to write." };
        var sources = new Argument<FileInfo[]>("svg") { Description = "The drawings to show.", Arity = ArgumentArity.OneOrMore };
        var scale = new Option<float>("--scale") { Description = "Pixels per design pixel.", DefaultValueFactory = _ => 1 };
        // Arguments are read by position, so the output comes before the open-ended list of
        // drawings: "preview sheet.png a.svg b.svg --scale 2" writes sheet.png at double size.
        var command = new Command("preview", "Renders drawings side by side into one picture.") { output, sources, scale };
        command.SetAction(result => ContactSheet.Write(
            result.GetRequiredValue(sources).Select(file => file.FullName),
            result.GetValue(scale),
            result.GetRequiredValue(output).FullName));
        return command;
    }
}
