using System.Diagnostics;
using Tidelight.Driver;

namespace Tidelight.Tools.Bench;

/// <summary>Times every frame, run and drawn, from a first start to a happy ending.</summary>
/// <remarks>The driver taps as fast as the game allows, so the share of frames that bring a new picture is far above a reader's.</remarks>
public sealed class PlaythroughBenchmark : IBenchmark
{
    // The second is the window on a display of 1080 rows, in which every picture is scaled.
    public IEnumerable<Measure> Run() => new[] { (720, 1280), (581, 1032) }.SelectMany(size => Play(size.Item1, size.Item2));

    private static Measure[] Play(int width, int height)
    {
        using var game = GameDriver.Start();
        using var window = new OffscreenWindow(game, width, height);
        var (watch, times) = (new Stopwatch(), new List<double>());
        game.Stepping += watch.Restart;
        game.Stepped += () =>
        {
            window.Draw();
            times.Add(watch.Elapsed.TotalMilliseconds);
        };
        game.PlayWholeGame();
        return
        [
            new Measure($"{width}x{height}: half of {times.Count} frames under", Measure.Percentile(times, 0.5), "ms"),
            new Measure($"{width}x{height}: 99 % of them under", Measure.Percentile(times, 0.99), "ms", AtMost: Measure.FrameBudget),
            new Measure($"{width}x{height}: the longest", times.Max(), "ms"),
        ];
    }
}
