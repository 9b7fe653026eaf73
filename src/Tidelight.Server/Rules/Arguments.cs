using System.Globalization;

namespace Tidelight.Server;

/// <summary>A request's values; only a missing or malformed one is refused with a parameter error.</summary>
internal sealed class Arguments(Dictionary<string, string> values)
{
    public bool Has(string key) => values.ContainsKey(key);

    public string? Find(string key) => values.GetValueOrDefault(key);

    public bool Flag(string key) => Find(key) == "1";

    public string Text(string key) => Find(key) ?? throw new Refusal(Constants.kERROR_NOT_FOUND_PARAMETER);

    public int Int(string key) => Parse<int>(key);

    public long Long(string key) => Parse<long>(key);

    public float Float(string key)
    {
        var value = Parse<float>(key);
        Refusal.Unless(float.IsFinite(value), Constants.kERROR_INVALID_PARAMETER);
        return value;
    }

    /// <summary>All that "LOCAL_DT" is trusted for: a time zone that exists, in minutes ahead of UTC.</summary>
    public int UtcOffset(long now)
    {
        var quarterHours = Math.Round(((double)Long("LOCAL_DT") - now) / (15 * TimeSpan.MillisecondsPerMinute));
        return (int)Math.Clamp(quarterHours * 15, -12 * 60, 14 * 60);
    }

    /// <summary>The values that say what is asked, without those that differ each time that it is sent.</summary>
    public string Describe() => string.Join(' ', values
        .Where(entry => entry.Key is not ("CSRF_TOKEN" or "LOCAL_DT"))
        .OrderBy(entry => entry.Key, StringComparer.Ordinal));

    private T Parse<T>(string key) where T : IParsable<T> => T.TryParse(Text(key), CultureInfo.InvariantCulture, out var value)
        ? value
        : throw new Refusal(Constants.kERROR_INVALID_PARAMETER);
}
