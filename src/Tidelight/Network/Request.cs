/*
 * Collects the parameters of one server operation as strings, through With calls that can be
 * chained. NetworkManager.ToDictionary turns it into the dictionary that is sent, and reads the
 * clock and server version only then, so a request issued again carries fresh ones.
 */
using System.Globalization;

namespace Tidelight;

/// <summary>What an operation asks of the server, apart from the common keys that are added each time it is issued.</summary>
internal sealed class Request(string function, string? apiType)
{
    public string Function => function;

    public string? ApiType => apiType;

    public Dictionary<string, string> Values { get; } = [];

    public bool HasLocalTime { get; private set; }

    public bool HasServerVersion { get; private set; } = true;

    public static Request To(string function, string? apiType = null) => new(function, apiType);

    public Request With(string key, string value)
    {
        // A repeated key keeps its last value, and ToDictionary copies these over the common keys.
        Values[key] = value;
        return this;
    }

    public Request With(string key, long value) => With(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" where the device would write "1,5".
    /// </summary>
    public Request With(string key, float value) => With(key, value.ToString(CultureInfo.InvariantCulture));

    public Request With(string key, bool value) => With(key, value ? "1" : "0");

    public Request With(string key, Enum value) => With(key, value.ToString());

    public Request WithLocalTime()
    {
        HasLocalTime = true;
        return this;
    }

    public Request WithoutServerVersion()
    {
        HasServerVersion = false;
        return this;
    }
}
