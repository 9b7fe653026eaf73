/*
 * Goes through the rows of the scope's text tables and reports rows that lack a language, whose
 * languages use different placeholders, or whose text can't be parsed as a composite format. Run
 * drives the check row by row, and Placeholders gives the form in which languages are compared.
 * CheckFormat then parses each written text and, for the codes in MachineRead, formats it and
 * tests the result.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tidelight.Tools.Content.Checks;

/// <summary>Checks that every text has every language, and that its languages take the same arguments.</summary>
internal static partial class TextCheck
{
    /// <summary>
    /// One digit, so that padding shows: "{0:00}" gives 07 and "{0}" gives 7.
    /// </summary>
    private const int Sample = 7;

    // The game reads what these formats give back, so a translator must not decorate them.
    private static readonly Dictionary<int, (Func<string, bool> Holds, string Demand)> MachineRead = new()
    {
        [1672] = (text => text == $"{Sample:00}", "two digits"),
        [1683] = (text => int.TryParse(text, out var price) && Math.Abs(price) == Sample, "a bare number"),
        [1819] = (text => text == $"{Sample}", "the character's code, which ends a sprite's name"),
    };

    public static void Run(Scope scope)
    {
        foreach (var (row, place) in scope.Texts.Values)
        {
            var translations = row.SCRIPT ?? Translations.None;
            translations.RequireAll(place);

            // A stray brace only matters in a text that is used as a format.
            var texts = translations.Written().ToList();
            // A machine-read text goes on even without placeholders, since lacking one is itself a
            // mistake there.
            if (!MachineRead.ContainsKey(row.INDEX) && texts.All(entry => Placeholders(entry.Text) == "")) continue;
            if (texts.DistinctBy(entry => Placeholders(entry.Text)).Count() > 1)
            {
                var listed = texts.Select(entry => $"{entry.Language} \"{Placeholders(entry.Text)}\"");
                place.Report($"The placeholders differ: {string.Join(", ", listed)}.");
            }
            foreach (var (language, text) in texts) CheckFormat(place, row.INDEX, language, text);
        }
    }

    private static void CheckFormat(Place place, int code, string language, string text)
    {
        try
        {
            var format = CompositeFormat.Parse(text);
            // The count comes first: a literal "07" would satisfy the two-digit rule without using
            // its argument, and a text that needs two arguments would make string.Format throw and
            // be reported as an invalid format.
            if (MachineRead.TryGetValue(code, out var rule) &&
                (format.MinimumArgumentCount != 1 || !rule.Holds(string.Format(CultureInfo.InvariantCulture, format, Sample))))
                place.Report($"The {language} text must give {rule.Demand}.");
        }
        catch (FormatException)
        {
            place.Report($"The {language} text is not a valid format.");
        }
    }

    /// <summary>
    /// Order, repetition and format specifiers don't count: "{1:00} of {0}, {0}" gives "{0}{1}".
    /// Escaped braces go first, so "{{0}}" gives nothing.
    /// </summary>
    private static string Placeholders(string text) =>
        string.Concat(Placeholder().Matches(text.Replace("{{", "")).Select(match => match.Value + "}").Distinct().Order());

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
