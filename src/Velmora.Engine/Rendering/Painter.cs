using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>What a widget draws with. The canvas has y downward, so an area's y is negated on its way there.</summary>
internal sealed class Painter : IDisposable
{
    private const int LargeTurnedPixels = 720 * 1280;
    private const int SoftTurnedPixels = 160 * 160;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint _paint = new();
    private readonly TurnedDrawing _turned = new();
    private Matrix3x2 _toPixels;
    private SKRectI _visible;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The widget's colour with the alpha that it inherits.</summary>
    public Color Tint { get; private set; }

    public bool IsOnProcessor => Canvas.Context == null;

    /// <summary>How many surface pixels an area covers under the current transform.</summary>
    public float PixelsOf(Area area) => PixelsOf(ToRect(area));

    public static SKRect ToRect(Area area) => new(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y);

    /// <param name="visible">The pixels of the canvas in which the widget can ever show, such as the screen within its clip;
    /// empty where that is not known.</param>
    public void Begin(SKCanvas canvas, in Matrix3x2 toPixels, Color tint, SKRectI visible = default)
    {
        (Canvas, Tint, _toPixels, _visible) = (canvas, tint, toPixels, visible);
        canvas.SetMatrix(new SKMatrix(toPixels.M11, -toPixels.M21, toPixels.M31, toPixels.M12, -toPixels.M22, toPixels.M32, 0, 0, 1));
    }

    /// <summary>The shared paint, reset to fill with exactly this colour.</summary>
    public SKPaint Brush(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.ToSkia();
        return _paint;
    }

    /// <summary>The shared paint, reset to stroke with exactly this colour.</summary>
    public SKPaint Pen(Color color, float width)
    {
        var paint = Brush(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        return paint;
    }

    /// <param name="copy">Where an upright picture may be kept as it is shown, for when it moves or fades.</param>
    public void DrawImage(SKImage image, Area area, Color tint, bool hasSoftEdges = false, PlacedCopy? copy = null) =>
        DrawImage(image, SKRect.Create(image.Width, image.Height), ToRect(area), tint, hasSoftEdges: hasSoftEdges, copy: copy);

    /// <summary>Draws a picture whose edges, given in design pixels, keep their size while its middle stretches.</summary>
    public void DrawSliced(Texture texture, Area area)
    {
        var (image, border, rect) = (texture.Image, texture.Border, ToRect(area));
        var fit = MathF.Min(1, MathF.Min(rect.Width / (border.X + border.Z), rect.Height / (border.Y + border.W)));
        var (inner, outer) = (border * texture.Density, border * fit);
        ReadOnlySpan<float> fromX = [0, inner.X, image.Width - inner.Z, image.Width];
        ReadOnlySpan<float> fromY = [0, inner.Y, image.Height - inner.W, image.Height];
        ReadOnlySpan<float> toX = [rect.Left, rect.Left + outer.X, rect.Right - outer.Z, rect.Right];
        ReadOnlySpan<float> toY = [rect.Top, rect.Top + outer.Y, rect.Bottom - outer.W, rect.Bottom];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var from = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                DrawImage(image, from, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), Tint, isSlice: true);
            }
        }
    }

    /// <summary>Fills a rounded rectangle with a colour that shades into another at its bottom.</summary>
    public void DrawShaded(SKRect rect, float radius, Color top, Color bottom)
    {
        if (IsOnProcessor && _toPixels.M12 == 0)
        {
            DrawBands(rect, radius, top, bottom);
            return;
        }
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        var brush = Brush(Color.White);
        brush.Shader = shade;
        Canvas.DrawRoundRect(rect, radius, radius, brush);
    }

    /// <summary>Erases what has been drawn in the current layer wherever the texture is transparent.</summary>
    public void KeepOnly(Texture texture, Area area)
    {
        var paint = Brush(Color.White);
        paint.IsAntialias = false;
        paint.BlendMode = SKBlendMode.DstIn;
        Canvas.DrawImage(texture.Image, ToRect(area), Smooth, paint);
    }

    public void ClipToFill(Area area, FillMode mode, float amount)
    {
        if (mode == FillMode.None || amount >= 1) return;
        var rect = ToRect(area);
        if (mode == FillMode.Horizontal) rect.Right = rect.Left + rect.Width * amount;
        else rect.Top = rect.Bottom - rect.Height * amount;
        Canvas.ClipRect(rect);
    }

    /// <summary>Limits drawing to a part of an upright area, given in shares of it from the top left.</summary>
    public void ClipToShare(Area area, Area share)
    {
        if (share.Size == Vector2.One || _toPixels.M12 != 0) return;
        var (corner, size) = (new Vector2(area.Min.X, -area.Max.Y), area.Size);
        var (min, max) = (corner + size * share.Min, corner + size * share.Max);
        Canvas.ClipRect(new SKRect(min.X, min.Y, max.X, max.Y));
    }

    public void Dispose()
    {
        _paint.Dispose();
        _turned.Dispose();
    }

    // A plain band for each step of the colour looks the same as a gradient, and takes the processor a fraction of the time.
    private void DrawBands(SKRect rect, float radius, Color top, Color bottom)
    {
        var (from, to) = (new Vector4(top.R, top.G, top.B, top.A), new Vector4(bottom.R, bottom.G, bottom.B, bottom.A));
        var change = Vector4.Abs(to - from) * byte.MaxValue;
        var steps = MathF.Max(MathF.Max(change.X, change.Y), MathF.Max(change.Z, change.W));
        var bands = (int)MathF.Min(steps, rect.Height * MathF.Abs(_toPixels.M22)) + 1;
        var (visible, brush) = (Canvas.LocalClipBounds, Brush(top));
        for (var i = 0; i < bands; i++)
        {
            // The outer bands reach beyond the shape, so that its soft edge is not cut.
            var upper = i == 0 ? visible.Top : rect.Top + rect.Height * i / bands;
            var lower = i == bands - 1 ? visible.Bottom : rect.Top + rect.Height * (i + 1) / bands;
            if (lower <= visible.Top || upper >= visible.Bottom) continue;
            var color = Vector4.Lerp(from, to, (i + 0.5f) / bands);
            brush.ColorF = new SKColorF(color.X, color.Y, color.Z, color.W);
            var corner = upper > rect.Top + radius && lower < rect.Bottom - radius ? 0 : radius;
            Canvas.Save();
            Canvas.ClipRect(new SKRect(visible.Left, upper, visible.Right, lower));
            Canvas.DrawRoundRect(rect, corner, corner, brush);
            Canvas.Restore();
        }
    }

    private void DrawImage(
        SKImage image, SKRect from, SKRect to, Color tint, bool isSlice = false, bool hasSoftEdges = false, PlacedCopy? copy = null)
    {
        if (from.Width <= 0 || from.Height <= 0 || to.Width <= 0 || to.Height <= 0) return;
        var paint = Brush(Color.White with { A = tint.A });

        // Soft edges would show as seams between slices, and only a turned picture needs them.
        paint.IsAntialias = !isSlice && _toPixels.M12 != 0;

        // Smoothing a turned picture of the screen's size takes the processor a whole frame, and a turn is too quick to show it.
        // A picture with soft edges, such as a burst of light, shows no roughness at all, and costs by the pixels that it covers.
        var isRough = paint.IsAntialias && IsOnProcessor && (from.Width * from.Height > LargeTurnedPixels ||
            hasSoftEdges && PixelsOf(to) > SoftTurnedPixels);
        var scale = new Vector2(_toPixels.M21, _toPixels.M22).Length() * to.Height / from.Height;
        var isShrunk = !isSlice && scale < 0.45f;
        if (paint.IsAntialias && IsOnProcessor && (isRough || !isShrunk) && _turned.TryDraw(Canvas, image, from, to, !isRough, tint))
            return;
        using var filter = tint is { R: >= 1, G: >= 1, B: >= 1 }
            ? null
            : SKColorFilter.CreateBlendMode((tint with { A = 1 }).ToSkia(), SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        var sampling = isRough ? SKSamplingOptions.Default : isShrunk ? Shrunk : Smooth;
        if (copy != null && filter == null && !paint.IsAntialias && IsOnProcessor && _toPixels is { M12: 0, M21: 0 } &&
            copy.TryDraw(Canvas, image, from, to, sampling, paint.Color.Alpha, _visible))
            return;
        Canvas.DrawImage(image, from, to, sampling, paint);
    }

    private float PixelsOf(SKRect rect) => MathF.Abs(_toPixels.GetDeterminant()) * rect.Width * rect.Height;
}
