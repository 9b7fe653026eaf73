namespace Tidelight;

/// <summary>A cleared episode, and when it was cleared.</summary>
public sealed class Clear
{
    public int INDEX;
    public long DT;
}
