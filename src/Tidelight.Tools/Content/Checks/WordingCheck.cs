using System.Text.RegularExpressions;
using Velmora;

namespace Tidelight.Tools.Content.Checks;

/// <summary>
/// Checks the words of every text that a player reads: the story's lines, the text tables, the tutorial and the web
/// offerwall's screen. A thing has one name in each language (the glossary of docs/story.md), a number is not written
/// as a Hangul syllable that reads as a word, and an apostrophe is curly.
/// </summary>
internal static partial class WordingCheck
{
    // The glossary's words that the game does not use, with the ones that it uses instead.
    private static readonly (string Language, Regex Avoided, string Used)[] Glossary =
    [
        ("KOREAN", new("빚 문서"), "차용증"),
        ("KOREAN", new("조타수"), "키잡이"),
        ("KOREAN", new("기록 보관인"), "기록관"),
        ("KOREAN", new("다이아몬드"), "다이아"),
        ("KOREAN", new("(?<![가-힣])등 수리공"), "등불 수리공"),
        ("KOREAN", new("신호등"), "신호용 등불"),
        ("ENGLISH", new(@"\b(?i:favor|harbor|color|neighbor|honor)"), "the British spelling (favour, harbour, colour)"),
        ("ENGLISH", new(@"\bPackages\b"), "Packs"),
        ("SPANISH", new(@"(?i)\btofe"), "caramelos de sal"),
        ("SPANISH", new(@"(?i)\blavanda de mar"), "siempreviva de mar"),
        ("SPANISH", new(@"(?i)\bazul marino"), "azul mar"),
        ("SPANISH", new(@"(?i)\bpaquetes\b"), "lotes"),
    ];

    public static void Run(Scope scope)
    {
        foreach (var (row, place) in scope.Texts.Values) Check(row.SCRIPT ?? Translations.None, place);
        var scripts = Path.Combine(scope.ScriptsFolder, "STORY");
        if (Directory.Exists(scripts))
        {
            foreach (var file in Directory.GetFiles(scripts, "*.json").Order(StringComparer.Ordinal))
            {
                foreach (var (line, place) in scope.Table<VNStoryData>($"STORY/{Path.GetFileNameWithoutExtension(file)}"))
                    Check(Translations.Of(line.SCRIPT), place);
            }
        }
        foreach (var (step, place) in scope.Table<TutorialData>("TUTORIAL")) Check(Translations.Of(step.SCRIPT), place);

        // The web offerwall's screen reads a table of its own, in the same three columns.
        foreach (var (row, place) in scope.Table<OfferwallText>("STRING_TOVRIN"))
        {
            var text = new Translations(row.KOREAN, row.ENGLISH, row.SPANISH);
            text.RequireAll(place);
            Check(text, place);
        }
    }

    private static void Check(Translations translations, Place place)
    {
        foreach (var (language, text) in translations.Written())
        {
            foreach (var (_, avoided, used) in Glossary.Where(term => term.Language == language))
            {
                if (avoided.Match(text) is { Success: true } match)
                    place.Report($"The {language} text says \"{match.Value}\" where the glossary has {used}.");
            }
            if (language == "KOREAN" && HangulNumber().Match(text) is { Success: true } number)
            {
                place.Report($"The KOREAN text writes \"{number.Value}\", which reads as a word: " +
                             "write the number in figures (2분) or as a native number (두 톤).");
            }
            if (language != "KOREAN" && text.Contains('\''))
                place.Report($"The {language} text has a straight apostrophe; write ’.");
        }
    }

    // 이 and 구 alone before a unit read as "this" and "old": "이 분" is "this person", "이 초" "this candle". Particles
    // still belong to the unit; a longer word (이 도시, 이 분야) does not.
    [GeneratedRegex("(?<![가-힣])[이구] (?!분야|분만)(?:분|초|톤|도|미터|밀리|킬로)(?:은|는|이|가|을|를|의|에|도|만|야|요|씩|쯤|째|마다|짜리|예요)*(?![가-힣])")]
    private static partial Regex HangulNumber();

    /// <summary>A row of the web offerwall's text table.</summary>
    private sealed record OfferwallText(int INDEX, string? KOREAN, string? ENGLISH, string? SPANISH);
}
