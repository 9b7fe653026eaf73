/*
 * Helps with paths, number display and checks on the letters of a text; the methods keep no state
 * and do not depend on each other, except that the text form of ParseToCashFormat uses the number
 * form.
 */
using System.Globalization;
using System.Text;

namespace Velmora;

/// <summary>Small operations on texts.</summary>
public static class TextExtension
{
    public static string AppendLastSlash(this string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.EndsWith('/') ? text : text + "/";

    public static bool IsEnglishAndNumber(this string text) => text != "" && text.All(char.IsAsciiLetterOrDigit);

    /// <summary>Whether there is nothing but letters, digits and their marks, in any script.</summary>
    public static bool IsUnicodeCategory(this string text) => text.All(letter => char.IsLetterOrDigit(letter) ||
        char.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark);

    /// <summary>
    /// Groups digits with the culture's separator, as in 1,234,567; the closing 0 in the format
    /// makes zero show as "0".
    /// </summary>
    public static string ParseToCashFormat(this int number) => string.Format(CultureInfo.CurrentCulture, "{0:#,##0}", number);

    public static string ParseToCashFormat(this string text) =>
        int.TryParse(text, out var number) ? number.ParseToCashFormat() : text;

    public static void Clear(StringBuilder builder) => builder.Length = 0;

    /// <summary>
    /// Without a slash the index is -1, so the cut starts at 0 and keeps the whole text.
    /// </summary>
    public static string LastOfSlashString(this string text) => text[(text.LastIndexOf('/') + 1)..];

    public static string LastOfBackSlashString(this string text) => text[(text.LastIndexOf('\\') + 1)..];
}
