using SkiaSharp;

namespace Velmora.Engine.Video;

/// <summary>A widget that plays a silent video. Frames are decoded only while it is really being drawn.</summary>
public sealed class VideoPlayer : Widget, IDisposable
{
    private VideoFormat? _format;
    private VideoDecoder? _decoder;
    private SKImage? _frame;
    private int _generation;
    private bool _isPreparing;
    private bool _playsWhenPrepared;

    public event Action? Prepared;

    /// <summary>Raised when the clip reaches its end; one that is missing or cannot be decoded gets there at once.</summary>
    public event Action? LoopPoint;

    /// <summary>Setting it, even to the same clip, stops the player.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            field = value;
            Stop();
        }
    }

    /// <summary>Whether the player starts whenever it is shown.</summary>
    public bool AutoPlay { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>The clip's length in seconds, once it is prepared.</summary>
    public float Length => _format?.Length ?? 0;

    internal override bool IsOpaque => true;

    public void Prepare()
    {
        if (_isPreparing) return;
        _isPreparing = true;
        var (clip, generation, plays) = (Clip, _generation, _playsWhenPrepared);
        Object.World.RunInBackground(() => ProbeAndStart(clip, plays), prepared =>
        {
            var (format, decoder) = prepared.IsCompletedSuccessfully ? prepared.Result : (null, null);
            if (generation == _generation) OnProbed(format, decoder);
            else decoder?.Dispose();
        });
    }

    /// <summary>Plays the clip, preparing it first where needed.</summary>
    public void Play()
    {
        IsPlaying = _format != null;
        _playsWhenPrepared = !IsPlaying;
        if (IsPlaying) StartDecoder();
        else Prepare();
    }

    public void Stop()
    {
        _generation++;
        (_format, Position) = (null, 0);
        IsPlaying = _isPreparing = _playsWhenPrepared = false;
        Dispose();
    }

    public void Dispose()
    {
        _decoder?.Dispose();
        _frame?.Dispose();
        (_decoder, _frame) = (null, null);
    }

    internal override bool PrepareToDraw()
    {
        if (IsPlaying)
        {
            // A stepped clock waits for the frames that are due, but not for a decoder that is only starting: that is waited for
            // before the next step, as other work on other threads is.
            StartDecoder();
            var wait = !Object.World.Settings.Host.IsRealTime && _decoder!.FirstFrame.IsCompleted;
            if (_decoder!.Take(Position, wait) is { } frame)
            {
                _frame?.Dispose();
                _frame = frame;
                Repaint();
            }
        }
        return _frame != null;
    }

    internal override void Draw(Painter painter) => painter.DrawImage(_frame!, Area, painter.Tint);

    protected override void OnEnable()
    {
        if (AutoPlay) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying) return;
        Position = MathF.Min(Length, Position + Time.Delta);
        if (Position < Length) return;

        // The last frame stays on the screen, and the next play starts from the beginning.
        _decoder?.Dispose();
        (_decoder, IsPlaying, _format, Position) = (null, false, null, 0);
        LoopPoint?.Invoke();
    }

    // A clip that is to play once it is prepared starts its decoder there too, so that the frame that first draws it need not
    // wait for the decoder's start.
    private static async Task<(VideoFormat?, VideoDecoder?)> ProbeAndStart(VideoClip? clip, bool plays)
    {
        var format = clip == null ? null : await clip.ProbeAsync();
        if (format == null || !plays) return (format, null);
        var decoder = new VideoDecoder(clip!, format, 0);
        await decoder.FirstFrame;
        return (format, decoder);
    }

    // The decoder starts with the play, so that its first frame is on the way before the next frame.
    private void StartDecoder()
    {
        if (_decoder != null) return;
        _decoder = new VideoDecoder(Clip!, _format!, Position);
        Object.World.Track(_decoder.FirstFrame);
    }

    private void OnProbed(VideoFormat? format, VideoDecoder? decoder)
    {
        (_format, _isPreparing) = (format, false);
        IsPlaying = format != null && _playsWhenPrepared;
        _playsWhenPrepared = false;
        if (IsPlaying) _decoder = decoder;
        else decoder?.Dispose();
        if (format != null)
        {
            Prepared?.Invoke();
            return;
        }
        Log.Warning(Clip == null ? "A video is missing." : $"The video \"{Clip.Name}\" cannot be decoded.");
        LoopPoint?.Invoke();
    }
}
