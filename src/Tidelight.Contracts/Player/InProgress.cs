namespace Tidelight;

/// <summary>The saved position in an episode.</summary>
public sealed class InProgress
{
    /// <summary>The episode's row.</summary>
    public int DIRECTION_INDEX;

    /// <summary>The script line to resume at.</summary>
    public int INDEX;

    /// <summary>The choice group whose pick a resume leaves out; with 0 it replays no picks.</summary>
    public int GROUP_CODE;

    /// <summary>The choices made in this run.</summary>
    public List<Select> SELECT = [];
}
