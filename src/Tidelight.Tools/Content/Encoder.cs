using System.ComponentModel;
using System.Diagnostics;

namespace Tidelight.Tools.Content;

/// <summary>Compresses raw samples or frames with ffmpeg, so that the same input always gives the same bytes.</summary>
public static class Encoder
{
    /// <summary>Runs ffmpeg on what <paramref name="feed"/> writes, which <paramref name="input"/> describes.</summary>
    public static void Run(string[] input, string[] codec, string output, Action<Stream> feed)
    {
        string[] arguments =
        [
            "-v", "error", "-y", .. input, "-i", "pipe:0", .. codec,
            "-threads", "1", "-fflags", "+bitexact", "-flags", "+bitexact", "-map_metadata", "-1", Path.GetFullPath(output),
        ];
        using var process = Start(new("ffmpeg", arguments) { RedirectStandardInput = true, RedirectStandardError = true });
        var complaint = process.StandardError.ReadToEndAsync();
        var tookAll = true;
        try
        {
            using var pipe = process.StandardInput.BaseStream;
            feed(pipe);
        }
        catch (IOException)
        {
            // The pipe breaks when ffmpeg gives up; its own message says why.
            tookAll = false;
        }
        finally
        {
            process.WaitForExit();
        }
        if (process.ExitCode != 0 || !tookAll) throw new ToolException($"{output}: ffmpeg failed. {complaint.Result.Trim()}");
    }

    private static Process Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception error)
        {
            throw new ToolException($"Music and video need ffmpeg, which could not be started: {error.Message}");
        }
    }
}
