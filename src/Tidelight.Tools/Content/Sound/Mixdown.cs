namespace Tidelight.Tools.Content.Sound;

/// <summary>Plays a score into samples of even loudness; the same score always gives the same samples.</summary>
public static class Mixdown
{
    public const int SampleRate = 44100;

    // In decibels below full scale: music over its whole length, an effect over its loudest moment.
    private const double MusicLoudness = -25;
    private const double EffectLoudness = -20;
    private const double PeakCeiling = -3;
    private const int Moment = SampleRate / 5;

    // An effect ends where it has fallen this far below its peak.
    private const double TailFloor = -54;

    /// <summary>Left and right samples in turn, exactly as long as written: what rings past the end sounds over the start.</summary>
    public static float[] Loop(Score score)
    {
        var (left, right) = Mix(score);
        var frames = (int)Math.Round(score.Seconds * SampleRate);
        var loop = new float[frames * 2];
        for (var i = 0; i < left.Length; i++)
        {
            loop[i % frames * 2] += left[i];
            loop[i % frames * 2 + 1] += right[i];
        }
        Normalise(loop, loop.Length, MusicLoudness + score.Level);
        return loop;
    }

    /// <summary>Mono samples that last until the sound has died away.</summary>
    public static float[] Effect(Score score)
    {
        var (left, right) = Mix(score);
        var mono = left.Zip(right, (l, r) => l + r).ToArray();
        var floor = mono.Max(Math.Abs) * Amplitude(TailFloor);
        Array.Resize(ref mono, Array.FindLastIndex(mono, sample => Math.Abs(sample) >= floor) + 1);
        Fade.Out(mono, Math.Min(SampleRate / 50, mono.Length / 4));
        Normalise(mono, Moment, EffectLoudness + score.Level);
        return mono;
    }

    private static (float[] Left, float[] Right) Mix(Score score)
    {
        var end = score.Tracks
            .SelectMany(track => track.Notes.Select(note => note.Start + note.Length + track.Instrument.Release))
            .Max();
        var length = (int)((end + score.ReverbSeconds * 1.5) * SampleRate) + 1;
        var (left, right) = (new float[length], new float[length]);
        var chance = new Random(Seed: 1);
        foreach (var track in score.Tracks)
        {
            var (toRight, toLeft) = Math.SinCos((track.Pan + 1) * Math.PI / 4);
            foreach (var note in track.Notes)
            {
                var samples = Voice.Play(track.Instrument, note, chance);
                var start = (int)(note.Start * SampleRate);
                AddTo(left.AsSpan(start), samples, (float)(track.Volume * note.Strength * toLeft));
                AddTo(right.AsSpan(start), samples, (float)(track.Volume * note.Strength * toRight));
            }
        }
        if (score.Reverb > 0) Reverb.Add(left, right, score.Reverb, score.ReverbSeconds);
        return (left, right);
    }

    private static void AddTo(Span<float> channel, float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) channel[i] += samples[i] * gain;
    }

    // Brings the loudest stretch of the given length to the loudness, or as near to it as the peak allows.
    private static void Normalise(float[] samples, int window, double loudness)
    {
        double energy = 0, loudest = 0, peak = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i];
            if (i >= window) energy -= samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, energy);
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }
        if (peak == 0) return;
        var gain = (float)Math.Min(Amplitude(loudness) / Math.Sqrt(loudest / window), Amplitude(PeakCeiling) / peak);
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    private static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);
}
