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
        // A shared asset that is there already costs no look at the disk, which the look-ahead asks for every line.
        if (typeof(T) != typeof(TextAsset) && typeof(T) != typeof(AudioClip) && typeof(T) != typeof(BundleManifest) &&
            _loaded.TryGetValue(file, out var kept))
            return kept as T;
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
        var read = ReadingElsewhere(file);
        soundsAhead.Start(this, file, SizeOf(file), () =>
        {
            var bytes = Array.Empty<byte>();
            read((stream, length) =>
            {
                bytes = new byte[length];
                stream.ReadExactly(bytes);
            });
            return AudioClip.Read(NameOf(file), bytes);
        });
    }

    /// <summary>Opens the file and hands it, with its length in bytes, to what reads it.</summary>
    private protected delegate void FileReading(Action<Stream, long> read);

    /// <summary>
    /// Reads a file on any thread: the source may only be looked at on the world's thread, so this is made there, and costs
    /// no look at the disk. A file that is missing by then, or a bundle unloaded, throws an <see cref="IOException"/>.
    /// </summary>
    private protected abstract FileReading ReadingElsewhere(string file);

    private protected abstract Stream Open(string file);

    private protected abstract long SizeOf(string file);

    /// <summary>A path at which another program can read the file.</summary>
    private protected abstract string PathOnDisk(string file);

    private protected void Forget(string file)
    {
        _loaded.Remove(file);
        soundsAhead?.Take(this, file);
    }

    private protected void ForgetAll()
    {
        _loaded.Clear();
        soundsAhead?.Forget(this);
    }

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

    // The file is read and decoded wherever the result is called, most often on a thread that decodes ahead: even a look at
    // the disk on the world's thread could hold up its frame.
    private Func<SKImage?> ReadPicture(string file)
    {
        var read = ReadingElsewhere(file);
        return () =>
        {
            SKData? bytes = null;
            try
            {
                // Outside the managed heap: an array for each picture would pile up there until the next full collection.
                read((stream, length) =>
                {
                    bytes = SKData.Create(length);
                    stream.ReadExactly(Texture.Writable(bytes));
                });
                return Texture.DecodeImage(bytes!);
            }
            finally
            {
                bytes?.Dispose();
            }
        };
    }
}
