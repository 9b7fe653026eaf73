namespace Tidelight;

/// <summary>Plays the screens' sound effects from the sound bundle.</summary>
public static class Sfx
{
    public static void Play(kSOUND sound) => SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, sound);
}
