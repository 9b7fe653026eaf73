using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace Velmora.Engine.Assets;

/// <summary>A set of named files that are turned into assets when they are asked for.</summary>
public abstract class AssetSource(PictureCache pictures, SoundsAhead? soundsAhead = null)
{
    private readonly Dictionary<string, object?> _loaded = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The file, named with its extension, as an asset; none when it is missing, damaged or of another kind.</summary>
    public T? Load<T>(string file) where T : class
    {
        if (!Has(file)) return null;
        try
        {
            // Texts and sounds are kept by whoever uses them; the rest are shared.
            if (typeof(T) == typeof(TextAsset)) return new TextAsset(NameOf(file), Encoding.UTF8.GetString(Read(file))) as T;
            if (typeof(T) == typeof(AudioClip))
                return (soundsAhead?.Take(this, file) ?? AudioClip.Read(NameOf(file), Read(file))) as T;
            if (typeof(T) == typeof(BundleManifest)) return new BundleManifest(Read(file)) as T;
            if (!_loaded.TryGetValue(file, out var asset)) _loaded[file] = asset = Make(file);
            return asset as T;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or JsonException)
        {
            Log.Error($"The asset {file} is damaged: {error.Message}");
            return null;
        }
    }

    public abstract bool Has(string file);

    /// <summary>
    /// Starts reading and decoding a sound, named with its extension, on another thread, for a <see cref="Load"/> that is about
    /// to come. Nothing happens where it is missing or already on its way, or where there is no room for it.
    /// </summary>
    public void ReadSoundAhead(string file)
    {
        if (soundsAhead == null || !Has(file)) return;
        var read = ReaderElsewhere(file);
        soundsAhead.Start(this, file, SizeOf(file), () => AudioClip.Read(NameOf(file), read()));
    }

    /// <summary>Reads a file on another thread: the source may only be read on the world's thread, so this is made
    /// there.</summary>
    private protected virtual Func<byte[]> ReaderElsewhere(string file) => () => Read(file);

    private protected abstract Stream Open(string file);

    private protected abstract long SizeOf(string file);

    /// <summary>A path at which another program can read the file.</summary>
    private protected abstract string PathOnDisk(string file);

    private protected void Forget(string file)
    {
        _loaded.Remove(file);
        soundsAhead?.Take(this, file);
    }

    private protected void ForgetSoundsAhead() => soundsAhead?.Forget(this);

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    private object? Make(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".png" => MakeTexture(file),
        ".asset" => new Atlas(NameOf(file), Read(file), sprite => Load<Texture>($"{Path.ChangeExtension(file, null)}/{sprite}.png")),
        ".mp4" => new VideoClip(NameOf(file), PathOnDisk(file)),
        _ => null,
    };

    // Of the size that it will have: a growing buffer would leave a trail of large arrays behind.
    private protected byte[] Read(string file)
    {
        using var stream = Open(file);
        var bytes = new byte[SizeOf(file)];
        stream.ReadExactly(bytes);
        return bytes;
    }

    // Only the header is read now; the pixels wait until they are drawn.
    private Texture MakeTexture(string file)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = Open(file)) stream.ReadExactly(header);
        if (!header[12..].StartsWith("IHDR"u8)) throw new InvalidDataException("It is not a PNG file.");
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
        return new Texture(NameOf(file), width, height, pictures, () => ReadPicture(file));
    }

    // The file is read here, as the source may only be read on one thread, and decoded wherever the result is called.
    private Func<SKImage?> ReadPicture(string file)
    {
        if (!Has(file)) return () => null;

        // Outside the managed heap: an array for each picture would pile up there until the next full collection.
        var bytes = SKData.Create(SizeOf(file));
        using (var stream = Open(file)) stream.ReadExactly(Texture.Writable(bytes));
        return () =>
        {
            using (bytes) return Texture.DecodeImage(bytes);
        };
    }
}
