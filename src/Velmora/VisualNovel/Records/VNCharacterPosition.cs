namespace Velmora;

/// <summary>A place in a character slot's template, for a stage position or a character code.</summary>
public sealed class VNCharacterPosition
{
    public int CODE;
    public Vector2 POS;
}
