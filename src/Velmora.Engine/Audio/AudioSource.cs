namespace Velmora.Engine.Audio;

/// <summary>Plays its own clip, and any number of overlapping one-shots, at one volume and pitch.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    /// <summary>The clip that <see cref="Play"/> plays; changing it ends the one before.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Remove(includingOneShots: false);
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public float Pitch { get; set; } = 1;

    public bool IsPaused { get; private set; }

    public bool IsPlaying
    {
        get
        {
            lock (Mixer.Gate) return !IsPaused && Mixer.Voices.Exists(voice => voice.Source == this);
        }
    }

    /// <summary>Seconds into the clip. Set while it is stopped, it is where the next play starts.</summary>
    public float Position
    {
        get
        {
            lock (Mixer.Gate) return _voice is { IsOver: false } ? (float)(_voice.Position / _voice.Clip.Rate) : 0;
        }
        set
        {
            if (Clip == null) return;
            lock (Mixer.Gate)
            {
                if (_voice is not { IsOver: false }) _voice = new Voice(this, Clip, isOneShot: false);
                _voice.Position = Math.Max(0, value * (double)Clip.Rate);
            }
        }
    }

    private Mixer Mixer => Object.World.Mixer;

    /// <summary>Goes on from a pause or a set position; otherwise plays the clip from its start.</summary>
    public void Play()
    {
        var wasPaused = IsPaused;
        IsPaused = false;
        if (Clip == null) return;
        bool isSounding;
        lock (Mixer.Gate) isSounding = _voice != null && Mixer.Voices.Contains(_voice);
        if (isSounding && wasPaused) return;
        if (isSounding || _voice is { IsOver: true }) Remove(includingOneShots: false);
        Mixer.Start(_voice ??= new Voice(this, Clip, isOneShot: false));
    }

    public void PlayOneShot(AudioClip clip)
    {
        IsPaused = false;
        Mixer.Start(new Voice(this, clip, isOneShot: true));
    }

    public void Pause() => IsPaused = true;

    /// <summary>Ends a pause without starting anything new.</summary>
    public void Resume() => IsPaused = false;

    public void Stop()
    {
        IsPaused = false;
        Remove(includingOneShots: true);
    }

    protected override void OnDisable() => Stop();

    private void Remove(bool includingOneShots)
    {
        lock (Mixer.Gate) Mixer.Voices.RemoveAll(voice => voice.Source == this && (includingOneShots || !voice.IsOneShot));
        _voice = null;
    }
}
