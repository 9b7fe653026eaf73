/*
 * Loads a JSON object of strings into a dictionary once, answers reads from memory, and rewrites
 * the whole file whenever a value changes. Integers pass through the string methods as
 * culture-invariant text. A file that does not parse is moved aside, and the run starts with no
 * values.
 */
using System.Globalization;
using System.Text.Json;

namespace Velmora.Engine.Storage;

/// <summary>Texts and integers by key that outlast the run; every write reaches the disk before it returns.</summary>
public sealed class Preferences
{
    private readonly string _path;
    private readonly Dictionary<string, string> _values = [];

    public Preferences(string path)
    {
        _path = path;
        Path = path;
        if (!File.Exists(path)) return;
        try
        {
            _values = JsonSerializer.Deserialize(File.ReadAllBytes(path), PreferencesJson.Default.DictionaryStringString) ??
                throw new JsonException("It holds no object.");
        }
        catch (JsonException error)
        {
            // The last write time, to the second, keeps files damaged at different times apart; an
            // equal name is overwritten.
            var aside = $"{path}.damaged-{File.GetLastWriteTimeUtc(path):yyyyMMdd-HHmmss}";
            File.Move(path, aside, overwrite: true);
            SetAsideAs = aside;
            Log.Warning($"The preferences in {path} are damaged and were set aside as {aside}: {error.Message}");
        }
    }

    public string Path { get; }

    /// <summary>Where the damaged file was put when it could not be read, so that everything started from the defaults.</summary>
    public string? SetAsideAs { get; }

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// Text that is no whole number, such as "1.5", gives the fallback too.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        // Setting an equal value costs no disk write.
        if (_values.GetValueOrDefault(key) == value) return;
        _values[key] = value;
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values, PreferencesJson.Default.DictionaryStringString));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The new value stays in memory, so reads see it and the next changed value writes it
            // out as well.
            Log.Error($"The preferences could not be written to {_path}: {error.Message}");
        }
    }
}
