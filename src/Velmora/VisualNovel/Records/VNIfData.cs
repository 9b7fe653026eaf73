namespace Velmora;

/// <summary>A condition of an option or an episode.</summary>
public sealed class VNIfData
{
    /// <summary>1: a character's favor must reach the quantity. 2: a story must be cleared.</summary>
    public int NEED_TYPE;

    /// <summary>The character, or the story's number.</summary>
    public int NEED_INDEX;

    public int NEED_QTY;
}
