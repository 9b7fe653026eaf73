/*
 * Tests reading sounds ahead of their use: ReadSoundAhead starts a reading, SoundsAhead keeps the
 * result within a byte bound, and the next Load of that path takes it out. The tests follow one
 * course: ask for sounds, wait in AwaitReady for the readings to end, then Load and look at what
 * is still held. Wav builds clips whose length in milliseconds tells which version of a sound was
 * read, and Samples renders a clip through the mixer so that two clips can be compared by what is
 * heard.
 */
using Velmora.Driver;

namespace Velmora.Engine.Tests;

public sealed class SoundsAheadTests : IDisposable
{
    private readonly SceneDriver _game = new();

    private AssetStore Assets => _game.World.Assets;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_sound_read_ahead_is_the_one_read_where_it_is_asked_for_and_is_taken_once()
    {
        Assets.ReadSoundAhead("Sounds/SFX/CONFIRM");
        Assets.ReadSoundAhead("Sounds/BGM/TITLE");
        // No such sound exists, so the request leaves nothing behind and the count below is 2, not
        // 3.
        Assets.ReadSoundAhead("Sounds/SFX/nothing");
        AwaitReady();
        Assert.Equal(2, Assets.SoundsAhead.Count);

        foreach (var path in new[] { "Sounds/SFX/CONFIRM", "Sounds/BGM/TITLE" })
        {
            // The first Load takes the clip read ahead and the second has to read the sound anew,
            // which is why the two are different objects with equal content.
            var (ahead, again) = (Assets.Load<AudioClip>(path)!, Assets.Load<AudioClip>(path)!);
            Assert.NotSame(ahead, again);
            Assert.Equal((again.Name, again.Length), (ahead.Name, ahead.Length));
            Assert.Equal(Samples(again), Samples(ahead));
        }
        Assert.Equal((0, 0L), (Assets.SoundsAhead.Count, Assets.SoundsAhead.Bytes));
    }

    [Fact]
    public void A_sound_is_taken_as_it_was_read_ahead_and_read_again_after_that()
    {
        var content = Directory.CreateTempSubdirectory("tidelight-content-");
        try
        {
            var file = Path.Combine(Directory.CreateDirectory(Path.Combine(content.FullName, "resources")).FullName, "a.wav");
            File.WriteAllBytes(file, Wav(400));
            // Declared inside the try, so the driver is disposed before the finally block deletes
            // the folder it reads from.
            using var game = new SceneDriver(new DriverOptions { Content = new ContentFolder(content.FullName) });
            game.World.Assets.ReadSoundAhead("a");
            AwaitReady(game.World.Assets);
            // The file changes on the disk only, without the store being told, so the copy read
            // ahead still counts.
            File.WriteAllBytes(file, Wav(800));

            // Wav(400) holds 200 samples of two bytes, which at 4000 a second last 50 ms; Wav(800)
            // lasts 100 ms. The first Load therefore gives the old content and the second the new.
            Assert.Equal(50, game.World.Assets.Load<AudioClip>("a")!.Length * 1000, 1);
            Assert.Equal(100, game.World.Assets.Load<AudioClip>("a")!.Length * 1000, 1);
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    [Fact]
    public void Sounds_read_ahead_stay_within_the_bound_and_the_oldest_makes_room()
    {
        var third = (int)(SoundsAhead.Bound / 3);
        // With its header of 44 bytes such a file is 20 bytes short of a third of the bound, so
        // three fit and the fourth does not.
        foreach (var name in new[] { "a", "b", "c", "d" }) Assets.AddResource($"{name}.wav", Wav(third - 64));
        foreach (var name in new[] { "a", "b", "c", "d" }) Assets.ReadSoundAhead(name);

        // Checked before the wait: room is made when a sound is asked for, not when its reading
        // ends.
        Assert.Equal(3, Assets.SoundsAhead.Count);
        Assert.InRange(Assets.SoundsAhead.Bytes, 0, SoundsAhead.Bound);
        AwaitReady();
        // The oldest, "a", had to go for "d". Loading it reads it afresh and takes nothing out, so
        // the count stays at 3.
        Assets.Load<AudioClip>("a");
        Assert.Equal(3, Assets.SoundsAhead.Count);
        foreach (var name in new[] { "b", "c", "d" }) Assert.NotNull(Assets.Load<AudioClip>(name));
        Assert.Equal(0, Assets.SoundsAhead.Count);
    }

    [Fact]
    public void A_sound_replaced_or_damaged_after_it_was_read_ahead_is_read_where_it_is_asked_for()
    {
        Assets.AddResource("changing.wav", Wav(400));
        Assets.AddResource("damaged.wav", [.. "RIFF"u8, 1, 2, 3]);
        Assets.ReadSoundAhead("changing");
        Assets.ReadSoundAhead("damaged");
        AwaitReady();
        // Unlike a file changed on the disk, a resource replaced through the store makes the copy
        // read ahead stale: the Load below gives the 100 ms version, not the 50 ms one.
        Assets.AddResource("changing.wav", Wav(800));

        Assert.Equal(100, Assets.Load<AudioClip>("changing")!.Length * 1000, 1);
        Assert.Null(Assets.Load<AudioClip>("damaged"));
        // The damaged file is met by both the reading ahead and the Load, yet the log holds its
        // error once.
        Assert.Equal(["The asset damaged.wav is damaged: It is not a whole wav or ogg file."], _game.Host.Errors);
    }

    private void AwaitReady() => AwaitReady(Assets);

    /// <summary>
    /// The limit of a minute turns a reading that hangs into a failed test instead of a run that
    /// never ends.
    /// </summary>
    private static void AwaitReady(AssetStore assets) =>
        Assert.True(assets.SoundsAhead.Ready.Wait(TimeSpan.FromMinutes(1)), "The reading does not end.");

    /// <summary>
    /// Plays the clip on a speaker of its own and returns the first 4000 values the mixer puts out.
    /// The mixer belongs to the world, so the speaker is stopped and destroyed at once; otherwise
    /// it would sound in the next call's samples too.
    /// </summary>
    private static float[] Samples(AudioClip clip)
    {
        var source = new SceneObject("speaker").Add<AudioSource>();
        source.PlayOneShot(clip);
        var samples = new float[4000];
        source.Object.World.Mixer.Fill(samples);
        source.Stop();
        source.Object.DestroyNow();
        return samples;
    }

    // A mono effect at 4000 samples a second, of that many bytes of samples.
    private static byte[] Wav(int bytes)
    {
        using var file = new MemoryStream();
        // The inner block closes the writer, which flushes it, before the bytes are taken; ToArray
        // still works on a closed MemoryStream.
        using (var writer = new BinaryWriter(file))
        {
            writer.Write("RIFF"u8);
            // A RIFF size leaves out the first eight bytes of the file: 44 of header plus the
            // samples, less 8.
            writer.Write(36 + bytes);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(4000);
            // Bytes per second: 4000 samples of one channel and two bytes each. It has to agree
            // with the fields around it.
            writer.Write(8000);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(bytes);
            for (var i = 0; i < bytes / 2; i++) writer.Write((short)(i * 37));
        }
        return file.ToArray();
    }
}
