/*
 * Collects glyphs with their positions and draws them in one call. TextLayout adds letters from
 * left to right, measured from the start of the row, and the three lists grow in step, so one
 * count cuts them all. Draw may show only the beginning of the run, for text that is revealed bit
 * by bit.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>Neighbouring letters of one row that share a face and a look.</summary>
internal sealed class TextRun(int row, SKTypeface face, TextLook look)
{
    private readonly List<ushort> _glyphs = [];
    private readonly List<float> _starts = [];
    private readonly List<(int Index, float End)> _letters = [];

    public int Row => row;
    public SKTypeface Face => face;
    public TextLook Look => look;

    public void Add(ushort glyph, int index, float start, float end)
    {
        _glyphs.Add(glyph);
        _starts.Add(start);
        _letters.Add((index, end));
    }

    /// <summary>Draws the letters that come from the first <paramref name="shownLength"/> characters of the text.</summary>
    public void Draw(SKCanvas canvas, SKPoint origin, float size, int shownLength, SKPaint paint)
    {
        // Indexes rise along the run, so hidden letters are all at its end: of indexes 0, 4 and 5,
        // a shown length of 5 keeps two.
        var count = _letters.Count;
        while (count > 0 && _letters[count - 1].Index >= shownLength) count--;
        if (count == 0) return;

        using var font = Fonts.Open(face, size);
        font.SkewX = look.Italic ? -0.2f : 0;
        using var builder = new SKTextBlobBuilder();
        builder.AddHorizontalRun(CollectionsMarshal.AsSpan(_glyphs)[..count], font, CollectionsMarshal.AsSpan(_starts)[..count], 0);
        using var blob = builder.Build();
        if (blob != null) canvas.DrawText(blob, origin.X, origin.Y, paint);

        // The lines end with the last shown letter, not with the run.
        var (left, width) = (origin.X + _starts[0], _letters[count - 1].End - _starts[0]);
        if (look.Underline) canvas.DrawRect(left, origin.Y + size * 0.12f, width, size / 16, paint);
        if (look.Strike) canvas.DrawRect(left, origin.Y - size * 0.32f, width, size / 16, paint);
    }
}
