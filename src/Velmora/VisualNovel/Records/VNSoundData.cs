namespace Velmora;

/// <summary>The music and the sound effect of a line, as file names.</summary>
public sealed class VNSoundData
{
    public string BGM = "";
    public string EFFECT = "";
}
