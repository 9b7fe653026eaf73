using System.CommandLine;

namespace Tidelight.Tools.Bench;

/// <summary>The command that measures speed; it fails when a target is missed.</summary>
public static class BenchCommand
{
    private static readonly Dictionary<string, Func<Task<bool>>> Benches = new()
    {
        ["server"] = ServerBench.Run,
    };

    public static Command Create()
    {
        var names = new Argument<string[]>("name") { Description = "What to measure; everything when none is named." };
        names.AcceptOnlyFromAmong([.. Benches.Keys]);
        var command = new Command("bench", "Measures speed against its targets.") { names };
        command.SetAction(async (result, _) =>
        {
            var met = true;
            foreach (var name in result.GetValue(names) is { Length: > 0 } named ? named : [.. Benches.Keys])
            {
                met &= await Benches[name]();
            }
            return met ? 0 : 1;
        });
        return command;
    }
}
