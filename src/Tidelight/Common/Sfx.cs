namespace Tidelight;

/// <summary>Plays the screens' sound effects, by a <see cref="kSOUND"/> member or a file's name.</summary>
public static class Sfx
{
    public static void Play(Name sound) => SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, sound);

    /// <summary>Reads the effects of the sound bundle on other threads, once it is loaded, so that the first tap that plays one
    /// does not.</summary>
    public static void ReadAhead()
    {
        foreach (var sound in Enum.GetValues<kSOUND>())
        {
            if (sound is not (kSOUND.LOBBY or kSOUND.TITLE)) SoundManager.Instance.ReadEffectAhead(kBUNDLE.Sounds, sound);
        }
    }

    /// <summary>For the screens that can be open before the sound bundle is loaded.</summary>
    public static void PlayBuiltIn(Name sound) => SoundManager.Instance.PlayEffect(sound);
}
