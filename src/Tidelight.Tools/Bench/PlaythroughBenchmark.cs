using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using Tidelight.Driver;

namespace Tidelight.Tools.Bench;

/// <summary>Times every frame, run and drawn, from a first start to a happy ending.</summary>
/// <remarks>
/// The driver taps as fast as the game allows, so the share of frames that bring a new picture is far above a reader's. Each
/// size is played in a process of its own, so that both pay for a first start as a player does.
/// </remarks>
public sealed class PlaythroughBenchmark : IBenchmark
{
    private const double Hitch = 33;
    private const double LongHitch = 50;

    // A frame over the budget is a stutter that a reader may see; a few are forgiven.
    private const int MostOverBudget = 10;

    // How many of the places with frames over the budget are named, the worst first.
    private const int PlacesNamed = 8;

    // Set in the process that plays one size.
    private const string SizeVariable = "TIDELIGHT_BENCH_SIZE";

    // When set, each frame over the budget is written to this file with the size added to its name, with its start and end on
    // the monotonic clock in nanoseconds, so that a profiler's samples can be lined up with it.
    private const string FramesVariable = "TIDELIGHT_BENCH_FRAMES";

    // The second is the window on a display of 1080 rows, in which every picture is scaled.
    private static readonly (int Width, int Height)[] Sizes = [(720, 1280), (581, 1032)];

    public IEnumerable<Measure> Run() => Environment.GetEnvironmentVariable(SizeVariable) is { Length: > 0 } size
        ? Play(Sizes.Single(each => $"{each.Width}x{each.Height}" == size))
        : Sizes.SelectMany(size => InOwnProcess($"{size.Width}x{size.Height}"));

    private static IEnumerable<Measure> InOwnProcess(string size)
    {
        // The tools run as a program of their own, or as an assembly that the dotnet host runs.
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add("bench");
        start.ArgumentList.Add("playthrough");
        start.Environment[SizeVariable] = size;
        using var process = Process.Start(start)!;
        var measures = new List<Measure>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            // The played size prints its figures as text, one to a line; anything else that it prints is passed on.
            if (line.StartsWith('{')) measures.Add(JsonSerializer.Deserialize<Measure>(line)!);
            else Console.WriteLine(line);
        }
        process.WaitForExit();
        if (measures.Count == 0) throw new ToolException($"The playthrough at {size} ended with {process.ExitCode} and no figures.");
        return measures;
    }

    private static IEnumerable<Measure> Play((int Width, int Height) size)
    {
        var (width, height) = size;
        using var game = GameDriver.Start();
        using var window = new OffscreenWindow(game, width, height);
        var (watch, frames, started) = (new Stopwatch(), new List<(double Milliseconds, string Place)>(), 0L);
        using var log = Environment.GetEnvironmentVariable(FramesVariable) is { Length: > 0 } path
            ? new StreamWriter($"{path}.{width}x{height}")
            : null;
        game.Stepping += () =>
        {
            started = Stopwatch.GetTimestamp();
            watch.Restart();
        };
        game.Stepped += () =>
        {
            window.Draw();
            var milliseconds = watch.Elapsed.TotalMilliseconds;

            // Where a frame was is only worth finding out for the long ones.
            var place = milliseconds > Measure.FrameBudget ? game.Place : "";
            frames.Add((milliseconds, place));
            if (place != "") log?.WriteLine($"{started}\t{Stopwatch.GetTimestamp()}\t{milliseconds:0.0}\t{place}");
        };
        game.PlayWholeGame();

        var times = frames.ConvertAll(frame => frame.Milliseconds);
        var longest = frames.MaxBy(frame => frame.Milliseconds);
        var name = $"{width}x{height}:";
        Measure[] measures =
        [
            new($"{name} half of {times.Count} frames under", Measure.Percentile(times, 0.5), "ms"),
            new($"{name} 99 % of them under", Measure.Percentile(times, 0.99), "ms", AtMost: 12),
            new($"{name} frames over {Measure.FrameBudget} ms", Over(Measure.FrameBudget), "frames", AtMost: MostOverBudget),
            new($"{name} frames over {Hitch} ms", Over(Hitch), "frames", AtMost: 0),
            new($"{name} frames over {LongHitch} ms", Over(LongHitch), "frames"),
            new($"{name} the longest, {longest.Place}", longest.Milliseconds, "ms", AtMost: Hitch),
            new($"{name} pictures decoded in the frame that drew them", game.World.Assets.Pictures.DecodedWhenDrawn, "pictures"),
            .. frames.Where(frame => frame.Milliseconds > Measure.FrameBudget)
                .GroupBy(frame => frame.Place)
                .OrderByDescending(place => place.Max(frame => frame.Milliseconds))
                .Take(PlacesNamed)
                .Select(place => new Measure(
                    $"{name}   slowest of {place.Count()} over {Measure.FrameBudget} at {place.Key}",
                    place.Max(frame => frame.Milliseconds),
                    "ms")),
        ];

        // Told to the process that asked for this size.
        foreach (var measure in measures) Console.WriteLine(JsonSerializer.Serialize(measure));
        return [];

        int Over(double milliseconds) => times.Count(time => time > milliseconds);
    }
}
