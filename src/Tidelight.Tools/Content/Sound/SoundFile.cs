/*
 * Sets up the build step of a score and writes its samples to a file. Step itself only picks the
 * file type and the output name; the score is read and mixed inside the step's action. Music is
 * piped to the encoder as raw floats, while an effect is written here directly as 16-bit PCM.
 */
using System.Runtime.InteropServices;

namespace Tidelight.Tools.Content.Sound;

/// <summary>Builds a score into a file that the game can play.</summary>
public static class SoundFile
{
    /// <summary>A score in a folder "BGM" becomes a stereo ogg loop, any other a mono wav effect.</summary>
    public static BuildStep Step(string source, string output) => Path.GetFileName(Path.GetDirectoryName(source)) == "BGM"
        ? new(Path.ChangeExtension(output, ".ogg"), [source], path => WriteOgg(Mixdown.Loop(Read(source)), path))
        : new(Path.ChangeExtension(output, ".wav"), [source], path => WriteWav(Mixdown.Effect(Read(source)), path));

    private static Score Read(string source) => ScoreReader.Read(source, File.ReadAllText(source));

    /// <summary>
    /// The first list describes the raw bytes in the pipe, so it must agree with Mixdown.Loop:
    /// 32-bit floats, left and right in turn.
    /// </summary>
    private static void WriteOgg(float[] stereo, string path) => Encoder.Run(
        ["-f", "f32le", "-ar", $"{Mixdown.SampleRate}", "-ac", "2"],
        ["-c:a", "libvorbis", "-q:a", "5"],
        path,
        pipe => pipe.Write(MemoryMarshal.AsBytes(stereo.AsSpan())));

    private static void WriteWav(float[] mono, string path)
    {
        const short Pcm = 1, Channels = 1, SampleBytes = 2;
        const int FormatBytes = 16, HeaderBytes = 36;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // RIFF counts what follows this field: 4 bytes of "WAVE", 8 + 16 of the format chunk and 8
        // that open the data chunk make 36, then come the samples.
        file.Write(HeaderBytes + mono.Length * SampleBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Mixdown.SampleRate);
        file.Write(Mixdown.SampleRate * SampleBytes);
        file.Write(SampleBytes);
        file.Write((short)(SampleBytes * 8));
        file.Write("data"u8);
        file.Write(mono.Length * SampleBytes);
        // Mixdown keeps the peak at or below about .71, so the product stays near 23,200 at most
        // and fits a short.
        foreach (var sample in mono) file.Write((short)MathF.Round(sample * short.MaxValue));
    }
}
