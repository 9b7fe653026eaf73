namespace Tidelight;

/// <summary>A happy ending that was unlocked, and when.</summary>
public sealed class ObtainHappyEnding
{
    public int INDEX;
    public long DT;
}
