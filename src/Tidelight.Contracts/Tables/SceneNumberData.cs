namespace Tidelight;

/// <summary>An episode's scene number, and the one that follows it.</summary>
public sealed class SceneNumberData
{
    public int CURRENT;
    public int NEXT;
}
