using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Draws a turned picture on the processor at the cost of the pixels that it covers. Its pixels are looked up along each row
/// of the screen into a scratch picture, which is then drawn upright: the canvas takes several times longer to draw a turned
/// picture than an upright one, smoothed or not. The rows are independent, so a large one is shared among a few threads, and
/// along each row only the stretch that the picture crosses is looked up.
/// </summary>
internal sealed class TurnedDrawing : IDisposable
{
    // Fewer rows than this in a band would cost more to hand to another thread than they take; and the drawing waits for its
    // slowest band, so a few threads are enough beside the others that decode pictures.
    private const int FewestRowsInBand = 48;
    private const int FewestPixelsInBand = 128 * 128;
    private const int MostBands = 4;

    private readonly SKPaint _paint = new() { IsAntialias = false };
    private SKBitmap? _scratch;

    /// <summary>
    /// Draws the part <paramref name="from"/> of the picture into <paramref name="to"/> under the canvas's transform, multiplied by a
    /// colour, and tells whether it could: only pictures of four bytes a pixel whose pixels are at hand can be.
    /// </summary>
    /// <param name="isSmooth">Blends the four nearest pixels, and gives the picture's edges the soft edge of one pixel.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, SKRect from, SKRect to, bool isSmooth, Color tint)
    {
        if (image.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || image.AlphaType == SKAlphaType.Unpremul) return false;
        var toDevice = canvas.TotalMatrix;
        if (toDevice.Persp0 != 0 || toDevice.Persp1 != 0 || !toDevice.TryInvert(out var fromDevice)) return false;
        using var source = image.PeekPixels();
        if (source == null) return false;

        var bounds = Bounds(toDevice.MapRect(to), canvas.DeviceClipBounds, isSmooth);
        if (bounds.IsEmpty) return true;

        // From a pixel's middle on the screen to the place in the picture that it shows.
        var (scaleX, scaleY) = (from.Width / to.Width, from.Height / to.Height);
        var step = new Vector2(fromDevice.ScaleX * scaleX, fromDevice.SkewY * scaleY);
        var down = new Vector2(fromDevice.SkewX * scaleX, fromDevice.ScaleY * scaleY);
        var corner = new Vector2(
            (fromDevice.ScaleX * (bounds.Left + 0.5f) + fromDevice.SkewX * (bounds.Top + 0.5f) + fromDevice.TransX - to.Left) * scaleX + from.Left,
            (fromDevice.SkewY * (bounds.Left + 0.5f) + fromDevice.ScaleY * (bounds.Top + 0.5f) + fromDevice.TransY - to.Top) * scaleY + from.Top);

        var across = new Vector2(1 / new Vector2(step.X, down.X).Length(), 1 / new Vector2(step.Y, down.Y).Length());
        var scratch = Scratch(bounds.Width, bounds.Height, image.ColorType);
        using var target = scratch.PeekPixels();
        var look = new Look(source, SKRectI.Floor(from), image.ColorType, tint, corner, step, down, across, isSmooth,
            new Rows(target.GetPixels(), target.RowBytes / 4, bounds.Width));
        var bands = Math.Clamp(Math.Min(bounds.Height / FewestRowsInBand, bounds.Width * bounds.Height / FewestPixelsInBand), 1,
            Math.Min(MostBands, Environment.ProcessorCount));
        if (bands == 1) look.Draw(0, bounds.Height);
        else Parallel.For(0, bands, band => look.Draw(bounds.Height * band / bands, bounds.Height * (band + 1) / bands));

        using var shown = new SKPixmap(new SKImageInfo(bounds.Width, bounds.Height, image.ColorType, SKAlphaType.Premul), target.GetPixels(), target.RowBytes);
        using var upright = SKImage.FromPixels(shown);
        _paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(tint.A, 0, 1) * byte.MaxValue));
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(upright, bounds.Left, bounds.Top, SKSamplingOptions.Default, _paint);
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        _scratch?.Dispose();
        _paint.Dispose();
    }

    // The screen pixels that the picture may touch, a pixel more where smoothing softens its edges.
    private static SKRectI Bounds(SKRect covered, SKRectI clip, bool isSmooth)
    {
        if (isSmooth) covered.Inflate(1, 1);
        var bounds = SKRectI.Intersect(SKRectI.Round(new SKRect(MathF.Floor(covered.Left), MathF.Floor(covered.Top),
            MathF.Ceiling(covered.Right), MathF.Ceiling(covered.Bottom))), clip);
        return bounds.Width <= 0 || bounds.Height <= 0 ? SKRectI.Empty : bounds;
    }

    // Kept from frame to frame: a fresh one would cost the time that this saves.
    private SKBitmap Scratch(int width, int height, SKColorType type)
    {
        if (_scratch is { } kept && kept.Width >= width && kept.Height >= height && kept.ColorType == type) return kept;
        (width, height) = (Math.Max(width, _scratch?.Width ?? 0), Math.Max(height, _scratch?.Height ?? 0));
        _scratch?.Dispose();
        return _scratch = new SKBitmap(new SKImageInfo(width, height, type, SKAlphaType.Premul));
    }

    /// <summary>The scratch picture's rows, which each thread reaches by their address.</summary>
    private readonly unsafe struct Rows(nint first, int stride, int width)
    {
        public Span<uint> this[int y] => new((uint*)first + (long)y * stride, width);
    }

    /// <summary>Where each row of the screen looks in the picture: what a thread needs to draw a band of rows.</summary>
    private readonly struct Look(
        SKPixmap source, SKRectI part, SKColorType type, Color tint, Vector2 corner, Vector2 step, Vector2 down, Vector2 across,
        bool isSmooth, Rows rows)
    {
        private readonly nint _address = source.GetPixels();
        private readonly int _length = source.RowBytes / 4 * source.Height;
        private readonly (int Stride, int Width, int Height) _size = (source.RowBytes / 4, source.Width, source.Height);

        public unsafe void Draw(int top, int bottom)
        {
            var pixels = new Pixels(new ReadOnlySpan<uint>((void*)_address, _length), _size, part, type, tint);
            for (var y = top; y < bottom; y++)
            {
                var start = corner + down * y;
                if (isSmooth) pixels.Smoothed(rows[y], start, step, across);
                else pixels.Nearest(rows[y], start, step);
            }
        }
    }

    /// <summary>The picture's pixels in a part of it, looked up by a place in the whole picture, and multiplied by a colour.</summary>
    private readonly ref struct Pixels
    {
        private readonly ReadOnlySpan<uint> _all;
        private readonly int _stride, _left, _top, _width, _height;
        private readonly uint _factors;
        private readonly bool _isTinted;

        public Pixels(ReadOnlySpan<uint> all, (int Stride, int Width, int Height) size, SKRectI part, SKColorType type, Color tint)
        {
            _all = all;
            _stride = size.Stride;
            part.Intersect(new SKRectI(0, 0, size.Width, size.Height));
            (_left, _top, _width, _height) = (part.Left, part.Top, part.Width, part.Height);

            // A factor of 255 is taken as 256 so that a full channel stays exactly as it is.
            var color = (tint with { A = 1 }).ToSkia();
            var (first, third) = type == SKColorType.Bgra8888 ? (color.Blue, color.Red) : (color.Red, color.Blue);
            _isTinted = color.Red < byte.MaxValue || color.Green < byte.MaxValue || color.Blue < byte.MaxValue;
            _factors = (uint)first | (uint)color.Green << 8 | (uint)third << 16;
        }

        // Places in the picture are counted in 65536ths of a pixel, so that a step along the row is an addition.
        public void Nearest(Span<uint> row, Vector2 at, Vector2 step)
        {
            ref var first = ref MemoryMarshal.GetReference(_all);
            var (u, v, alongU, alongV) = (Fixed(at.X - _left), Fixed(at.Y - _top), Fixed(step.X), Fixed(step.Y));
            var (from, to) = Crossed(row.Length, u, alongU, v, alongV, (0, (long)_width << 16), (0, (long)_height << 16));
            row[..from].Clear();
            row[to..].Clear();
            (u, v) = (u + alongU * from, v + alongV * from);
            for (var x = from; x < to; x++, u += alongU, v += alongV)
            {
                var (column, line) = ((int)(u >> 16), (int)(v >> 16));
                row[x] = (uint)column < (uint)_width && (uint)line < (uint)_height
                    ? Tinted(Unsafe.Add(ref first, (_top + line) * _stride + _left + column))
                    : 0;
            }
        }

        // As the canvas smooths: between the four nearest pixels, whose middles lie half a pixel into them, the picture's edge
        // ones reaching beyond it; and each screen pixel covered by the share of it that lies inside the picture. Across is how
        // many screen pixels a step along a picture's row or column spans.
        public void Smoothed(Span<uint> row, Vector2 at, Vector2 step, Vector2 across)
        {
            ref var first = ref MemoryMarshal.GetReference(_all);
            at -= new Vector2(_left, _top) + new Vector2(0.5f);
            var (u, v, alongU, alongV) = (Fixed(at.X), Fixed(at.Y), Fixed(step.X), Fixed(step.Y));

            // Within these a screen pixel lies wholly inside the picture, with four of its pixels around it.
            var (leftmost, topmost) = (Fixed(MathF.Max(0, 0.5f / across.X - 0.5f)), Fixed(MathF.Max(0, 0.5f / across.Y - 0.5f)));
            var (rightmost, lowest) = (Fixed(_width - 0.5f / across.X - 0.5f), Fixed(_height - 0.5f / across.Y - 0.5f));

            // Beyond these a screen pixel has no share in the picture at all.
            var (reachU, reachV) = (0.5f / across.X + 0.5f, 0.5f / across.Y + 0.5f);
            var (from, to) = Crossed(row.Length, u, alongU, v, alongV,
                (Fixed(-reachU), Fixed(_width - 1 + reachU)), (Fixed(-reachV), Fixed(_height - 1 + reachV)));
            row[..from].Clear();
            row[to..].Clear();
            (u, v) = (u + alongU * from, v + alongV * from);
            for (var x = from; x < to; x++, u += alongU, v += alongV)
            {
                var (column, line) = ((int)(u >> 16), (int)(v >> 16));
                if (u < leftmost || v < topmost || u > rightmost || v > lowest ||
                    (uint)column >= (uint)(_width - 1) || (uint)line >= (uint)(_height - 1))
                {
                    row[x] = AtEdge(u / 65536f + 0.5f, v / 65536f + 0.5f, across);
                    continue;
                }
                ref var corner = ref Unsafe.Add(ref first, (_top + line) * _stride + _left + column);
                var (upperLeft, upperRight) = (corner, Unsafe.Add(ref corner, 1));
                var (lowerLeft, lowerRight) = (Unsafe.Add(ref corner, _stride), Unsafe.Add(ref corner, _stride + 1));
                if ((upperLeft | upperRight | lowerLeft | lowerRight) == 0)
                {
                    row[x] = 0;
                    continue;
                }
                var (toRight, toBottom) = ((uint)(u >> 8) & 0xFF, (uint)(v >> 8) & 0xFF);
                row[x] = Tinted(Mix(Mix(upperLeft, upperRight, toRight), Mix(lowerLeft, lowerRight, toRight), toBottom));
            }
        }

        // The pixels of a row, from the first to before the last, whose places lie within both spans, and a pixel more at each
        // end, which the row's own test then finds inside or out.
        private static (int From, int To) Crossed(int count, long u, long alongU, long v, long alongV, (long, long) spanU, (long, long) spanV)
        {
            var (fromU, toU) = Within(count, u, alongU, spanU);
            var (fromV, toV) = Within(count, v, alongV, spanV);
            var (from, to) = (Math.Max(fromU, fromV) - 1, Math.Min(toU, toV) + 1);
            return from >= to ? (0, 0) : (Math.Clamp(from, 0, count), Math.Clamp(to, 0, count));
        }

        // The steps from the first to before the last at which a place that starts at one and moves by another lies in a span.
        private static (int From, int To) Within(int count, long at, long along, (long Low, long High) span)
        {
            if (along == 0) return at >= span.Low && at <= span.High ? (0, count) : (0, 0);
            var (first, last) = ((span.Low - at) / (double)along, (span.High - at) / (double)along);
            if (along < 0) (first, last) = (last, first);
            return ((int)Math.Clamp(Math.Floor(first), -1, count + 1), (int)Math.Clamp(Math.Ceiling(last) + 1, -1, count + 1));
        }

        private uint AtEdge(float u, float v, Vector2 across)
        {
            var covered = Math.Clamp(MathF.Min(u, _width - u) * across.X + 0.5f, 0, 1) *
                Math.Clamp(MathF.Min(v, _height - v) * across.Y + 0.5f, 0, 1);
            if (covered <= 0) return 0;
            var (left, top) = (MathF.Floor(u - 0.5f), MathF.Floor(v - 0.5f));
            var (column, line) = ((int)left, (int)top);
            var (toRight, toBottom) = ((uint)((u - 0.5f - left) * 256), (uint)((v - 0.5f - top) * 256));
            var upper = Mix(Clamped(column, line), Clamped(column + 1, line), toRight);
            var lower = Mix(Clamped(column, line + 1), Clamped(column + 1, line + 1), toRight);
            var pixel = Tinted(Mix(upper, lower, toBottom));
            return covered >= 1 ? pixel : Mix(0, pixel, (uint)(covered * 256));
        }

        private uint Clamped(int column, int line) =>
            _all[(_top + Math.Clamp(line, 0, _height - 1)) * _stride + _left + Math.Clamp(column, 0, _width - 1)];

        private static long Fixed(float value) => (long)MathF.Round(value * 65536);

        // Two premultiplied pixels mixed by a share of 0 to 256 of the second, two channels at a time.
        private static uint Mix(uint a, uint b, uint share)
        {
            var keep = 256 - share;
            var pairs = ((a & 0xFF00FF) * keep + (b & 0xFF00FF) * share) >> 8 & 0xFF00FF;
            var others = ((a >> 8 & 0xFF00FF) * keep + (b >> 8 & 0xFF00FF) * share) & 0xFF00FF00;
            return pairs | others;
        }

        private uint Tinted(uint pixel)
        {
            if (!_isTinted || pixel == 0) return pixel;
            var (first, second, third) = (pixel & 0xFF, pixel >> 8 & 0xFF, pixel >> 16 & 0xFF);
            first = first * ((_factors & 0xFF) + 1) >> 8;
            second = second * ((_factors >> 8 & 0xFF) + 1) >> 8;
            third = third * ((_factors >> 16 & 0xFF) + 1) >> 8;
            return (pixel & 0xFF000000) | third << 16 | second << 8 | first;
        }
    }
}
