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

    private static AudioClip? BuiltIn(string path) => ResourceManager.Instance.LoadResource<AudioClip>(path);
}
