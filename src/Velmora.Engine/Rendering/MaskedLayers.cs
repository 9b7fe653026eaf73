using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Keeps how each widget that a picture clips looked inside its mask, so that while the two stay as they are to each other,
/// moving together or not, the pair is only copied to its place: drawn anew it takes a layer, the widget and the mask, which for
/// a large picture is most of a frame on the processor.
/// </summary>
internal sealed class MaskedLayers : IDisposable
{
    // A layer much larger than the screen is drawn as it comes.
    private const float MostScreens = 2;

    private readonly Dictionary<Widget, Layer> _kept = [];
    private readonly List<Widget> _gone = [];
    private readonly SKPaint _paint = new() { IsAntialias = false };

    /// <summary>Draws the widget clipped by its mask from what was kept, and tells whether it could.</summary>
    /// <param name="draw">Draws the widget, with its mask when asked, both moved by a number of pixels, in an opaque tint.</param>
    public bool TryDraw(SKCanvas canvas, in DrawnState state, Area viewport, Action<SKCanvas, DrawnState, Vector2, bool> draw)
    {
        var mask = state.Mask!.Value;
        var place = state.ToPixels.Translation;

        // The pair's places are sums that round differently as they move, though they move together.
        var look = new Look(
            state.ToPixels with { Translation = Vector2.Zero }, mask.ToScreen with { Translation = Vector2.Zero },
            Vector2.Round((mask.ToScreen.Translation - place) * 64) / 64, state.Area, state.Tint with { A = 1 }, state.Version, mask.Texture, mask.Area);
        if (!_kept.TryGetValue(state.Widget, out var layer)) _kept[state.Widget] = layer = new Layer();
        var hasMoved = place != layer.LastPlace;
        layer.LastPlace = place;

        // Under a turned mask a look is only kept once it has been drawn twice, so that a widget that changes every frame costs
        // nothing more; under an upright one the layer is made at once, as that costs less than the canvas's own clipping.
        if (layer.Look != look)
        {
            (layer.Look, layer.IsDrawn) = (look, false);
            if (mask.ToScreen is not { M12: 0, M21: 0 }) return false;
        }

        if (!layer.IsDrawn && !Fill(layer, state, place, viewport, draw)) return false;
        if (Places.Of(place, layer.Place, hasMoved) is not { } shift)
        {
            if (!Fill(layer, state, place, viewport, draw)) return false;
            shift = Vector2.Zero;
        }

        var at = layer.Origin + shift;
        _paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(state.Tint.A, 0, 1) * byte.MaxValue));
        layer.Surface!.Draw(canvas, at.X, at.Y, _paint);
        return true;
    }

    /// <summary>Lets go of the layers of widgets that were not drawn in the last frame.</summary>
    public void KeepOnly(IReadOnlyDictionary<Widget, int> drawn)
    {
        foreach (var widget in _kept.Keys)
        {
            if (!drawn.ContainsKey(widget)) _gone.Add(widget);
        }
        foreach (var widget in _gone)
        {
            _kept[widget].Surface?.Dispose();
            _kept.Remove(widget);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var layer in _kept.Values) layer.Surface?.Dispose();
        _kept.Clear();
        _paint.Dispose();
    }

    private static bool Fill(Layer layer, in DrawnState state, Vector2 place, Area viewport, Action<SKCanvas, DrawnState, Vector2, bool> draw)
    {
        // All that the mask lets through, also where the screen cuts it now, as the pair may move into view.
        var mask = state.Mask!.Value;
        var shown = mask.Area.Transformed(mask.ToScreen).Intersect(state.Widget.PaintedArea.Transformed(state.ToPixels).Grown(Vector2.One));
        var (min, max) = (Vector2.Round(shown.Min, MidpointRounding.ToNegativeInfinity), Vector2.Round(shown.Max, MidpointRounding.ToPositiveInfinity));
        var size = max - min;
        if (shown.IsEmpty || size.X * size.Y > MostScreens * viewport.Size.X * viewport.Size.Y) return false;

        var info = new SKImageInfo((int)size.X, (int)size.Y);
        if (layer.Surface == null || layer.Surface.Canvas.DeviceClipBounds.Size != info.Size)
        {
            layer.Surface?.Dispose();
            layer.Surface = SKSurface.Create(info);
        }
        var canvas = layer.Surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var image = mask.Texture.Image;
        using var shape = mask.ToScreen is { M12: 0, M21: 0 } && image.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888
            ? image.PeekPixels()
            : null;
        draw(canvas, state with { Tint = state.Tint with { A = 1 } }, -min, shape == null);
        if (shape != null) KeepOnly(layer.Surface, shape, mask, min);
        (layer.Place, layer.Origin, layer.IsDrawn) = (place, min, true);
        return true;
    }

    // As the canvas's own clipping by the mask, smoothed the same way, many times faster on an upright mask.
    private static void KeepOnly(SKSurface surface, SKPixmap shape, MaskPlace mask, Vector2 origin)
    {
        using var layer = surface.PeekPixels();
        var (toPixels, area) = (mask.ToScreen, mask.Area);
        var (width, height) = (shape.Width, shape.Height);

        // From a layer pixel's middle to the place in the shape, whose rows run from the top.
        var acrossU = width / (area.Size.X * toPixels.M11);
        var startU = (origin.X + 0.5f - toPixels.M31 - area.Min.X * toPixels.M11) * acrossU - 0.5f;
        var downV = -height / (area.Size.Y * toPixels.M22);
        var startV = (origin.Y + 0.5f - toPixels.M32 - area.Max.Y * toPixels.M22) * downV - 0.5f;
        var pixels = layer.GetPixelSpan<uint>();
        var alphas = shape.GetPixelSpan<uint>();
        var (stride, shapeStride) = (layer.RowBytes / 4, shape.RowBytes / 4);

        // Each column of the layer takes the same two columns of the shape, in the same shares.
        var columns = new (int One, int Other, uint Across)[layer.Width];
        for (var x = 0; x < columns.Length; x++)
        {
            var u = startU + x * acrossU;
            var left = (int)MathF.Floor(u);
            columns[x] = (Math.Clamp(left, 0, width - 1), Math.Clamp(left + 1, 0, width - 1), (uint)((u - left) * 256));
        }
        for (var y = 0; y < layer.Height; y++)
        {
            var v = startV + y * downV;
            var top = (int)MathF.Floor(v);
            var down = (uint)((v - top) * 256);
            var upper = alphas.Slice(Math.Clamp(top, 0, height - 1) * shapeStride, width);
            var lower = alphas.Slice(Math.Clamp(top + 1, 0, height - 1) * shapeStride, width);
            var row = pixels.Slice(y * stride, layer.Width);
            for (var x = 0; x < row.Length; x++)
            {
                var pixel = row[x];
                if (pixel == 0) continue;
                var (one, other, across) = columns[x];
                var above = (upper[one] >> 24) * (256 - across) + (upper[other] >> 24) * across;
                var below = (lower[one] >> 24) * (256 - across) + (lower[other] >> 24) * across;
                var kept = ((above * (256 - down) + below * down) >> 16) + 1;
                if (kept == 256) continue;
                row[x] = ((pixel & 0xFF00FF) * kept >> 8 & 0xFF00FF) | ((pixel >> 8 & 0xFF00FF) * kept & 0xFF00FF00);
            }
        }
    }

    private sealed class Layer
    {
        public Look? Look;
        public bool IsDrawn;
        public SKSurface? Surface;
        public Vector2 Place, Origin, LastPlace;
    }

    // How the widget lies inside its mask, and everything else that decides its pixels there.
    private readonly record struct Look(
        Matrix3x2 ToPixels, Matrix3x2 MaskToPixels, Vector2 MaskOffset, Area Area, Color Tint, int Version, Texture MaskTexture, Area MaskArea);
}
