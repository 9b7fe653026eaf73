namespace Tidelight;

/// <summary>Plays a story's sounds from where its script comes from: the built-in resources or the bundles.</summary>
internal static class StorySound
{
    public static void Play(Name effect)
    {
        if (VNTools.IsResourcesFolder) SoundManager.Instance.PlayEffect(BuiltIn($"Sounds/SFX/{effect}"));
        else SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, effect);
    }

    public static void PlayMusic(Name music)
    {
        if (VNTools.IsResourcesFolder) SoundManager.Instance.PlayBGM(BuiltIn($"Sounds/BGM/{music}"));
        else SoundManager.Instance.PlayBGM(kBUNDLE.Sounds, music);
    }

    /// <summary>Reads an effect on another thread, for a <see cref="Play"/> that is to come.</summary>
    public static void ReadAhead(Name effect)
    {
        if (VNTools.IsResourcesFolder) ResourceManager.Instance.ReadResourceSoundAhead($"Sounds/SFX/{effect}");
        else SoundManager.Instance.ReadEffectAhead(kBUNDLE.Sounds, effect);
    }

    /// <summary>Reads a music on another thread, for a <see cref="PlayMusic"/> that is to come.</summary>
    public static void ReadMusicAhead(Name music)
    {
        if (VNTools.IsResourcesFolder) ResourceManager.Instance.ReadResourceSoundAhead($"Sounds/BGM/{music}");
        else SoundManager.Instance.ReadBGMAhead(kBUNDLE.Sounds, music);
    }

    private static AudioClip? BuiltIn(string path) => ResourceManager.Instance.LoadResource<AudioClip>(path);
}
