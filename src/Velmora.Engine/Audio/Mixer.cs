using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Velmora.Engine.Audio;

/// <summary>Sums everything that plays. An audio device pulls from it on its own thread; without one, time just passes.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Raised on the game's thread whenever a clip starts.</summary>
    public event Action<AudioClip>? Started;

    public bool HasDevice { get; set; }

    private readonly ConcurrentQueue<string> _failures = new();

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
                if (voice.Source.IsPaused) continue;

                // A file that is damaged past its headers is only found out while it plays, on the device's thread: that sound
                // stops, and the rest play on.
                try
                {
                    voice.MixInto(MemoryMarshal.Cast<float, Vector2>(samples));
                }
                catch (Exception error)
                {
                    voice.Stop();
                    _failures.Enqueue($"The sound {voice.Clip.Name} stopped: it could not be decoded ({error.Message}).");
                }
            }
            Voices.RemoveAll(static voice => voice.IsOver);
        }
        foreach (ref var sample in samples) sample = Math.Clamp(sample, -1, 1);
    }

    /// <summary>A sound that could not be decoded as it played, for the game's thread to report.</summary>
    internal bool TryTakeFailure(out string failure) => _failures.TryDequeue(out failure!);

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
