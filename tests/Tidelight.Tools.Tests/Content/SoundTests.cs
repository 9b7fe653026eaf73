/*
 * Follows a score from text to sound: ScoreReader parses it, Mixdown renders effects, SoundFile
 * writes the built file and AudioClip reads music back. The expected values come from pitch
 * arithmetic, from the NVorbis decoder or from a checksum computed here. Build writes its files
 * under a temporary folder that belongs to one test case, and the damage tests then alter the
 * bytes in memory.
 */
using NVorbis;
using Velmora.Driver;
using Velmora.Engine.Audio;
using Tidelight.Tools.Content.Sound;

namespace Tidelight.Tools.Tests.Content;

public sealed class SoundTests : IDisposable
{
    private const int Rate = Mixdown.SampleRate;

    // The last note is still sounding, and the room still ringing, when the two seconds end.
    private const string RingingLoop = "tempo 120\nreverb .4 2\ntrack pad attack=.1\nr:2 A2 |";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Line numbers start at 1 and count comments and blank lines too. In the meter case bar 2
    /// holds F4 and G4 when its bar line comes, hence 2 beats of 3.
    /// </summary>
    [Theory]
    [InlineData("track kazoo", "tune:1: unknown instrument 'kazoo'")]
    [InlineData("track flute loud=2", "tune:1: unknown option 'loud=2'")]
    [InlineData("tempo fast", "tune:1: 'fast' is not a number")]
    [InlineData("# a comment\nC4", "tune:2: expected a setting or a track")]
    [InlineData("track flute\n\nC4 H4", "tune:3: 'H4' is not a pitch")]
    [InlineData("meter 3\ntrack flute\nC4:1 D4 E4 | F4 G4 |", "tune:3: a bar line falls 2 beats into bar 2")]
    [InlineData("track flute\n$theme", "tune:2: unknown phrase 'theme'")]
    [InlineData("chord C C3 E3\nchanges C\ntrack pad\n1:4 1", "tune:4: bar 2 has no chord")]
    [InlineData("track flute\nr:4", "tune:1: the score has no notes")]
    public void A_bad_score_is_named_with_its_line(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<ToolException>(() => ScoreReader.Read("tune", text)).Message);

    /// <summary>
    /// The glide from 200 to 400 Hz rises by equal ratios, so it averages 200 / ln 2, about 289
    /// cycles, where a straight rise would give 300. In the last case a beat lasts a quarter
    /// second, and note 2 of each chord, A3 and then A4, sounds for two beats: 110 + 220 = 330
    /// cycles.
    /// </summary>
    [Theory]
    [InlineData("track sine\nA4:1", 440)]
    [InlineData("track sine\nF#5:1 # sharp", 740)]
    [InlineData("track sine shift=-12\nBb4:1", 233)]
    [InlineData("track sine\n200hz>400hz:1", 289)]
    [InlineData("tempo 240\nmeter 2\nchord Low C3 A3\nchord High C4 A4\nchanges Low High\nphrase top 2:2 |\ntrack sine\n$top x2", 330)]
    public void A_second_of_notes_has_the_written_pitch_and_length(string text, int cycles)
    {
        var samples = Mixdown.Effect(ScoreReader.Read("tune", text));

        Assert.InRange(samples.Length, Rate, Rate * 1.06);
        // Each upward crossing of zero is one cycle; the margin of 2 allows for the edges of the
        // second.
        Assert.InRange(Enumerable.Range(1, Rate - 1).Count(i => samples[i - 1] <= 0 && samples[i] > 0), cycles - 2, cycles + 2);
    }

    [Fact]
    public void Effects_are_equally_loud_however_they_are_written()
    {
        static float Peak(string text) => Mixdown.Effect(ScoreReader.Read("tune", text)).Max();

        Assert.Equal(Peak("track sine volume=5\nA4"), Peak("track sine volume=.01\nA4"), .001);
        Assert.InRange(Peak("track noise grains=20 volume=10\n3000hz"), .01, .71);
    }

    [Fact]
    public void Built_music_has_the_exact_length_and_rings_across_its_seam()
    {
        using var ogg = new VorbisReader(Build("BGM", RingingLoop));
        // Room for 2.5 seconds of interleaved stereo, so music longer than the expected 2 seconds
        // shows in the count.
        var stereo = new float[Rate * 5];
        var count = ogg.ReadSamples(stereo, 0, stereo.Length);
        var left = stereo.Take(count).Where((_, i) => i % 2 == 0).ToArray();

        Assert.Equal((2, Rate, Rate * 2), (ogg.Channels, ogg.SampleRate, left.Length));
        var (before, after) = (left[^2000..], left[..2000]);
        // The score opens with a rest, so only a tail carried round from the end can make the
        // first 2000 samples as loud as the last. The check after it bounds the jump at the loop
        // point, which would be heard as a click.
        Assert.InRange(after.Max() / before.Max(), .7, 1.4);
        Assert.InRange(Math.Abs(after[0] - before[^1]), 0, before.Max() / 10);
    }

    // The clip takes its rate and length from the file's pages; where they do not add up, the decoder's reading stands.
    [Theory]
    [InlineData("whole")]
    [InlineData("cut short")]
    [InlineData("with bytes after it")]
    [InlineData("with its last page damaged")]
    [InlineData("without its setup header")]
    public void A_music_is_as_long_as_the_decoder_finds_it(string damage)
    {
        var file = File.ReadAllBytes(Build("BGM", RingingLoop));
        // A changed byte makes its page disagree with its checksum. The search for the setup
        // header starts at 60 because the identification header's page fills the first 58 bytes
        // (27 + 1 + 30), and the 5 it finds is taken as the packet type in front of "vorbis".
        file = damage switch
        {
            "cut short" => file[..^300],
            "with bytes after it" => [.. file, .. new byte[77]],
            "with its last page damaged" => Damaged(file, file.Length - 40),
            "without its setup header" => Damaged(file, Array.FindIndex(file, 60, b => b == 5) + 1),
            _ => file,
        };

        float? expected;
        try
        {
            using var decoder = new VorbisReader(new MemoryStream(file));
            expected = decoder.TotalSamples / (float)decoder.SampleRate;
        }
        catch (Exception error) when (error is ArgumentException or EndOfStreamException or InvalidDataException)
        {
            expected = null;
        }
        float? length;
        try
        {
            length = AudioClip.Read("tune", file).Length;
        }
        catch (InvalidDataException)
        {
            length = null;
        }

        // Two nulls match as well, so a file that the decoder rejects must be refused by AudioClip
        // too. The whole file is therefore also pinned to 2 seconds.
        Assert.Equal(expected, length);
        if (damage == "whole") Assert.Equal(2f, length);
    }

    [Fact]
    public void A_music_damaged_past_its_headers_stops_where_it_plays_and_says_so_while_the_rest_play_on()
    {
        var file = File.ReadAllBytes(Build("BGM", RingingLoop));

        // The setup header's first code book loses its mark, and its page is given the checksum that now fits.
        var setup = file.AsSpan().IndexOf("\u0005vorbis"u8);
        var page = file.AsSpan(0, setup).LastIndexOf("OggS"u8);
        file[setup + 8] ^= 0xFF;
        var end = page + 27 + file[page + 26] + file.AsSpan(page + 27, file[page + 26]).ToArray().Sum(lacing => lacing);
        // The checksum is defined over the page with its own field at zero, so the damage comes
        // first, then the clearing, then the sum. With a wrong checksum the page itself would be
        // corrupt, not just the code book in it.
        BitConverter.TryWriteBytes(file.AsSpan(page + 22), 0u);
        BitConverter.TryWriteBytes(file.AsSpan(page + 22), OggCrc(file.AsSpan(page, end - page)));

        using var game = new SceneDriver();
        var (damaged, whole) = (AudioClip.Read("damaged", file), AudioClip.Read("whole", File.ReadAllBytes(Build("BGM", RingingLoop))));
        var sources = game.Build("<Object><AudioSource name=\"a\" /><AudioSource name=\"b\" /></Object>").Transform.Children
            .Select(child => child.Object.Get<AudioSource>()!).ToArray();
        (sources[0].Clip, sources[1].Clip) = (damaged, whole);
        sources[0].Play();
        sources[1].Play();
        var samples = new float[4096];
        game.World.Mixer.Fill(samples);
        game.Step();

        Assert.Equal((false, true), (sources[0].IsPlaying, sources[1].IsPlaying));
        Assert.Contains(samples, sample => sample != 0);
        Assert.Contains(game.Host.Warnings, warning => warning.StartsWith("The sound damaged stopped: it could not be decoded", StringComparison.Ordinal));
    }

    /// <summary>
    /// Ogg's CRC-32 takes the highest bit first, starts at zero and has no final inversion, so the
    /// common zip variant gives other values. A single byte 0x01 reaches the top bit after seven
    /// rounds, and the eighth leaves 0x04C11DB7.
    /// </summary>
    private static uint OggCrc(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        foreach (var value in page)
        {
            crc ^= (uint)value << 24;
            for (var bit = 0; bit < 8; bit++) crc = (crc & 0x80000000) != 0 ? crc << 1 ^ 0x04C11DB7 : crc << 1;
        }
        return crc;
    }

    private static byte[] Damaged(byte[] file, int at)
    {
        var copy = file.ToArray();
        copy[at] ^= 0x5A;
        return copy;
    }

    [Theory]
    [InlineData("BGM", ".ogg")]
    [InlineData("SFX", ".wav")]
    public void The_same_score_gives_the_same_bytes(string folder, string extension)
    {
        const string Text = "reverb .3 1\ntrack flute\nC5:.5";
        var file = Build(folder, Text);
        // Read before the second Build, which writes to the same path.
        var first = File.ReadAllBytes(file);

        Assert.EndsWith(extension, file);
        Assert.Equal(first, File.ReadAllBytes(Build(folder, Text)));
    }

    /// <summary>
    /// The folder name decides the format: a score under BGM becomes .ogg and one under SFX .wav.
    /// </summary>
    private string Build(string folder, string text)
    {
        var source = Path.Combine(_folder.CreateSubdirectory(folder).FullName, "tune.score");
        File.WriteAllText(source, text);
        var step = SoundFile.Step(source, source);
        step.Make(step.Output);
        return step.Output;
    }
}
