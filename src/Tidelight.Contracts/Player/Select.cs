namespace Tidelight;

/// <summary>A choice that was made, and when.</summary>
public sealed class Select
{
    public int INDEX;
    public long DT;
}
