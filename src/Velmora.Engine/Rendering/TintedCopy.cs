using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A picture's pixels multiplied by a colour, which the processor draws many times faster than a colour filter. It counts within
/// the picture cache's bound as a copy of the texture that it was made for, and goes with the texture's pixels.
/// </summary>
internal sealed class TintedCopy(Texture of) : IPictureCopy, IDisposable
{
    private const int FewestPixels = 160 * 160;
    private const int LargePixels = 400 * 400;

    private SKBitmap? _pixels;
    private SKImage? _image;
    private SKColor _color;

    // A small picture stretched over much of the screen, such as a glow, costs by the pixels that it covers.
    public static bool IsWorthIt(SKImage image, Area area, Painter painter) =>
        painter.Tint is not { R: >= 1, G: >= 1, B: >= 1 } &&
        MathF.Max(image.Width * image.Height, painter.PixelsOf(area)) >= FewestPixels &&
        image.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888 && painter.IsOnProcessor;

    public long ByteSize => _pixels?.ByteCount ?? 0;

    /// <summary>The colour of the copy that is kept; none while there is none.</summary>
    public SKColor? Color => _image != null ? _color : null;

    /// <summary>
    /// Whether a picture is so large, a whole character, that its copy is best made on another thread while the screen waits a
    /// frame for it. A smaller one, such as the eyes that blink, is copied in the frame that draws it.
    /// </summary>
    public static bool IsLarge(Texture texture) => texture.Width * texture.Height >= LargePixels;

    /// <summary>The colour that a copy in this tint has: its alpha is ignored.</summary>
    public static SKColor ColorOf(Color tint) => (tint with { A = 1 }).ToSkia();

    /// <summary>The copy in a tint, whose alpha is ignored. The picture is given again because it may have been decoded anew.</summary>
    public SKImage Of(SKImage source, Color tint)
    {
        var color = ColorOf(tint);
        if (_image != null && color == _color) return _image;
        _image?.Dispose();
        var isNew = _pixels == null;
        _pixels ??= new SKBitmap(source.Info);
        (_image, _color) = (Fill(_pixels, source, color), color);
        if (isNew) of.Track(this);
        return _image;
    }

    /// <summary>Makes a copy in a colour on any thread, from pixels that nobody frees meanwhile, for <see cref="Take"/>.</summary>
    public static Func<(SKBitmap Pixels, SKImage Image)> Making(SKImage source, SKColor color) => () =>
    {
        var pixels = new SKBitmap(source.Info);
        return (pixels, Fill(pixels, source, color));
    };

    /// <summary>Keeps a copy made elsewhere, in place of any that was kept.</summary>
    public void Take((SKBitmap Pixels, SKImage Image) made, SKColor color)
    {
        Drop();
        (_pixels, _image, _color) = (made.Pixels, made.Image, color);
        of.Track(this);
    }

    private static SKImage Fill(SKBitmap pixels, SKImage source, SKColor color)
    {
        using var copy = pixels.PeekPixels();
        source.ReadPixels(copy);
        var (first, third) = pixels.ColorType == SKColorType.Bgra8888 ? (color.Blue, color.Red) : (color.Red, color.Blue);
        Multiply(pixels.GetPixelSpan(), [first, color.Green, third, byte.MaxValue]);
        return SKImage.FromPixels(copy);
    }

    /// <summary>Lets go of the copy; it is made again when it is next drawn.</summary>
    public void Drop()
    {
        _image?.Dispose();
        _pixels?.Dispose();
        (_image, _pixels) = (null, null);
    }

    public void Dispose()
    {
        Drop();
        of.Track(this);
    }

    // A factor of 255 is taken as 256 so that the shift leaves that channel exactly as it is.
    private static void Multiply(Span<byte> bytes, ReadOnlySpan<byte> channels)
    {
        Span<ushort> factors = stackalloc ushort[Vector<ushort>.Count];
        for (var i = 0; i < factors.Length; i++) factors[i] = (ushort)(channels[i % 4] + 1);
        var (factor, at) = (new Vector<ushort>(factors), 0);
        for (; at + Vector<byte>.Count <= bytes.Length; at += Vector<byte>.Count)
        {
            Vector.Widen(new Vector<byte>(bytes[at..]), out var low, out var high);
            Vector.Narrow(low * factor >> 8, high * factor >> 8).CopyTo(bytes[at..]);
        }
        for (; at < bytes.Length; at++) bytes[at] = (byte)(bytes[at] * factors[at % 4] >> 8);
    }
}
