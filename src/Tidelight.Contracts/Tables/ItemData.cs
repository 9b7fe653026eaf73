namespace Tidelight;

/// <summary>A row of ITEM.</summary>
public sealed class ItemData
{
    /// <summary>A <see cref="kITEM_TYPE"/> value.</summary>
    public int ITEM_TYPE;

    public int ITEM_CODE;
    public int ITEM_DESC;
    public int CHAR_CODE;

    /// <summary>The favor that it gives as a gift.</summary>
    public int FAVOR;

    /// <summary>The item that is a piece of this one.</summary>
    public int PIECE_CODE;

    /// <summary>How many pieces make one.</summary>
    public int PIECE;
}
