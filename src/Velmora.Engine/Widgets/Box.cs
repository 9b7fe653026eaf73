namespace Velmora.Engine.Widgets;

/// <summary>A plain or rounded rectangle, sharp at any size and density.</summary>
public sealed class Box : Widget
{
    public Color Paint
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The colour at the bottom, when the paint is to shade into it.</summary>
    public Color? PaintTo
    {
        get;
        set => Change(ref field, value);
    }

    public float Radius
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The width of the line along the inside of the edge.</summary>
    public float Border
    {
        get;
        set => Change(ref field, value);
    }

    public Color BorderPaint
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    internal override bool IsOpaque => Radius == 0 && Paint.A >= 1 && PaintTo is null or { A: >= 1 };

    internal override bool PrepareToDraw() => Paint.A > 0 || PaintTo != null || Border > 0;

    internal override void Draw(Painter painter)
    {
        var rect = Painter.ToRect(Area);
        var radius = MathF.Min(Radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (PaintTo is { } bottom) painter.DrawShaded(rect, radius, Paint * painter.Tint, bottom * painter.Tint);
        else painter.Canvas.DrawRoundRect(rect, radius, radius, painter.Brush(Paint * painter.Tint));

        if (Border <= 0) return;
        rect.Inflate(-Border / 2, -Border / 2);
        radius = MathF.Max(0, radius - Border / 2);
        painter.Canvas.DrawRoundRect(rect, radius, radius, painter.Pen(BorderPaint * painter.Tint, Border));
    }
}
