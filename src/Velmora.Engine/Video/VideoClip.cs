/*
 * Runs external programs on a video file: ProbeAsync has ffprobe report size and length on a pool
 * thread, and VideoDecoder calls the same Start to have ffmpeg deliver frames.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Velmora.Engine.Video;

/// <summary>A video file.</summary>
public sealed class VideoClip(string name, string path)
{
    /// <summary>
    /// Keyed by path and last write time, so a file rewritten later is probed again; the Lazy keeps
    /// callers racing for one key from starting two probes.
    /// </summary>
    private static readonly ConcurrentDictionary<(string, DateTime), Lazy<Task<VideoFormat?>>> Formats = new();

    public string Name => name;

    internal string Path => path;

    /// <summary>The clip's size and length; none when it cannot be decoded.</summary>
    internal Task<VideoFormat?> ProbeAsync() =>
        Formats.GetOrAdd((path, File.GetLastWriteTimeUtc(path)), _ => new(() => Task.Run(Probe))).Value;

    /// <summary>Starts one of the video programs with its output piped; none when it is not installed.</summary>
    internal static Process? Start(string program, params string[] arguments)
    {
        try
        {
            return Process.Start(
                new ProcessStartInfo(program, ["-v", "quiet", .. arguments]) { RedirectStandardOutput = true, CreateNoWindow = true });
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    private VideoFormat? Probe()
    {
        using var probe = Start(
            "ffprobe", "-select_streams", "v:0", "-show_entries", "stream=width,height,duration", "-of", "csv=p=0", "file:" + path);
        // Output "640,360,12.5" becomes 640 by 360 and 12.5 seconds; no process, fewer than three
        // fields, a zero size or a duration of "N/A" gives null.
        return probe?.StandardOutput.ReadToEnd().Trim().Split(',') is [var width, var height, var seconds, ..] &&
            int.TryParse(width, out var x) && int.TryParse(height, out var y) && x > 0 && y > 0 &&
            float.TryParse(seconds, CultureInfo.InvariantCulture, out var length)
            ? new VideoFormat(x, y, length)
            : null;
    }
}
