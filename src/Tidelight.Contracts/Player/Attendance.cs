namespace Tidelight;

/// <summary>The player's place in the attendance calendar.</summary>
public sealed class Attendance
{
    /// <summary>The ATTENDANCE row reached.</summary>
    public int INDEX;

    /// <summary>When the last reward was claimed.</summary>
    public long DT;

    /// <summary>The days claimed of that row.</summary>
    public int COUNT;
}
