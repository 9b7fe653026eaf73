/*
 * Turns a tagged string into letters, each with the look in force and its index in the tagged
 * text. Letters hands every short bracketed piece to Apply and skips it when a look comes back; on
 * null the bracket goes out as a letter. Strip keeps just the runes.
 */
using System.Text;

namespace Velmora.Engine.Widgets;

/// <summary>Reads the inline tags of a text. Brackets that are no tag are ordinary letters.</summary>
public static class TextMarkup
{
    private const int LongestTag = 10;

    public static string Strip(string text) =>
        text.Contains('[') ? string.Concat(Letters(text, new TextStyle { ReadsTags = true }).Select(letter => letter.Rune)) : text;

    internal static IEnumerable<(Rune Rune, TextLook Look, int Index)> Letters(string text, TextStyle style)
    {
        var look = new TextLook { Color = Color.White, Bold = style.Bold };
        var colors = new Stack<Color>();
        for (var i = 0; i < text.Length;)
        {
            // The search spans at most 10 characters, both brackets included, so a tag holds at
            // most 8.
            var end = style.ReadsTags && text[i] == '[' ? text.IndexOf(']', i, Math.Min(LongestTag, text.Length - i)) : -1;
            if (end > 0 && Apply(text.AsSpan(i + 1, end - i - 1), look, colors, style) is { } changed)
            {
                (look, i) = (changed, end + 1);
                continue;
            }
            // A broken surrogate decodes to the replacement character with a length of at least 1,
            // so the loop moves on.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            if (rune.Value != '\r') yield return (rune, look, i);
            i += length;
        }
    }

    private static TextLook? Apply(ReadOnlySpan<char> tag, TextLook look, Stack<Color> colors, TextStyle style)
    {
        if (Color.TryParse(tag, out var color))
        {
            // The colour being left is pushed, so that "[-]" returns to it.
            colors.Push(look.Color);
            return look with { Color = color };
        }
        var opens = !tag.StartsWith('/');
        return (opens ? tag : tag[1..]) switch
        {
            "-" when opens => look with { Color = colors.TryPop(out var earlier) ? earlier : Color.White },
            "b" => look with { Bold = opens || style.Bold },
            "i" => look with { Italic = opens },
            "u" => look with { Underline = opens },
            "s" => look with { Strike = opens },
            "c" => look with { IgnoresTint = opens },
            _ => null,
        };
    }
}
