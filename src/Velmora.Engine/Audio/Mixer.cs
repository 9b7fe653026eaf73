using System.Runtime.InteropServices;

namespace Velmora.Engine.Audio;

/// <summary>Sums everything that plays. An audio device pulls from it on its own thread; without one, time just passes.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Raised on the game's thread whenever a clip starts.</summary>
    public event Action<AudioClip>? Started;

    public bool HasDevice { get; set; }

    internal Lock Gate { get; } = new();

    internal List<Voice> Voices { get; } = [];

    /// <summary>Writes the next samples, left and right in turn.</summary>
    public void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                if (!voice.Source.IsPaused) voice.MixInto(MemoryMarshal.Cast<float, Vector2>(samples));
            }
            Voices.RemoveAll(static voice => voice.IsOver);
        }
        foreach (ref var sample in samples) sample = Math.Clamp(sample, -1, 1);
    }

    internal void Skip(float seconds)
    {
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                if (!voice.Source.IsPaused) voice.Skip(seconds * SampleRate);
            }
            Voices.RemoveAll(static voice => voice.IsOver);
        }
    }

    internal void Start(Voice voice)
    {
        lock (Gate) Voices.Add(voice);
        Started?.Invoke(voice.Clip);
    }
}
