using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Velmora.Engine.Video;

/// <summary>Reads a clip's frames from a decoder process, a few ahead of the one that is shown.</summary>
internal sealed class VideoDecoder : IDisposable
{
    private const int FrameRate = 24;

    private readonly BlockingCollection<SKImage> _frames = new(boundedCapacity: 2);
    private readonly CancellationTokenSource _stop = new();
    private readonly TaskCompletionSource _firstFrame = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Process? _process;
    private readonly float _start;
    private int _taken;

    public VideoDecoder(VideoClip clip, VideoFormat format, float start)
    {
        _start = start;
        _process = VideoClip.Start(
            "ffmpeg", "-nostdin", "-threads", "1", "-ss", start.ToString("0.000", CultureInfo.InvariantCulture),
            "-i", "file:" + clip.Path,
            "-an", "-r", $"{FrameRate}", "-s", $"{format.Width}x{format.Height}", "-pix_fmt", "bgra", "-f", "rawvideo", "-");
        new Thread(() => ReadFrames(format)) { IsBackground = true, Name = "Video" }.Start();
    }

    /// <summary>Done when the first frame can be taken without waiting, or when there will be none.</summary>
    public Task FirstFrame => _firstFrame.Task;

    /// <summary>The newest frame that is due at a time of the clip, which the caller then owns; none when there is no new one.</summary>
    public SKImage? Take(float time, bool wait)
    {
        SKImage? newest = null;
        while (_taken <= (time - _start) * FrameRate && _frames.TryTake(out var frame, wait ? Timeout.Infinite : 0))
        {
            newest?.Dispose();
            newest = frame;
            _taken++;
        }
        return newest;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _process?.Kill();
        while (_frames.TryTake(out var frame)) frame.Dispose();
    }

    private void ReadFrames(VideoFormat format)
    {
        var info = new SKImageInfo(format.Width, format.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        try
        {
            while (_process != null)
            {
                using var bitmap = new SKBitmap(info);
                _process.StandardOutput.BaseStream.ReadExactly(bitmap.GetPixelSpan());
                bitmap.SetImmutable();
                _frames.Add(SKImage.FromBitmap(bitmap), _stop.Token);
                _firstFrame.TrySetResult();
            }
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            // The clip has ended, or nobody is watching any more.
            _process!.StandardOutput.Dispose();
        }
        _frames.CompleteAdding();
        _firstFrame.TrySetResult();
    }
}
