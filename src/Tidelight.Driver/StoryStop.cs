namespace Tidelight.Driver;

/// <summary>Where reading on has come to rest.</summary>
public enum StoryStop
{
    /// <summary>The line that was asked for has been typed.</summary>
    Line,

    Choice,
    Search,

    /// <summary>A bad ending or a failed search offers another try.</summary>
    Retry,

    NightList,
    Credits,

    /// <summary>The episode is over.</summary>
    End,
}
