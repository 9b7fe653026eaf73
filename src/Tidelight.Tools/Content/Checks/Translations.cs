using Velmora;

namespace Tidelight.Tools.Content.Checks;

/// <summary>One text in each of the game's languages.</summary>
internal sealed record Translations(string? KOREAN, string? ENGLISH, string? SPANISH)
{
    /// <summary>As they are written in the names of atlases and folders.</summary>
    public static string[] Languages { get; } = ["Korean", "English", "Spanish"];

    public static Translations None { get; } = new(null, null, null);

    public static Translations Of(VNScriptData script) => new(script.KOREAN, script.ENGLISH, script.SPANISH);

    /// <summary>The languages that have a text.</summary>
    public IEnumerable<(string Language, string Text)> Written() =>
        All().Where(entry => !string.IsNullOrEmpty(entry.Text)).Select(entry => (entry.Language, entry.Text!));

    public void RequireAll(Place place)
    {
        foreach (var (language, text) in All())
        {
            if (string.IsNullOrEmpty(text)) place.Report($"There is no {language} text.");
        }
    }

    private (string Language, string? Text)[] All() =>
        [(nameof(KOREAN), KOREAN), (nameof(ENGLISH), ENGLISH), (nameof(SPANISH), SPANISH)];
}
