/*
 * Builds the command that runs the chosen benchmarks, prints each measure as it arrives and turns
 * the targets into an exit code.
 */
using System.CommandLine;

namespace Tidelight.Tools.Bench;

/// <summary>The command "bench".</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("name") { Description = "Only these benchmarks." }
            .AcceptOnlyFromAmong([.. Discovered<IBenchmark>.Names("Benchmark")]);
        var command = new Command("bench", "Measures the game's speed; it fails when a target is missed.") { names };
        command.SetAction(result =>
        {
            var isMissed = false;
            foreach (var measure in Discovered<IBenchmark>.Create("Benchmark", result.GetValue(names)).SelectMany(bench => bench.Instance.Run()))
            {
                Console.WriteLine(measure);
                // A miss is remembered rather than acted on, so the remaining benchmarks still run
                // and print before the command returns 1.
                isMissed |= measure.IsMissed;
            }
            return isMissed ? 1 : 0;
        });
        return command;
    }
}
