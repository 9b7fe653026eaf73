using System.Globalization;

namespace Tidelight;

/// <summary>Writes dates and times the way that a reader of the current language expects them.</summary>
public static class DateText
{
    // The months by name, so that no reader takes the 3rd of April for the 4th of March.
    private const int kTEXT_MONTHS = 7028;
    private const int kTEXT_DATE = 7029;

    /// <summary>The day, named month and year, in the language's order.</summary>
    public static string Of(DateTime date)
    {
        var months = TextManager.Instance.GetBundleText(kTEXT_MONTHS).Split(' ');
        var month = months.Length == 12 ? months[date.Month - 1] : date.Month.ToString(CultureInfo.InvariantCulture);
        return TextManager.Instance.GetBundleText(kTEXT_DATE, date.Year, month, date.Day);
    }

    /// <summary>The time of day on the 24-hour clock.</summary>
    public static string TimeOf(DateTime time) => time.ToString("HH:mm", CultureInfo.InvariantCulture);
}
