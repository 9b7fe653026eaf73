/*
 * Holds texts by code in two tables that are filled from JSON by the same LoadJson. Only the
 * column of the language current at that moment is kept, so after a change of language the files
 * must be loaded again. A code without a text gives an empty string, and so does one whose table
 * has not been loaded.
 */
using System.Text.Json;

namespace Velmora;

/// <summary>The two text tables, the built-in one and the bundled one, in the current language.</summary>
public sealed class TextManager : SingletonGameObject<TextManager>
{
    private readonly Dictionary<int, string> m_DicLocalText = [];
    private readonly Dictionary<int, string> m_DicBundleText = [];

    public void LoadLocalTextFile(string path, bool isClear) =>
        LoadJson(path, ResourceManager.Instance.LoadResource<TextAsset>(path)?.Text, m_DicLocalText, isClear);

    public void LoadBundleTextFile(Name bundleName, string path, string extension, bool isClear) =>
        LoadJson(path, ResourceManager.Instance.LoadBundle<TextAsset>(bundleName, path, extension)?.Text, m_DicBundleText, isClear);

    public void LoadBundleTextFile(string json) => LoadJson("The text table", json, m_DicBundleText, isClear: true);

    public string GetLocalText(int code) => m_DicLocalText.GetValueOrDefault(code, "");

    /// <summary>Whether the bundles' texts are loaded; before then only the local ones can be shown.</summary>
    public bool HasBundleTexts => m_DicBundleText.Count > 0;

    public string GetBundleText(int code) => m_DicBundleText.GetValueOrDefault(code, "");

    /// <summary>A local text with its numbered placeholders filled.</summary>
    public string GetLocalText(int code, params ReadOnlySpan<object?> values) => string.Format(GetLocalText(code), values);

    /// <summary>A bundled text with its numbered placeholders filled.</summary>
    public string GetBundleText(int code, params ReadOnlySpan<object?> values) => string.Format(GetBundleText(code), values);

    public string GetRandomLocalText(int min, int max) => GetLocalText(Chance.Between(min, max));

    public string GetRandomBundleText(int min, int max) => GetBundleText(Chance.Between(min, max));

    public override void DisposeObject()
    {
        m_DicLocalText.Clear();
        m_DicBundleText.Clear();
        base.DisposeObject();
    }

    private static void LoadJson(string source, string? json, Dictionary<int, string> table, bool isClear)
    {
        // Happens before the parsing, so a file that is missing or broken leaves a cleared table
        // empty rather than with its old texts.
        if (isClear) table.Clear();
        var language = LocalizationSettings.Instance.GetCurrentLanguage().ToUpperInvariant();
        try
        {
            using var document = JsonDocument.Parse(json ?? throw new JsonException("It is missing."));
            foreach (var row in document.RootElement.EnumerateArray())
            {
                if (!row.TryGetProperty("SCRIPT", out var script)) continue;
                // A row without an INDEX counts as code 0, so a second such row is a duplicate. A
                // row without the language's column is kept with an empty text.
                var data = new StringData(
                    row.TryGetProperty("INDEX", out var index) ? index.GetInt32() : 0,
                    script.TryGetProperty(language, out var text) ? text.GetString() ?? "" : "");
                // Ends the load but keeps the rows already added: codes 1, 2, 2, 3 leave 1 and 2.
                // When the table was not cleared, a code from an earlier file counts as a
                // duplicate too.
                if (!table.TryAdd(data.INDEX, data.STRING)) throw new JsonException($"The code {data.INDEX} stands twice.");
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"{source} could not be loaded whole: {error.Message}");
        }
    }
}
