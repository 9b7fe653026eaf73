using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>An effect on a picture, with one named strength.</summary>
public sealed class Material(MaterialKind kind)
{
    public MaterialKind Kind { get; } = kind;

    public string Parameter => Kind switch
    {
        MaterialKind.Blur => "_Distance",
        MaterialKind.Refraction => "_Magnitude",
        _ => "_Alpha",
    };

    internal float Strength { get; private set; }

    public float GetFloat(string name) => name == Parameter ? Strength : 0;

    /// <summary>Sets a parameter; one that this material does not have is ignored.</summary>
    public void SetFloat(string name, float value)
    {
        if (name == Parameter) Strength = value;
    }

    /// <summary>Whether its copy of a picture is made on another thread, as it takes some milliseconds and is not animated.</summary>
    internal bool IsMadeElsewhere => Kind == MaterialKind.Hologram;

    /// <summary>A changed copy of the picture, on as few pixels as the effect allows so that it can be animated.</summary>
    internal SKImage Apply(SKImage source) => Applying(source)();

    /// <summary>Reads the picture on this thread, and gives the making of the copy, which may be done on any.</summary>
    internal Func<SKImage> Applying(SKImage source)
    {
        if (Kind == MaterialKind.Hologram && source.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888)
            return Projecting(source);
        return () => Applied(source);
    }

    private SKImage Applied(SKImage source)
    {
        var sigma = Strength * 5 * Math.Min(source.Width, source.Height);
        var shrink = Kind == MaterialKind.Blur ? Math.Clamp(MathF.Ceiling(sigma), 2, 4) : 1;
        var size = new SKSizeI(Math.Max(1, (int)(source.Width / shrink)), Math.Max(1, (int)(source.Height / shrink)));
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        switch (Kind)
        {
            case MaterialKind.Blur: Blur(surface, source, SKRect.Create(size), sigma / shrink); break;
            case MaterialKind.Refraction: Ripple(surface.Canvas, source); break;
            default: Project(surface.Canvas, source); break;
        }
        return surface.Snapshot();
    }

    private static void Blur(SKSurface surface, SKImage source, SKRect rect, float sigma)
    {
        surface.Canvas.DrawImage(source, rect, new SKSamplingOptions(SKFilterMode.Linear));
        using var small = surface.Snapshot();
        using var filter = SKImageFilter.CreateBlur(sigma, sigma);
        using var paint = new SKPaint { ImageFilter = filter };

        // The blur fades out at the edges; an opaque picture keeps its sharp copy under them.
        if (source.AlphaType != SKAlphaType.Opaque) surface.Canvas.Clear();
        surface.Canvas.DrawImage(small, rect, SKSamplingOptions.Default, paint);
    }

    private void Ripple(SKCanvas canvas, SKImage source)
    {
        const int band = 2;
        var reach = Strength * source.Width;
        for (var y = 0; y < source.Height; y += band)
        {
            var shift = reach * (0.7f * MathF.Sin(y * 0.045f) + 0.3f * MathF.Sin(y * 0.13f));
            var row = SKRect.Create(0, y, source.Width, band);
            canvas.DrawImage(source, row, SKRect.Create(shift - reach, y, source.Width + 2 * reach, band), SKSamplingOptions.Default);
        }
    }

    // The hologram's colours: each row gives red, green or blue from the picture's red, green, blue and a constant.
    private static readonly float[] Projection =
    [
        0.15f, 0.3f, 0.05f, 0, 0.15f,
        0.2f, 0.45f, 0.1f, 0, 0.4f,
        0.2f, 0.4f, 0.1f, 0, 0.55f,
    ];

    // Of every eight rows the first three are the gaps between the scan lines, which keep this much of their colour.
    private const int ScanLineRows = 8, GapRows = 3;
    private const float GapKept = 1 - 110 / 255f;

    private void Project(SKCanvas canvas, SKImage source)
    {
        using var filter = SKColorFilter.CreateColorMatrix([.. Projection, 0, 0, 0, Strength, 0]);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default, paint);
        using var gap = new SKPaint { BlendMode = SKBlendMode.DstOut, Color = SKColors.Black.WithAlpha(110) };
        for (var y = 0; y < source.Height; y += ScanLineRows) canvas.DrawRect(0, y, source.Width, GapRows, gap);
    }

    /// <summary>
    /// The hologram worked out on the pixels themselves, in bands on several threads: a colour filter takes the processor more
    /// than a frame for a whole character. It gives the same colours, because with premultiplied
    /// pixels the projection is a sum of the channels that only needs to be kept within the alpha.
    /// </summary>
    private Func<SKImage> Projecting(SKImage source)
    {
        var info = new SKImageInfo(source.Width, source.Height, source.ColorType, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using (var pixels = bitmap.PeekPixels()) source.ReadPixels(pixels);
        var strength = Strength;
        return () =>
        {
            using (bitmap)
            {
                var projection = ProjectionOf(isBlueFirst: info.ColorType == SKColorType.Bgra8888);
                var bands = Math.Clamp(info.Height / 64, 1, Environment.ProcessorCount);
                Parallel.For(0, bands, band =>
                {
                    var (top, bottom) = (info.Height * band / bands, info.Height * (band + 1) / bands);
                    Project(bitmap.GetPixelSpan(), bitmap.RowBytes, info.Width, top, bottom, projection, strength);
                });
                bitmap.SetImmutable();
                return SKImage.FromBitmap(bitmap);
            }
        };
    }

    private static void Project(Span<byte> bytes, int rowBytes, int width, int top, int bottom, Matrix4x4 projection, float strength)
    {
        for (var y = top; y < bottom; y++)
        {
            var kept = strength * (y % ScanLineRows < GapRows ? GapKept : 1);
            var row = bytes.Slice(y * rowBytes, width * 4);
            for (var at = 0; at + 3 < row.Length; at += 4)
            {
                if (row[at + 3] == 0) continue;
                var pixel = new Vector4(row[at], row[at + 1], row[at + 2], row[at + 3]);
                pixel = Vector4.Min(Vector4.Transform(pixel, projection), new Vector4(pixel.W)) * kept + new Vector4(0.5f);
                (row[at], row[at + 1], row[at + 2], row[at + 3]) = ((byte)pixel.X, (byte)pixel.Y, (byte)pixel.Z, (byte)pixel.W);
            }
        }
    }

    // The projection on the channels in the order in which they lie in memory, alpha last, which it keeps as it is.
    private static Matrix4x4 ProjectionOf(bool isBlueFirst)
    {
        ReadOnlySpan<int> order = isBlueFirst ? [2, 1, 0] : [0, 1, 2];
        var matrix = new Matrix4x4 { M44 = 1 };
        for (var to = 0; to < 3; to++)
        {
            var weights = Projection.AsSpan(order[to] * 5, 5);
            for (var from = 0; from < 3; from++) matrix[from, to] = weights[order[from]];
            matrix[3, to] = weights[4];
        }
        return matrix;
    }
}
