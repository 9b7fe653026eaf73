using System.Diagnostics;

namespace Tidelight.Tests;

/// <summary>A display without a monitor, on which a test runs the real game and works it with a real pointer.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly List<Process> _started = [];
    private readonly string? _display;

    public VirtualScreen(bool hasDisplay = true)
    {
        if (hasDisplay) _display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1000x688x24", "-noreset").StandardOutput.ReadLine();
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tidelight-window-").FullName;

    public Process StartGame(params string[] arguments)
    {
        var game = Path.GetFullPath("../bin/Tidelight.Desktop/release/Tidelight.Desktop.dll", ContentFolder.Locate().Root);
        return Start("dotnet", [game, "--data-dir", DataFolder, .. arguments]);
    }

    /// <summary>Runs a command of xdotool and gives what it prints.</summary>
    public string Do(string command) => Start("xdotool", command.Split(' ')).StandardOutput.ReadToEnd().Trim();

    /// <summary>The screen's pixels as red, green and blue bytes, from the top left.</summary>
    public byte[] Grab()
    {
        var pixels = new MemoryStream();
        Start("ffmpeg", "-v", "quiet", "-f", "x11grab", "-i", _display!, "-frames:v", "1", "-pix_fmt", "rgb24", "-f", "rawvideo", "-")
            .StandardOutput.BaseStream.CopyTo(pixels);
        return pixels.ToArray();
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(_started))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
        Directory.Delete(DataFolder, recursive: true);
    }

    private Process Start(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = _display;
        info.Environment["WAYLAND_DISPLAY"] = null;
        info.Environment["SDL_VIDEO_DRIVER"] = "x11";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        _started.Add(Process.Start(info)!);
        return _started[^1];
    }
}
