namespace Tidelight.Server;

/// <summary>The local calendar day on which something last happened, kept so that changing time zone wins no extra day.</summary>
public sealed class DayMark
{
    /// <summary>Days since 1970.</summary>
    public long Day { get; set; }

    /// <summary>The time zone in which that day was counted, in minutes ahead of UTC.</summary>
    public int UtcOffset { get; set; }

    /// <summary>Moves the mark to today if a later day has begun both in the marked time zone and in the given one.</summary>
    public bool TryAdvance(long now, int utcOffset)
    {
        var today = DayAt(now, utcOffset);
        if (today <= Day || DayAt(now, UtcOffset) <= Day) return false;

        (Day, UtcOffset) = (today, utcOffset);
        return true;
    }

    private static long DayAt(long now, int utcOffset) =>
        (now + utcOffset * TimeSpan.MillisecondsPerMinute) / TimeSpan.MillisecondsPerDay;
}
