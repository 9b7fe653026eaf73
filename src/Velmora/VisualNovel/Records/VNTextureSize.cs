namespace Velmora;

/// <summary>The size of a named picture.</summary>
public sealed class VNTextureSize
{
    public string NAME = "";
    public int WIDTH;
    public int HEIGHT;
}
