using System.Diagnostics;

namespace Tidelight.Driver;

/// <summary>A display without a monitor, on which the real game runs and is worked with a real pointer.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly List<Process> _started = [];
    private readonly string? _display;

    /// <param name="size">In pixels, such as "1920x1080"; none for a machine without a display.</param>
    public VirtualScreen(string? size)
    {
        if (size != null) _display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{size}x24", "-noreset").StandardOutput.ReadLine();
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("tidelight-window-").FullName;

    /// <summary>Starts the game as it was last built.</summary>
    public Process StartGame(params string[] arguments)
    {
        var game = Path.GetFullPath("../bin/Tidelight.Desktop/release/Tidelight.Desktop.dll", ContentFolder.Locate().Root);
        return Start("dotnet", [game, "--data-dir", DataFolder, .. arguments]);
    }

    /// <summary>Starts a program on this display, which ends with it at the latest.</summary>
    public Process Start(string program, params string[] arguments)
    {
        _started.Add(Process.Start(Describe(program, arguments))!);
        return _started[^1];
    }

    /// <summary>Runs a command of xdotool and gives what it prints.</summary>
    public string Do(string command)
    {
        using var tool = Process.Start(Describe("xdotool", command.Split(' ')))!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>Waits for the game's window and gives its number.</summary>
    public string FindWindow() => Do("search --sync --onlyvisible --name ^Tidelight$");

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

    private ProcessStartInfo Describe(string program, string[] arguments) => new(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = _display, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
    };
}
