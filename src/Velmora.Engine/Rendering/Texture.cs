using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>A picture. One that comes from the content is decoded when it is needed and may be dropped again.</summary>
public sealed class Texture
{
    private readonly Func<Func<SKImage?>>? _read;
    private readonly PictureCache? _cache;
    private readonly Texture[] _parts = [];
    private readonly List<IPictureCopy> _copies = [];
    private long _copyBytes;
    private SKImage? _image;
    private Task<SKImage?>? _decoding;
    private Task? _adopting;
    private bool _isWaitingForParts;

    // Pixels that a making on another thread reads, and those among them let go meanwhile, which are freed once it is done.
    private int _lent;
    private readonly List<SKImage> _freedWhenBack = [];
    private Area? _inkedShare;

    internal Texture(SKImage image) => (_image, Width, Height) = (image, image.Width, image.Height);

    /// <param name="read">Reads what the picture is made from, and gives the making, which may be done on any thread.</param>
    internal Texture(string name, int width, int height, PictureCache cache, Func<Func<SKImage?>> read) =>
        (Name, Width, Height, _cache, _read) = (name, width, height, cache, read);

    /// <summary>A picture made from others, once their pixels are there: they are read on this thread and it is made on any.</summary>
    internal Texture(int width, int height, PictureCache cache, Texture[] parts, Func<Func<SKImage?>> read)
        : this("", width, height, cache, read) => _parts = parts;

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

    /// <summary>Whether the picture was decoded ahead and has not been drawn since.</summary>
    internal bool IsAwaited { get; set; }

    internal long ByteSize => 4L * Width * Height;

    /// <summary>The bytes of the decoded pixels with those of the copies that are kept of them.</summary>
    internal long KeptBytes => ByteSize + _copyBytes;

    internal SKImage Image
    {
        get
        {
            var isNew = _image == null;
            if (isNew)
            {
                if (_read == null) throw new ObjectDisposedException(nameof(Texture));
                var decoding = _decoding;
                EndDecoding();
                _image = OrPlaceholder(() => decoding != null ? decoding.GetAwaiter().GetResult() : _read()());
                if (_cache != null) _cache.DecodedWhenDrawn++;
            }
            _cache?.Use(this, isNew);
            return _image!;
        }
    }

    /// <summary>The part outside which a large picture is transparent, in shares of its size from the top left.</summary>
    internal Area InkedShare => _inkedShare ??= FindInkedShare();

    internal bool IsGone => _image == null && _read == null;

    /// <summary>Whether its pixels are there, and drawing it costs no decoding.</summary>
    public bool IsDecoded => _image != null || _read == null;

    /// <summary>The bytes that decoding it would add to the cache, with those of the pictures that it is made from.</summary>
    internal long BytesToDecode => (IsDecoded ? 0 : ByteSize) + _parts.Sum(part => part.BytesToDecode);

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

    /// <summary>Frees the decoded pixels and their copies. A texture made at run time shows nothing afterwards.</summary>
    public void Release()
    {
        foreach (var copy in _copies) copy.Drop();
        _copies.Clear();
        _copyBytes = 0;
        if (_lent > 0 && _image != null) _freedWhenBack.Add(_image);
        else _image?.Dispose();
        _image = null;
        EndDecoding();
    }

    /// <summary>
    /// Counts a copy of the pixels, after it was made, made again or let go, within the cache's bound for as long as both are
    /// kept; the copy is let go with the pixels.
    /// </summary>
    internal void Track(IPictureCopy copy)
    {
        var (before, bytes) = (_copyBytes, copy.ByteSize);
        if (bytes == 0) _copies.Remove(copy);
        else if (!_copies.Contains(copy)) _copies.Add(copy);
        _copyBytes = _copies.Sum(kept => kept.ByteSize);
        if (_image != null) _cache?.Resize(this, _copyBytes - before);
    }

    /// <summary>
    /// Starts decoding the picture on another thread, so that the frame that next draws it need not, as long as the cache has room
    /// for it beside the pictures that it keeps. The pixels join the cache in a later frame, or in the frame that draws them,
    /// which waits for the rest of the decoding.
    /// </summary>
    public void DecodeAhead()
    {
        // Pixels that are there already are kept until they are drawn, as a trim would otherwise drop those seen a while ago.
        if (_image != null) _cache?.Await(this);
        else if (_cache?.HasRoomFor(this) != false) StartDecoding();
    }

    /// <summary>Starts decoding the picture on another thread whatever the cache holds; one made from others waits for theirs.</summary>
    internal void StartDecoding()
    {
        if (IsDecoded || _decoding != null || _isWaitingForParts) return;
        var world = World.Current;
        if (Array.FindAll(_parts, part => !part.IsDecoded) is { Length: > 0 } missing)
        {
            foreach (var part in missing) part.StartDecoding();
            _isWaitingForParts = true;
            var adopted = Task.WhenAll(missing.Select(part => part._adopting ?? Task.CompletedTask));

            // The parts' pixels are posted before this, so they have joined the cache when it runs.
            world.Track(adopted.ContinueWith(_ => world.Post(() =>
            {
                _isWaitingForParts = false;
                if (Array.TrueForAll(_parts, part => part.IsDecoded)) StartDecoding();
            }), TaskScheduler.Default));
            return;
        }
        var decoding = Task.Run(_read!());
        _decoding = decoding;
        _cache?.Pending += ByteSize;
        world.Track(_adopting = decoding.ContinueWith(_ => world.Post(() => Adopt(decoding)), TaskScheduler.Default));
    }

    /// <summary>The bytes of native data that nothing else has seen yet.</summary>
    internal static unsafe Span<byte> Writable(SKData data) => new((void*)data.Data, checked((int)data.Size));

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
        using var data = SKData.CreateCopy(file);
        return DecodeImage(data);
    }

    internal static SKImage? DecodeImage(SKData data)
    {
        const int maxSide = 8192;
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width > maxSide || codec.Info.Height > maxSide) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height);
        using var memory = SKData.Create(info.BytesSize);
        if (codec.GetPixels(info, memory.Data) != SKCodecResult.Success) return null;

        // An opaque picture is copied instead of blended, and hides what lies under it.
        using var pixels = new SKPixmap(info, memory.Data);
        return SKImage.FromPixels(pixels.ComputeIsOpaque() ? info.WithAlphaType(SKAlphaType.Opaque) : info, memory, info.RowBytes);
    }

    // Only the pixels under the patch are converted there and back: a whole character's would take longer than a frame. They
    // stay outside the managed heap, where a large array for each face would only be collected with everything else. Both
    // pictures are copied where the making runs, most often on another thread, as copying a character's pixels into new memory
    // held up a frame; their pixels are lent to it until then, and freed only once it is done if they are dropped meanwhile.
    internal unsafe Func<SKImage?> Patching(Texture patch, int left, int bottom, Func<Pixel, Pixel, int, Pixel> blend)
    {
        var (world, ground, over) = (World.Current, Lend(), patch.Lend());
        var (width, height) = (patch.Width, patch.Height);
        return () =>
        {
            try
            {
                var bitmap = new SKBitmap(new SKImageInfo(Width, Height));
                ground.ReadPixels(bitmap.Info, bitmap.GetPixels());
                using var patchPixels = new SKBitmap(Readable(width, height));
                over.ReadPixels(patchPixels.Info, patchPixels.GetPixels());
                var place = SKRectI.Create(left, Height - bottom - height, width, height);
                using var whole = bitmap.PeekPixels();
                if (SKRectI.Intersect(place, whole.Rect) is { Width: > 0, Height: > 0 } shared)
                {
                    using var under = new SKBitmap(Readable(shared.Width, shared.Height));
                    using var part = whole.ExtractSubset(shared)!;
                    part.ReadPixels(under.Info, under.GetPixels(), under.RowBytes);
                    var overPixels = new ReadOnlySpan<Pixel>((void*)patchPixels.GetPixels(), width * height);
                    var pixels = new Span<Pixel>((void*)under.GetPixels(), shared.Width * shared.Height);
                    for (var i = 0; i < pixels.Length; i++)
                    {
                        var (column, row) = (shared.Left - left + i % shared.Width, shared.Top - place.Top + i / shared.Width);
                        pixels[i] = blend(pixels[i], overPixels[row * width + column], column);
                    }
                    using var patched = under.PeekPixels();
                    patched.ReadPixels(part);
                }
                bitmap.SetImmutable();
                var image = SKImage.FromBitmap(bitmap);
                bitmap.Dispose();
                return image;
            }
            finally
            {
                world.Post(() =>
                {
                    GiveBack();
                    patch.GiveBack();
                });
            }
        };
    }

    /// <summary>The pixels, for a making on another thread: they are not freed until they are given back.</summary>
    internal SKImage Lend()
    {
        var image = Image;
        _lent++;
        return image;
    }

    internal void GiveBack()
    {
        if (--_lent > 0) return;
        foreach (var image in _freedWhenBack) image.Dispose();
        _freedWhenBack.Clear();
    }

    // A drawing waits for nothing: pixels that it has already taken, or that were dropped meanwhile, are let go.
    private void Adopt(Task<SKImage?> decoding)
    {
        if (decoding != _decoding)
        {
            if (decoding.IsCompletedSuccessfully && decoding.Result != _image) decoding.Result?.Dispose();
            return;
        }
        EndDecoding();
        _image = OrPlaceholder(() => decoding.GetAwaiter().GetResult());
        _cache?.Adopt(this);
    }

    private void EndDecoding()
    {
        if (_decoding == null) return;
        (_decoding, _adopting) = (null, null);
        _cache?.Pending -= ByteSize;
    }

    // The making may have run on another thread, where a file that could not be read is not told to the log.
    private SKImage OrPlaceholder(Func<SKImage?> made)
    {
        try
        {
            if (made() is { } image) return image;
            Log.Error($"The picture {Name} is damaged or no longer loaded.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture {Name} could not be read: {error.Message}");
        }
        return ToImage(1, 1, [default]);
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
