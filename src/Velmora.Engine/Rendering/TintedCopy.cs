using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A picture's pixels multiplied by a colour, which the processor draws many times faster than a colour filter. It counts within
/// the picture cache's bound as a copy of the texture that it was made for, and goes with the texture's pixels.
/// </summary>
internal sealed class TintedCopy(Texture of) : IPictureCopy, IDisposable
{
    private const int FewestPixels = 160 * 160;

    private SKBitmap? _pixels;
    private SKImage? _image;
    private SKColor _color;

    // A small picture stretched over much of the screen, such as a glow, costs by the pixels that it covers.
    public static bool IsWorthIt(SKImage image, Area area, Painter painter) =>
        painter.Tint is not { R: >= 1, G: >= 1, B: >= 1 } &&
        MathF.Max(image.Width * image.Height, painter.PixelsOf(area)) >= FewestPixels &&
        image.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888 && painter.IsOnProcessor;

    public long ByteSize => _pixels?.ByteCount ?? 0;

    /// <summary>The copy in a tint, whose alpha is ignored. The picture is given again because it may have been decoded anew.</summary>
    public SKImage Of(SKImage source, Color tint)
    {
        var color = (tint with { A = 1 }).ToSkia();
        if (_image != null && color == _color) return _image;
        _image?.Dispose();
        var isNew = _pixels == null;
        _pixels ??= new SKBitmap(source.Info);
        using var copy = _pixels.PeekPixels();
        source.ReadPixels(copy);
        var (first, third) = _pixels.ColorType == SKColorType.Bgra8888 ? (color.Blue, color.Red) : (color.Red, color.Blue);
        Multiply(_pixels.GetPixelSpan(), [first, color.Green, third, byte.MaxValue]);
        _color = color;
        _image = SKImage.FromPixels(copy);
        if (isNew) of.Track(this);
        return _image;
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
