namespace Velmora;

/// <summary>Where the text layer's template puts a kind of talk box.</summary>
public sealed class VNScriptPosition
{
    public int TYPE;
    public Vector2 POS;
}
