/*
 * Moves a fractional position through a clip at the source's pitch and adds the blended samples
 * found there to the mixer's output. The clip is opened at the first mix, so a voice that is only
 * skipped decodes nothing.
 */
namespace Velmora.Engine.Audio;

/// <summary>One playing of a clip. The mixer's lock guards it.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool isOneShot)
{
    private SampleReader? _read;
    /// <summary>
    /// Not -1, or frame 0 would pass for the next in order and take the still empty _nextSample.
    /// </summary>
    private long _frame = -2;
    private Vector2 _sample;
    private Vector2 _nextSample;
    private bool _isStopped;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOneShot => isOneShot;

    /// <summary>In frames of the clip.</summary>
    public double Position { get; set; }

    public bool IsOver => _isStopped || Position >= clip.Frames;

    /// <summary>
    /// A 22050 Hz clip at pitch 1 moves 0.5 frames per output frame; a negative pitch stands still.
    /// </summary>
    private double Stride => Math.Max(0, source.Pitch) * clip.Rate / Mixer.SampleRate;

    public void MixInto(Span<Vector2> output)
    {
        _read ??= clip.Open();
        var (stride, volume) = (Stride, source.Volume);
        for (var i = 0; i < output.Length && !IsOver; i++)
        {
            var frame = (long)Position;
            if (frame != _frame)
            {
                _sample = frame == _frame + 1 ? _nextSample : _read(frame);
                _nextSample = frame + 1 < clip.Frames ? _read(frame + 1) : _sample;
                _frame = frame;
            }
            output[i] += Vector2.Lerp(_sample, _nextSample, (float)(Position - frame)) * volume;
            Move(stride);
        }
    }

    public void Stop() => _isStopped = true;

    public void Skip(double outputFrames) => Move(outputFrames * Stride);

    private void Move(double frames)
    {
        Position += frames;
        // With 100 frames, 100.5 wraps to 0.5, so the loop keeps its fraction.
        if (IsOver && !isOneShot && source.Loop && clip.Frames > 0) Position %= clip.Frames;
    }
}
