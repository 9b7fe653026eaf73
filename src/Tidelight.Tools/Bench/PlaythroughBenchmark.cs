using System.Diagnostics;
using Tidelight.Driver;

namespace Tidelight.Tools.Bench;

/// <summary>Times every frame, run and drawn, from a first start to a happy ending.</summary>
/// <remarks>The driver taps as fast as the game allows, so the share of frames that bring a new picture is far above a reader's.</remarks>
public sealed class PlaythroughBenchmark : IBenchmark
{
    private const double Hitch = 33;
    private const double LongHitch = 50;

    // A frame over the budget is a stutter that a reader may see; a few are forgiven.
    private const int MostOverBudget = 10;

    // The second is the window on a display of 1080 rows, in which every picture is scaled.
    public IEnumerable<Measure> Run() => new[] { (720, 1280), (581, 1032) }.SelectMany(size => Play(size.Item1, size.Item2));

    private static Measure[] Play(int width, int height)
    {
        using var game = GameDriver.Start();
        using var window = new OffscreenWindow(game, width, height);
        var (watch, frames) = (new Stopwatch(), new List<(double Milliseconds, string Place)>());
        game.Stepping += watch.Restart;
        game.Stepped += () =>
        {
            window.Draw();
            var milliseconds = watch.Elapsed.TotalMilliseconds;

            // Where a frame was is only worth finding out for the long ones.
            frames.Add((milliseconds, milliseconds > Measure.FrameBudget ? game.Place : ""));
        };
        game.PlayWholeGame();

        var times = frames.ConvertAll(frame => frame.Milliseconds);
        var longest = frames.MaxBy(frame => frame.Milliseconds);
        var name = $"{width}x{height}:";
        return
        [
            new Measure($"{name} half of {times.Count} frames under", Measure.Percentile(times, 0.5), "ms"),
            new Measure($"{name} 99 % of them under", Measure.Percentile(times, 0.99), "ms", AtMost: 12),
            new Measure($"{name} frames over {Measure.FrameBudget} ms", Over(Measure.FrameBudget), "frames", AtMost: MostOverBudget),
            new Measure($"{name} frames over {Hitch} ms", Over(Hitch), "frames", AtMost: 0),
            new Measure($"{name} frames over {LongHitch} ms", Over(LongHitch), "frames"),
            new Measure($"{name} the longest, {longest.Place}", longest.Milliseconds, "ms", AtMost: Hitch),
            new Measure($"{name} pictures decoded in the frame that drew them", game.World.Assets.Pictures.DecodedWhenDrawn, "pictures"),
        ];

        int Over(double milliseconds) => times.Count(time => time > milliseconds);
    }
}
