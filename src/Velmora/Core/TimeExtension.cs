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

    public static DateTime ParseToGMTTime(this long milliseconds) => DateTime.UnixEpoch.AddMilliseconds(milliseconds);

    public static DateTime ParseToLocalTime(this long milliseconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(ParseToGMTTime(milliseconds), Time.Zone);

    // The system's own zone tells the two passes through a repeated hour apart by the date's kind.
    private static DateTime WallClock(DateTime date) =>
        Time.Zone == TimeZoneInfo.Local ? date : DateTime.SpecifyKind(date, DateTimeKind.Unspecified);

    private static long Milliseconds(DateTime date) => (long)Math.Round((date - DateTime.UnixEpoch).TotalMilliseconds);
}
