/*
 * Plays sounds through audio sources that the scene provides: one each for music, effects and
 * story effects, and any number of voice channels. The SetAudioSource methods must find these by
 * tag first, since a call for a missing source does nothing. Playing by name goes through Cached,
 * which loads a clip once into the music or effect table, and then to the overload that takes a
 * clip; voices are loaded at each play. Initialization ties the music to the application's focus,
 * and DisposeObject unties it.
 */
namespace Velmora;

/// <summary>Plays music, effects and voices by name, from a bundle or from the built-in resources.</summary>
public sealed class SoundManager : SingletonGameObject<SoundManager>
{
    /// <summary>
    /// Keeps the order in which the channels were added, by which PlayVoice chooses among them.
    /// </summary>
    private readonly OrderedDictionary<string, AudioSource> m_DicOfAudioSourceForVoice = [];
    private readonly Dictionary<string, AudioClip?> m_DicOfBGM = [];
    /// <summary>
    /// Effects and story effects share this table, and the key is the name alone, without bundle or
    /// path: the first load under a name serves later requests for it until Clear.
    /// </summary>
    private readonly Dictionary<string, AudioClip?> m_DicOfEffect = [];
    private AudioSource? m_AudioSourceForBGM;
    private AudioSource? m_AudioSourceForEffect;
    private AudioSource? m_AudioSourceForStoryEffect;
    private string m_BGMRootPath = "";
    private string m_EffectRootPath = "";
    private string m_VoiceRootPath = "";
    private float m_BGMVolume = 1;

    private IEnumerable<AudioSource> Voices => m_DicOfAudioSourceForVoice.Values;

    public void Initialization()
    {
        // Removing first keeps a repeated call from subscribing twice, which would handle each
        // change of focus twice.
        GameManager.OnApplicationFocusEvent.Remove(OnApplicationFocusEvent);
        GameManager.OnApplicationFocusEvent.Add(OnApplicationFocusEvent);
    }

    public void SetAudioSourceForBGMTag(Name tag) => m_AudioSourceForBGM = FindSource(tag);

    public void SetAudioSourceForEffectTag(Name tag) => m_AudioSourceForEffect = FindSource(tag);

    public void SetAudioSourceForStoryEffectTag(Name tag) => m_AudioSourceForStoryEffect = FindSource(tag);

    public void SetAudioSourceForVoiceTag(Name tag)
    {
        // The first source found under a tag stays; a later call with that tag changes nothing.
        // The tag's text is the channel name that SetVoicePitch takes.
        if (FindSource(tag) is { } source) m_DicOfAudioSourceForVoice.TryAdd(tag.Text, source);
    }

    public void SetBGMRootPath(string path) => m_BGMRootPath = path;

    public void SetEffectRootPath(string path) => m_EffectRootPath = path;

    public void SetVoiceRootPath(string path) => m_VoiceRootPath = path;

    public void PlayBGM(Name bundle, Name key) =>
        PlayBGM(Cached(m_DicOfBGM, key, () => FromBundle(bundle, m_BGMRootPath + key, ".ogg")));

    public void PlayBGM(Name key) => PlayBGM(Cached(m_DicOfBGM, key, () => BuiltIn(m_BGMRootPath + key)));

    /// <summary>Reads a music on another thread, for a <see cref="PlayBGM(Name, Name)"/> that is to come; nothing once it is
    /// loaded.</summary>
    public void ReadBGMAhead(Name bundle, Name key)
    {
        // A name whose load has failed is in the table too, so it is not read ahead again.
        if (!key.IsEmpty && !m_DicOfBGM.ContainsKey(key.Text))
            ResourceManager.Instance.ReadBundleSoundAhead(bundle, m_BGMRootPath + key, ".ogg");
    }

    /// <summary>Reads an effect on another thread, for a <see cref="PlayEffect(Name, Name, float)"/> that is to come; nothing once
    /// it is loaded.</summary>
    public void ReadEffectAhead(Name bundle, Name key)
    {
        if (!key.IsEmpty && !m_DicOfEffect.ContainsKey(key.Text))
            ResourceManager.Instance.ReadBundleSoundAhead(bundle, m_EffectRootPath + key, ".wav");
    }

    public void PlayBGM(AudioClip? clip)
    {
        // A missing clip leaves the music that is playing untouched.
        if (clip == null || m_AudioSourceForBGM is not { } source) return;
        source.Stop();
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
    }

    /// <summary>Plays the current music again, or goes on with it after a pause.</summary>
    public void PlayBGM() => m_AudioSourceForBGM?.Play();

    public void CheckPlayBGM(Name key)
    {
        // Music that already plays under this name goes on from where it is instead of starting
        // over.
        if (!IsPlayingBGM(key)) PlayBGM(key);
    }

    public void CheckPlayBGM(Name bundle, Name name)
    {
        if (!IsPlayingBGM(name)) PlayBGM(bundle, name);
    }

    public void PauseBGM() => m_AudioSourceForBGM?.Pause();

    public void ResumeBGM() => PlayBGM();

    public void StopBGM()
    {
        // Silence takes the clip off as well, so PlayBGM() and ResumeBGM() have no music to go on
        // with until another clip is played.
        if (m_AudioSourceForBGM is { IsPlaying: true } source) Silence(source);
    }

    public void SetBGMVolume(float volume)
    {
        // Kept apart from the source, so GetBGMVolume gives the last volume set even without one;
        // GetEffectVolume, which asks its source, gives 0 then.
        m_BGMVolume = volume;
        m_AudioSourceForBGM?.Volume = volume;
    }

    public float GetBGMVolume() => m_BGMVolume;

    /// <summary>
    /// Lasts until the next clip, because PlayBGM(AudioClip) turns looping on again.
    /// </summary>
    public void SetBGMLoopChange() => m_AudioSourceForBGM?.Loop ^= true;

    public void SetBGMPitch(float pitch) => m_AudioSourceForBGM?.Pitch = pitch;

    public void PlayEffect(Name bundle, Name key, float volume = 1) => PlayEffect(BundleEffect(bundle, key), volume);

    public void PlayEffect(Name key, float volume = 1) =>
        PlayEffect(Cached(m_DicOfEffect, key, () => BuiltIn(m_EffectRootPath + key)), volume);

    /// <summary>A volume other than 1 stays on the source for later effects.</summary>
    public void PlayEffect(AudioClip? clip, float volume = 1) => Load(m_AudioSourceForEffect, clip, volume)?.PlayOneShot(clip!);

    public void StopEffect() => m_AudioSourceForEffect?.Stop();

    public void PauseEffect() => Pause(m_AudioSourceForEffect);

    public void ResumeEffect() => Resume(m_AudioSourceForEffect);

    public void SetEffectVolume(float volume) => m_AudioSourceForEffect?.Volume = volume;

    public float GetEffectVolume() => m_AudioSourceForEffect?.Volume ?? 0;

    public void SetEffectPitch(float pitch) => m_AudioSourceForEffect?.Pitch = pitch;

    public void PlayStoryEffect(Name bundle, Name key, float volume = 1) => PlayStoryEffect(BundleEffect(bundle, key), volume);

    public void PlayStoryEffect(Name key, float volume = 1) =>
        PlayStoryEffect(Cached(m_DicOfEffect, key, () => BuiltIn(key.Text)), volume);

    /// <summary>Unlike other effects, a story effect cuts the one before it short.</summary>
    public void PlayStoryEffect(AudioClip? clip, float volume = 1) => Load(m_AudioSourceForStoryEffect, clip, volume)?.Play();

    public void StopStoryEffect() => m_AudioSourceForStoryEffect?.Stop();

    public void SetStoryEffectVolume(float volume) => m_AudioSourceForStoryEffect?.Volume = volume;

    public void SetStoryEffectPitch(float pitch) => m_AudioSourceForStoryEffect?.Pitch = pitch;

    /// <summary>Gives the clip's length in seconds, or 0 when nothing plays.</summary>
    public float PlayVoice(string fileName, bool isCanOverlap) => PlayVoice(() => BuiltIn(m_VoiceRootPath + fileName), isCanOverlap);

    /// <inheritdoc cref="PlayVoice(string, bool)"/>
    public float PlayVoice(Name bundle, string fileName, string extension, bool isCanOverlap) =>
        PlayVoice(() => FromBundle(bundle, m_VoiceRootPath + fileName, extension), isCanOverlap);

    public void StopVoice() => ForEachVoice(Silence);

    public void PauseVoice() => ForEachVoice(Pause);

    public void ResumeVoice() => ForEachVoice(Resume);

    public bool IsPlayVoice() => Voices.Any(source => source.IsPlaying);

    public void SetVoiceVolume(float volume) => ForEachVoice(source => source.Volume = volume);

    /// <summary>Sets the pitch of the named channel, or of all of them.</summary>
    public void SetVoicePitch(float pitch, string name = "")
    {
        // A name that no channel has changes nothing.
        if (name == "") ForEachVoice(source => source.Pitch = pitch);
        else m_DicOfAudioSourceForVoice.GetValueOrDefault(name)?.Pitch = pitch;
    }

    public void ResetPitch()
    {
        SetBGMPitch(1);
        SetEffectPitch(1);
        SetStoryEffectPitch(1);
        SetVoicePitch(1);
    }

    public void Clear()
    {
        StopBGM();
        StopEffect();
        StopVoice();
        // Sources and root paths stay, so playing can go on at once: the next request for a name
        // loads it anew, even one that had failed.
        m_DicOfBGM.Clear();
        m_DicOfEffect.Clear();
    }

    public override void DisposeObject()
    {
        m_DicOfBGM.Clear();
        m_DicOfEffect.Clear();
        // Without this the event would keep calling a manager that has been disposed.
        GameManager.OnApplicationFocusEvent.Remove(OnApplicationFocusEvent);
        base.DisposeObject();
    }

    private static AudioSource? FindSource(Name tag) => UtilManager.Instance.FindObject<AudioSource>(tag);

    private static AudioClip? BuiltIn(string path) => ResourceManager.Instance.LoadResource<AudioClip>(path);

    private static AudioClip? FromBundle(Name bundle, string path, string extension) =>
        ResourceManager.Instance.LoadBundle<AudioClip>(bundle, path, extension);

    // A failed load is remembered too, so that a missing sound is looked for and reported once.
    private static AudioClip? Cached(Dictionary<string, AudioClip?> cache, Name key, Func<AudioClip?> load)
    {
        // An empty name means no sound: it is neither looked for, remembered nor reported.
        if (key.IsEmpty) return null;
        if (cache.TryGetValue(key.Text, out var clip)) return clip;
        clip = cache[key.Text] = load();
        if (clip == null) Log.Warning($"There is no sound \"{key}\".");
        return clip;
    }

    // Readies a source for an effect; none when there is nothing to play or the player has turned effects off.
    private static AudioSource? Load(AudioSource? source, AudioClip? clip, float volume)
    {
        // The source's own volume is tested before the requested one is set, so an effect asked
        // for at 0.5 cannot turn a source at 0 back on.
        if (clip == null || source is not { Volume: > 0 }) return null;
        if (volume != 1) source.Volume = volume;
        source.Clip = clip;
        return source;
    }

    private static void Silence(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
    }

    private static void Pause(AudioSource? source)
    {
        // A source that is not playing loses its clip, and that is how Resume knows to pass over
        // it: only what was cut off by the pause goes on.
        if (source is { IsPlaying: true }) source.Pause();
        else source?.Clip = null;
    }

    private static void Resume(AudioSource? source)
    {
        if (source?.Clip != null) source.Resume();
    }

    private AudioClip? BundleEffect(Name bundle, Name key) =>
        Cached(m_DicOfEffect, key, () => FromBundle(bundle, m_EffectRootPath + key, ".wav"));

    /// <summary>
    /// Compares the clip's own name with the key, so a clip named differently from its key counts
    /// as not playing.
    /// </summary>
    private bool IsPlayingBGM(Name name) => m_AudioSourceForBGM is { IsPlaying: true, Clip: { } clip } && clip.Name == name.Text;

    private void ForEachVoice(Action<AudioSource> action)
    {
        foreach (var source in Voices) action(source);
    }

    private float PlayVoice(Func<AudioClip?> load, bool isCanOverlap)
    {
        if (!isCanOverlap) StopVoice();
        // Takes the last idle channel, or the first one when all are busy. With channels A, B and
        // C added in that order and C playing, B is chosen; with all three playing, A.
        var channel = Voices.LastOrDefault(source => !source.IsPlaying) ?? Voices.FirstOrDefault();
        // The load stands after the volume test, so a muted channel costs no loading. Without a
        // channel the result is 0 too.
        if (channel is not { Volume: > 0 } || load() is not { } clip) return 0;
        channel.Clip = clip;
        channel.PlayOneShot(clip);
        return clip.Length;
    }

    // The output device survives a loss of focus, so the music only has to pause; effects that were cut off are dropped.
    private void OnApplicationFocusEvent(bool hasFocus)
    {
        if (!hasFocus)
        {
            PauseBGM();
            return;
        }
        StopEffect();
        // Play would start music that is not paused from its beginning, so only paused music is
        // touched; music that was stopped stays silent.
        if (m_AudioSourceForBGM is { IsPaused: true }) PlayBGM();
    }
}
