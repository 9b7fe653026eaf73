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

    /// <summary>A changed copy of the picture, on as few pixels as the effect allows so that it can be animated.</summary>
    internal SKImage Apply(SKImage source)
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

    private void Project(SKCanvas canvas, SKImage source)
    {
        using var filter = SKColorFilter.CreateColorMatrix(
        [
            0.15f, 0.3f, 0.05f, 0, 0.15f,
            0.2f, 0.45f, 0.1f, 0, 0.4f,
            0.2f, 0.4f, 0.1f, 0, 0.55f,
            0, 0, 0, Strength, 0,
        ]);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default, paint);
        using var gap = new SKPaint { BlendMode = SKBlendMode.DstOut, Color = SKColors.Black.WithAlpha(110) };
        for (var y = 0; y < source.Height; y += 8) canvas.DrawRect(0, y, source.Width, 3, gap);
    }
}
