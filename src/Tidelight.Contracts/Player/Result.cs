namespace Tidelight;

/// <summary>A clue found in a search, and where it was tapped.</summary>
public sealed class Result
{
    public int INDEX;
    public float POS_X;
    public float POS_Y;
}
