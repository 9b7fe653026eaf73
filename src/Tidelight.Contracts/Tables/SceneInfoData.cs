namespace Tidelight;

/// <summary>An episode's group and heroine.</summary>
public sealed class SceneInfoData
{
    public int GROUP;
    public int CHAR_CODE;
}
