namespace Tidelight;

/// <summary>The text codes of an episode's title and subtitle.</summary>
public sealed class StringIndexData
{
    public int TITLE;
    public int SUB;
}
