using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>A picture. One that comes from the content is decoded when it is needed and may be dropped again.</summary>
public sealed class Texture
{
    private readonly Func<SKImage>? _make;
    private readonly PictureCache? _cache;
    private SKImage? _image;
    private Area? _inkedShare;

    internal Texture(SKImage image) => (_image, Width, Height) = (image, image.Width, image.Height);

    internal Texture(string name, int width, int height, PictureCache cache, Func<SKImage> make) =>
        (Name, Width, Height, _cache, _make) = (name, width, height, cache, make);

    /// <summary>The file name without folder and extension; empty for a texture made at run time.</summary>
    public string Name { get; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>The size in design pixels.</summary>
    public Vector2 Size => new Vector2(Width, Height) / Density;

    internal float Density { get; set; } = 1;

    /// <summary>The edges that do not stretch: left, top, right, bottom.</summary>
    internal Vector4 Border { get; set; }

    internal long LastUsed { get; set; }

    internal long ByteSize => 4L * Width * Height;

    internal SKImage Image
    {
        get
        {
            var isNew = _image == null;
            _image ??= _make?.Invoke() ?? throw new ObjectDisposedException(nameof(Texture));
            _cache?.Use(this, isNew);
            return _image;
        }
    }

    /// <summary>The part outside which a large picture is transparent, in shares of its size from the top left.</summary>
    internal Area InkedShare => _inkedShare ??= FindInkedShare();

    internal bool IsGone => _image == null && _make == null;

    /// <summary>A texture from pixels in rows from the bottom up.</summary>
    public static Texture FromPixels(int width, int height, Pixel[] pixels) => new(ToImage(width, height, pixels));

    /// <summary>A texture from the bytes of a picture file; none when they are not a whole picture.</summary>
    public static Texture? Decode(byte[] file) => DecodeImage(file) is { } image ? new Texture(image) : null;

    /// <summary>The pixels in rows from the bottom up.</summary>
    public unsafe Pixel[] GetPixels()
    {
        var pixels = new Pixel[Width * Height];
        fixed (Pixel* start = pixels) Image.ReadPixels(Readable(Width, Height), (nint)start);
        FlipRows(pixels, Width);
        return pixels;
    }

    public byte[] EncodePng()
    {
        using var pixels = Image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return data!.ToArray();
    }

    /// <summary>Frees the decoded pixels. A texture made at run time shows nothing afterwards.</summary>
    public void Release()
    {
        _image?.Dispose();
        _image = null;
    }

    internal static unsafe SKImage ToImage(int width, int height, Pixel[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        var rows = (Pixel[])pixels.Clone();
        FlipRows(rows, width);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height));
        fixed (Pixel* start = rows)
        {
            using var source = new SKPixmap(Readable(width, height), (nint)start);
            source.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    internal static SKImage? DecodeImage(byte[] file)
    {
        const int maxSide = 8192;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width > maxSide || codec.Info.Height > maxSide) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height);
        using var memory = SKData.Create(info.BytesSize);
        if (codec.GetPixels(info, memory.Data) != SKCodecResult.Success) return null;

        // An opaque picture is copied instead of blended, and hides what lies under it.
        using var pixels = new SKPixmap(info, memory.Data);
        return SKImage.FromPixels(pixels.ComputeIsOpaque() ? info.WithAlphaType(SKAlphaType.Opaque) : info, memory, info.RowBytes);
    }

    // Only the pixels under the patch are converted there and back: a whole character's would take longer than a frame.
    internal unsafe SKImage Patched(Texture patch, int left, int bottom, Func<Pixel, Pixel, int, Pixel> blend)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height));
        Image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var place = SKRectI.Create(left, Height - bottom - patch.Height, patch.Width, patch.Height);
        using var whole = bitmap.PeekPixels();
        if (SKRectI.Intersect(place, whole.Rect) is { Width: > 0, Height: > 0 } shared)
        {
            var (over, pixels) = (patch.GetPixels(), new Pixel[shared.Width * shared.Height]);
            fixed (Pixel* start = pixels)
            {
                using var part = whole.ExtractSubset(shared)!;
                using var readable = new SKPixmap(Readable(shared.Width, shared.Height), (nint)start);
                part.ReadPixels(readable);
                for (var i = 0; i < pixels.Length; i++)
                {
                    var (column, row) = (shared.Left - left + i % shared.Width, place.Bottom - 1 - shared.Top - i / shared.Width);
                    pixels[i] = blend(pixels[i], over[row * patch.Width + column], column);
                }
                readable.ReadPixels(part);
            }
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private Area FindInkedShare()
    {
        // The margin leaves room for the smoothing at the edge of the ink.
        const int fewestPixels = 400 * 400, margin = 4;
        var size = new Vector2(Image.Width, Image.Height);
        using var map = Image.PeekPixels();
        if (size.X * size.Y < fewestPixels || map is not { AlphaType: SKAlphaType.Premul, BytesPerPixel: 4 })
            return new Area(Vector2.Zero, Vector2.One);

        var (min, max) = (size, Vector2.Zero);
        var pixels = MemoryMarshal.Cast<byte, uint>(map.GetPixelSpan());
        for (var y = 0; y < size.Y; y++)
        {
            var row = pixels.Slice(y * map.RowBytes / 4, (int)size.X);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var left)
                (min, max) = (Vector2.Min(min, new Vector2(left, y)), Vector2.Max(max, new Vector2(row.LastIndexOfAnyExcept(0u), y)));
        }
        return new Area((min - new Vector2(margin)) / size, (max + new Vector2(1 + margin)) / size);
    }

    private static SKImageInfo Readable(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static void FlipRows(Pixel[] pixels, int width)
    {
        Array.Reverse(pixels);
        for (var row = 0; row < pixels.Length; row += width) Array.Reverse(pixels, row, width);
    }
}
