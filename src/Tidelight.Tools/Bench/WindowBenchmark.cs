using System.Diagnostics;
using Tidelight.Driver;

namespace Tidelight.Tools.Bench;

/// <summary>Measures the real ./play on a virtual screen: its start, its memory and its share of a core. It takes minutes.</summary>
public sealed class WindowBenchmark : IBenchmark
{
    private const string StartShown = "\"step\":\"login\"";
    private const int Starts = 5;
    private const int Replays = 10;

    // A reader's first tap completes the line and the second turns to the next.
    private const double ReadingPace = 0.4;
    private const double SkimmingPace = 0.08;
    private const int TapsToADialogue = 12;

    private static readonly TimeSpan ScreenChange = TimeSpan.FromSeconds(1);

    // The first display shows the game pixel for pixel; on the second, the commonest, every picture is scaled.
    public IEnumerable<Measure> Run() => OnDisplay("720x1328").Concat(OnDisplay("1920x1080"));

    private static IEnumerable<Measure> OnDisplay(string size)
    {
        using var screen = new VirtualScreen(size);
        var rehearsal = new Rehearsal(screen.DataFolder);
        foreach (var measure in Start(screen, rehearsal).Concat(Play(screen, rehearsal)))
            yield return measure with { What = $"{size}: {measure.What}" };
    }

    // Medians, which also leave out a first launch that has to build.
    private static Measure[] Start(VirtualScreen screen, Rehearsal rehearsal)
    {
        List<double> firstFrames = [], titles = [];
        for (var i = 0; i < Starts; i++)
        {
            using var run = new WindowRun(screen);
            titles.Add(run.WaitFor(StartShown) - rehearsal.LogoSeconds);
            firstFrames.Add(run.SecondsToFirstFrame);
        }
        return
        [
            new Measure("./play to the first frame", Measure.Percentile(firstFrames, 0.5), "s", AtMost: 0.6),
            new Measure("./play to Start, less the logo's animation", Measure.Percentile(titles, 0.5), "s", AtMost: 1.2),
            new Measure("the logo's animation", rehearsal.LogoSeconds, "s", AtMost: 1),
        ];
    }

    private static IEnumerable<Measure> Play(VirtualScreen screen, Rehearsal rehearsal)
    {
        using var run = new WindowRun(screen);
        run.WaitFor(StartShown);
        Follow(rehearsal.ToLobby);

        Follow(rehearsal.ToEpisode);
        var (watch, readingPeak) = (Stopwatch.StartNew(), 0.0);
        var reading = run.CpuDuring(() => readingPeak = ReadToEnd(ReadingPace));
        yield return new Measure("pace of the reading", rehearsal.Lines / watch.Elapsed.TotalSeconds, "lines/s", AtLeast: 1);
        yield return new Measure("CPU while reading", reading, "%", AtMost: 30);
        yield return new Measure($"most resident in the first {rehearsal.Lines} lines", readingPeak, "MB", AtMost: 200);

        // Growth is counted from the first skim: a reading lets more decoded pictures age out of the cache between its lines, so
        // that against it any skim would show the difference of pace rather than growth.
        var (firstPeak, lastPeak) = (0.0, 0.0);
        for (var i = 0; i <= Replays; i++)
        {
            Thread.Sleep(ScreenChange);
            Follow([.. rehearsal.BackToLobby, .. rehearsal.ToEpisode]);
            if (i == 0) yield return new Measure("CPU resting on a line, music playing", Rest(), "%", AtMost: 4);
            lastPeak = ReadToEnd(SkimmingPace);
            if (i == 0) firstPeak = lastPeak;
        }
        yield return new Measure($"growth over {Replays} more plays of them", lastPeak - firstPeak, "MB", AtMost: 10);

        void Follow(List<Vector2?> taps)
        {
            foreach (var tap in taps)
            {
                Thread.Sleep(ScreenChange);
                run.Tap(tap, thenSeconds: 0);
            }
        }

        double Rest()
        {
            for (var i = 0; i < TapsToADialogue; i++) run.Tap(rehearsal.OnTheStory, ReadingPace);
            Thread.Sleep(ScreenChange * 4);
            return run.CpuDuring(() => Thread.Sleep(TimeSpan.FromSeconds(10)));
        }

        // Gives the most megabytes that were resident on the way.
        double ReadToEnd(double secondsPerTap)
        {
            var peak = 0.0;
            run.WaitFor("Episode_end", () =>
            {
                run.Tap(rehearsal.OnTheStory, secondsPerTap);
                peak = Math.Max(peak, run.ResidentMegabytes);
            });
            return peak;
        }
    }
}
