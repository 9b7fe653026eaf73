namespace Tidelight;

/// <summary>The saved position in an episode.</summary>
public sealed class InProgress
{
    /// <summary>The episode's row.</summary>
    public int DIRECTION_INDEX;

    /// <summary>The script line to resume at.</summary>
    public int INDEX;

    /// <summary>The search under way, or 0.</summary>
    public int GROUP_CODE;

    /// <summary>The choices made in this run.</summary>
    public List<Select> SELECT = [];
}
