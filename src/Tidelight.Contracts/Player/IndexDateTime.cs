namespace Tidelight;

/// <summary>A shared illustration, and when it was shared.</summary>
public sealed class IndexDateTime
{
    public int INDEX;
    public long DT;
}
