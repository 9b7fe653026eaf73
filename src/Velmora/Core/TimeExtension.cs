namespace Velmora;

/// <summary>Converts between date-times and milliseconds since 1970.</summary>
public static class TimeExtension
{
    /// <summary>A date without a zone is taken as local time.</summary>
    public static long ParseToEpoch(this DateTime date) =>
        Milliseconds(date.Kind == DateTimeKind.Utc ? date : date - Time.Zone.GetUtcOffset(WallClock(date)));

    /// <summary>The local wall clock's reading, counted as if it were UTC.</summary>
    public static long ParseToLocalEpoch(this DateTime date) =>
        Milliseconds(date.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(date, Time.Zone) : date);

    /// <summary>The last millisecond of the year 9999, the latest that a date can hold.</summary>
    public const long kLAST_POSSIBLE_TIME = 253_402_300_799_999;

    // Far enough from either end of the calendar that no zone's offset leads off it.
    private static readonly long kMARGIN = TimeSpan.FromDays(2).Ticks;

    /// <summary>Whether a time from a record or a reply can be a moment at all: none before 1970 or after the year 9999.</summary>
    public static bool IsPossibleTime(this long milliseconds) => milliseconds is >= 0 and <= kLAST_POSSIBLE_TIME;

    /// <summary>A time beyond either end of the calendar gives that end.</summary>
    public static DateTime ParseToGMTTime(this long milliseconds)
    {
        var ticks = DateTime.UnixEpoch.Ticks + (Int128)milliseconds * TimeSpan.TicksPerMillisecond;
        return new DateTime((long)Int128.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    public static DateTime ParseToLocalTime(this long milliseconds)
    {
        var time = ParseToGMTTime(milliseconds);
        return time.Ticks > DateTime.MinValue.Ticks + kMARGIN && time.Ticks < DateTime.MaxValue.Ticks - kMARGIN
            ? TimeZoneInfo.ConvertTimeFromUtc(time, Time.Zone)
            : DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
    }

    // The system's own zone tells the two passes through a repeated hour apart by the date's kind.
    private static DateTime WallClock(DateTime date) =>
        Time.Zone == TimeZoneInfo.Local ? date : DateTime.SpecifyKind(date, DateTimeKind.Unspecified);

    private static long Milliseconds(DateTime date) => (long)Math.Round((date - DateTime.UnixEpoch).TotalMilliseconds);
}
