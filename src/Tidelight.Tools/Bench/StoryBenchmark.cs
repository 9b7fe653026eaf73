using System.Diagnostics;
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tools.Bench;

/// <summary>Times the story on the CPU renderer: showing a line, a frame of dialogue, a frame at rest and every effect.</summary>
/// <remarks>The times are medians, which other work on the machine hardly moves.</remarks>
public sealed class StoryBenchmark : IBenchmark
{
    private const int EffectFrames = 28;

    public IEnumerable<Measure> Run()
    {
        using var game = GameDriver.ForStory();
        using var screen = new OffscreenWindow(game);
        return [ShowLine(game, screen), Dialogue(game, screen), .. AtRest(game, screen), .. Effects(game, screen)];
    }

    private static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(IEnumerable<double> samples) => Measure.Percentile(samples, 0.5);

    private static Measure ShowLine(GameDriver game, OffscreenWindow screen)
    {
        var lines = Enumerable.Range(0, 101).Select(i => EffectSamples.Dialogue(2 + i % 2, 4, i % 4 < 2 ? "quay_night" : "archive"));
        game.PlayLines([.. lines]);
        var times = new List<double>();
        for (var i = 0; i < 100; i++)
        {
            times.Add(Milliseconds(() => game.Story.MoveToNext(isSkip: false)));
            screen.Frame();
        }
        return new Measure("Showing a line whose pictures have been seen", Median(times.Skip(4)), "ms", AtMost: 2);
    }

    // Dialogue only repaints the letters and the mouth, so the whole screen is painted to time the worst case.
    private static Measure Dialogue(GameDriver game, OffscreenWindow screen)
    {
        EffectSamples.Start(game, EffectSamples.Dialogue());
        var times = Enumerable.Range(0, 100).Select(_ =>
        {
            screen.Renderer.Invalidate();
            return Milliseconds(() => screen.Frame());
        });
        return new Measure("A whole frame: background, two characters, typing", Median(times), "ms", AtMost: 5);
    }

    // A caption, because a talk box has a bobbing mark and characters blink.
    private static Measure[] AtRest(GameDriver game, OffscreenWindow screen)
    {
        var line = EffectSamples.Dialogue();
        (line.CHARACTER, line.SCRIPT.TYPE) = ([], VNScriptData.kTYPE.NoneTalkBox);
        EffectSamples.Start(game, line);
        for (var i = 0; i < 300; i++) screen.Frame();

        var (painted, before) = (0, GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < 100; i++) painted += screen.Frame() ? 1 : 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return
        [
            new Measure("Frames painted of 100 unchanged ones", painted, "frames", AtMost: 0),
            new Measure("Allocated in 100 unchanged frames", allocated, "bytes", AtMost: 0),
        ];
    }

    private static IEnumerable<Measure> Effects(GameDriver game, OffscreenWindow screen) => EffectSamples.All().Select(sample =>
    {
        EffectSamples.Start(game, sample.Line);

        // The first frame decodes the pictures. The others are painted whole, and end before the shortest slide does.
        screen.Frame();
        var times = new List<double>();
        for (var i = 0; i < EffectFrames; i++)
        {
            screen.Renderer.Invalidate();
            times.Add(Milliseconds(() => screen.Frame()));
        }
        return new Measure($"A frame of the {sample.Layer} effect {sample.Effect}", Median(times), "ms", AtMost: Measure.FrameBudget);
    });
}
