using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Tidelight.Driver;
using Velmora.StandIns;

namespace Tidelight.Tools.Bench;

/// <summary>One run of the real ./play, watched from outside through its log, its analytics journal and its process.</summary>
internal sealed class WindowRun : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly VirtualScreen _screen;
    private readonly string _journal;
    private readonly Process _game;
    private readonly DateTime _launched;
    private (string Id, Vector2 Size)? _window;

    public WindowRun(VirtualScreen screen)
    {
        (_screen, _journal) = (screen, new EventJournal(screen.DataFolder).FilePath);
        File.Delete(_journal);
        _launched = DateTime.UtcNow;
        _game = screen.Start(Path.Combine(Workspace.Root, "play"), "--data-dir", screen.DataFolder, "--renderer", "cpu");
    }

    public double ResidentMegabytes
    {
        get
        {
            _game.Refresh();
            return _game.WorkingSet64 / (double)(1 << 20);
        }
    }

    /// <summary>From the launch, for a run that has got that far.</summary>
    public double SecondsToFirstFrame
    {
        get
        {
            var line = File.ReadLines(Path.Combine(_screen.DataFolder, "game.log")).First(line => line.Contains("first frame"));
            return (DateTime.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind) - _launched).TotalSeconds;
        }
    }

    /// <summary>Waits for the next analytics event that contains a text, and gives its seconds from the launch.</summary>
    /// <param name="text">A part of the event's line in the journal.</param>
    /// <param name="meanwhile">Done again and again until then.</param>
    public double WaitFor(string text, Action? meanwhile = null)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience && !_game.HasExited;)
        {
            if (File.Exists(_journal) && File.ReadLines(_journal).FirstOrDefault(IsAwaited) is { } found)
            {
                File.Delete(_journal);
                return (JsonElement.Parse(found).GetProperty("time").GetDateTimeOffset() - _launched).TotalSeconds;
            }
            if (meanwhile == null) Thread.Sleep(100);
            else meanwhile();
        }
        _game.Kill();
        throw new ToolException($"The game in the window did not get to {text}. {_game.StandardError.ReadToEnd()}");

        // The social network's stand-in repeats each event some time later.
        bool IsAwaited(string line) => line.Contains("\"sink\":\"analytics\"") && line.Contains(text) && line.EndsWith('}');
    }

    /// <summary>Taps a share of the screen, or else presses the back key, and then waits.</summary>
    public void Tap(Vector2? share, double thenSeconds)
    {
        var (window, size) = _window ??= FindWindow();
        var point = (share ?? new Vector2(0.5f)) * size;
        var watch = Stopwatch.StartNew();
        _screen.Do($"mousemove --window {window} {(int)point.X} {(int)point.Y} {(share == null ? "key Escape" : "mousedown 1 mouseup 1")}");
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, thenSeconds - watch.Elapsed.TotalSeconds)));
    }

    /// <summary>The percent of one core that the game uses while something is done.</summary>
    public double CpuDuring(Action action)
    {
        _game.Refresh();
        var (watch, before) = (Stopwatch.StartNew(), _game.TotalProcessorTime);
        action();
        _game.Refresh();
        return 100 * (_game.TotalProcessorTime - before) / watch.Elapsed;
    }

    public void Dispose()
    {
        _game.Kill(entireProcessTree: true);
        _game.WaitForExit();
    }

    private (string, Vector2) FindWindow()
    {
        var window = _screen.FindWindow();
        var geometry = _screen.Do($"getwindowgeometry --shell {window}").Split('\n').Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        return (window, new Vector2(geometry["WIDTH"], geometry["HEIGHT"]));
    }
}
