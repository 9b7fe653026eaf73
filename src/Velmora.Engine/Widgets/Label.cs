using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>A widget that shows text with inline tags: [RRGGBB]…[-], [b], [i], [u], [s], and [c] to ignore the tint.</summary>
/// <remarks>A label that is given no size takes its text's.</remarks>
public sealed class Label : Widget
{
    private const float SmallestShare = 0.6f;

    private TextLayout? _layout;
    private (string, TextStyle, Vector2, Overflow) _laidOutFor;
    private string _whole = "";

    public string Text
    {
        get;
        set
        {
            Change(ref field, value ?? "");
            _whole = WholeText.StartsWith(field, StringComparison.Ordinal) ? WholeText : field;
        }
    } = "";

    /// <summary>A text that is being typed. While <see cref="Text"/> is its beginning, words stand where they will end up.</summary>
    public string WholeText
    {
        get;
        set
        {
            Change(ref field, value);
            Text = Text;
        }
    } = "";

    /// <summary>How a template gives a text that is the same in every language.</summary>
    public string Literal
    {
        set => Text = value;
    }

    public FontFamily Font
    {
        get;
        set => Change(ref field, value);
    }

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 28;

    public bool Bold
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The height of a row as a multiple of the font size.</summary>
    public float LineHeight
    {
        get;
        set => Change(ref field, value);
    } = 1.3f;

    /// <summary>Off for text that a player wrote, in which brackets are only brackets.</summary>
    public bool ReadsTags
    {
        get;
        set => Change(ref field, value);
    } = true;

    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    }

    public Overflow Overflow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float Outline
    {
        get;
        set => Change(ref field, value);
    }

    public Color OutlineColor
    {
        get;
        set => Change(ref field, value);
    } = Color.Black;

    public override Vector2 Size
    {
        get => Stretch != null ? base.Size
            : Overflow == Overflow.Grow || GivenSize == Vector2.Zero ? Layout.Size
            : Overflow == Overflow.GrowHeight ? GivenSize with { Y = Layout.Size.Y }
            : GivenSize;
        set => base.Size = value;
    }

    /// <summary>The shown text without its tags.</summary>
    public string PlainText => ReadsTags ? TextMarkup.Strip(Text) : Text;

    /// <summary>The text as it is set, after any shrinking.</summary>
    public TextLayout Layout
    {
        get
        {
            var room = Stretch != null ? base.Size : GivenSize;
            var wanted = (_whole, new TextStyle(Font, FontSize, Bold, LineHeight, ReadsTags), room, Overflow);
            if (_layout == null || wanted != _laidOutFor) (_layout, _laidOutFor) = (Fit(wanted.Item2, room), wanted);
            return _layout;
        }
    }

    // Letters may lean and hang a little out of their rows, and a text that cannot shrink enough sticks out.
    internal override Area PaintedArea =>
        Area.Grown(Vector2.Max(Vector2.Zero, Layout.Size - Size) + new Vector2(Outline + FontSize / 4));

    internal override bool PrepareToDraw() => Text != "";

    internal override void Draw(Painter painter)
    {
        var (layout, rect, pivot) = (Layout, Painter.ToRect(Area), Pivot.Fraction());
        var top = rect.Top + (rect.Height - layout.Size.Y) * (1 - pivot.Y);
        var side = Alignment == Alignment.ByPivot ? pivot.X : (Alignment - Alignment.Left) / 2f;
        if (Outline > 0) DrawRuns(isOutline: true);
        DrawRuns(isOutline: false);

        void DrawRuns(bool isOutline)
        {
            foreach (var run in layout.Runs)
            {
                var color = run.Look.Color * (run.Look.IgnoresTint ? Color.White with { A = painter.Tint.A } : painter.Tint);
                var paint = isOutline
                    ? painter.Pen(OutlineColor with { A = OutlineColor.A * color.A }, 2 * Outline)
                    : painter.Brush(color);
                var origin = new SKPoint(rect.Left + (rect.Width - layout.RowWidths[run.Row]) * side, top + layout.Baseline(run.Row));
                run.Draw(painter.Canvas, origin, layout.Style.Size, Text.Length, paint);
            }
        }
    }

    private TextLayout Fit(TextStyle style, Vector2 room)
    {
        var layout = new TextLayout(_whole, style, room.X);
        if (Overflow != Overflow.Shrink || room == Vector2.Zero) return layout;
        while (!layout.Fits(room) && layout.Style.Size - 1 >= FontSize * SmallestShare)
            layout = new TextLayout(_whole, style with { Size = layout.Style.Size - 1 }, room.X);
        return layout;
    }
}
