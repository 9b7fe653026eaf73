namespace Tidelight;

/// <summary>A row of FAVOR: the range of one character's favor.</summary>
public sealed class FavorData
{
    public int CHAR_CODE;
    public int MIN;
    public int MAX;
}
