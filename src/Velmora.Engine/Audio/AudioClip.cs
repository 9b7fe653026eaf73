/*
 * Tells the two kinds of sound file apart by their first four bytes and takes the rate and the
 * length in frames from either. Open then gives a function from a frame number to its left and
 * right sample. For an ogg file each call makes a reader with a decoding position of its own, so
 * overlapping voices do not disturb each other; a wav's samples are copied out once and its voices
 * share them.
 */
using System.Runtime.InteropServices;
using System.Text;
using NVorbis;

namespace Velmora.Engine.Audio;

/// <summary>A sound: a 16-bit wav file held as samples, or an ogg file that is decoded while it plays.</summary>
public sealed class AudioClip
{
    private readonly Func<SampleReader> _open;

    private AudioClip(string name, int rate, long frames, Func<SampleReader> open) =>
        (Name, Rate, Frames, _open) = (name, rate, frames, open);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => Frames / (float)Rate;

    internal int Rate { get; }

    internal long Frames { get; }

    /// <exception cref="InvalidDataException">The bytes are neither kind of file.</exception>
    public static AudioClip Read(string name, byte[] file)
    {
        try
        {
            return file.AsSpan().StartsWith("OggS"u8) ? ReadOgg(name, file) : ReadWav(name, file);
        }
        catch (Exception error) when (error is ArgumentException or EndOfStreamException)
        {
            throw new InvalidDataException("It is not a whole wav or ogg file.", error);
        }
    }

    internal SampleReader Open() => _open();

    private static AudioClip ReadOgg(string name, byte[] file)
    {
        if (OggPages.TryRead(file, out var rate, out var frames)) return new AudioClip(name, rate, frames, () => new OggReader(file).At);

        // The decoder tells what is wrong with a file whose pages do not add up.
        using var header = new VorbisReader(new MemoryStream(file));
        return new AudioClip(name, header.SampleRate, header.TotalSamples, () => new OggReader(file).At);
    }

    private static AudioClip ReadWav(string name, byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        int channels = 0, rate = 0;
        // Chunks start after the 12 bytes of the file's header. The loop has no end test: without
        // a usable data chunk, ReadUInt32 runs off the file and throws EndOfStreamException, which
        // Read turns into InvalidDataException.
        for (long chunk = 12; ;)
        {
            reader.BaseStream.Position = chunk;
            var (id, size) = (Encoding.ASCII.GetString(reader.ReadBytes(4)), reader.ReadUInt32());
            // A chunk of odd size is padded by one byte: 5 bytes of data in a chunk at 12 put the
            // next at 26.
            chunk += 8 + size + size % 2;
            if (id == "fmt ")
            {
                (_, channels, rate, _, _) =
                    (reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt16());
                if (reader.ReadInt16() != 16) throw new InvalidDataException("It does not have 16 bits a sample.");
            }
            else if (id == "data" && channels > 0 && rate > 0)
            {
                var samples = MemoryMarshal.Cast<byte, short>(file.AsSpan((int)reader.BaseStream.Position, (int)size)).ToArray();
                // Mono gives its one sample to both sides; with more channels the first is left
                // and the last right.
                SampleReader read = frame => new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]) / 32768;
                return new AudioClip(name, rate, samples.Length / channels, () => read);
            }
        }
    }
}
