using System.Text;

namespace Velmora.Engine.Widgets;

/// <summary>A text broken into rows. Rows break between words, in Korean too, and inside a word only when it is too long.</summary>
public sealed class TextLayout
{
    private readonly List<float> _rowWidths = [];
    private readonly List<string> _rows = [];
    private readonly List<TextRun> _runs = [];

    /// <param name="text">The text with its tags.</param>
    /// <param name="style">How it is set.</param>
    /// <param name="maxWidth">The width to wrap at; 0 for none.</param>
    public TextLayout(string text, TextStyle style, float maxWidth)
    {
        Style = style;
        var letters = TextMarkup.Letters(text, style)
            .Select(letter => new Letter(letter.Rune, letter.Look, letter.Index, Find(letter.Rune, letter.Look)))
            .ToArray();
        for (var start = 0; start < letters.Length;)
        {
            var (end, next) = FindBreak(letters, start, maxWidth > 0 ? maxWidth + 0.01f : float.MaxValue);
            AddRow(letters.AsSpan(start..end));
            start = next;
        }
        Size = new Vector2(_rowWidths.DefaultIfEmpty().Max(), _rows.Count * style.Size * style.LineHeight);
    }

    public TextStyle Style { get; }

    public Vector2 Size { get; }

    /// <summary>The rows without their tags.</summary>
    public IReadOnlyList<string> Rows => _rows;

    /// <summary>Whether a word had to be cut in two.</summary>
    public bool SplitsWord { get; private set; }

    internal List<float> RowWidths => _rowWidths;

    internal List<TextRun> Runs => _runs;

    // The space above the first row and below the last is not needed.
    public bool Fits(Vector2 room) => !SplitsWord && Size.Y - (Style.LineHeight - 1) * Style.Size <= room.Y + 0.01f;

    internal float Baseline(int row) => Style.Size * ((row + 0.5f) * Style.LineHeight + 0.35f);

    private Fonts.Glyph Find(Rune rune, TextLook look) =>
        Fonts.Find(Style.Font, look.Bold, Rune.IsControl(rune) ? new Rune(' ') : rune);

    // Where the row that begins at start ends, and where the next one begins.
    private (int End, int Next) FindBreak(Letter[] letters, int start, float maxWidth)
    {
        (int End, int Next)? lastChance = null;
        var width = 0f;
        for (var i = start; i < letters.Length; i++)
        {
            var value = letters[i].Rune.Value;
            if (value == '\n') return (i, i + 1);
            width += letters[i].Glyph.Advance * Style.Size;
            if (value == ' ')
            {
                lastChance = (lastChance is { } earlier && earlier.Next == i ? earlier.End : i, i + 1);
            }
            else if (width > maxWidth && i > start)
            {
                SplitsWord |= lastChance == null;
                return lastChance ?? (i, i);
            }
        }
        return (letters.Length, letters.Length);
    }

    private void AddRow(ReadOnlySpan<Letter> letters)
    {
        var text = new StringBuilder();
        TextRun? run = null;
        var x = 0f;
        foreach (var (rune, look, index, glyph) in letters)
        {
            if (run == null || run.Face != glyph.Face || run.Look != look)
                _runs.Add(run = new TextRun(_rows.Count, glyph.Face, look));
            run.Add(glyph.Id, index, x, x += glyph.Advance * Style.Size);
            text.Append(rune.ToString());
        }
        _rows.Add(text.ToString());
        _rowWidths.Add(x);
    }

    private readonly record struct Letter(Rune Rune, TextLook Look, int Index, Fonts.Glyph Glyph);
}
