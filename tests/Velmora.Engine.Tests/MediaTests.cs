/*
 * Plays sounds and videos through a SceneDriver and compares mixed samples or raised events. Mix
 * pulls audio from the mixer by hand, and each call moves playback on, so the order and length of
 * the calls decide what is compared. Watch must be called before Play, or early events would be
 * missed.
 */
using Velmora.Driver;

namespace Velmora.Engine.Tests;

public sealed class MediaTests : IDisposable
{
    private readonly SceneDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void One_shots_overlap_at_their_source_s_volume_and_a_pause_is_silent()
    {
        var clip = _game.World.Assets.Load<AudioClip>("Sounds/SFX/CONFIRM")!;
        var source = new SceneObject("speaker").Add<AudioSource>();
        source.PlayOneShot(clip);
        var alone = Mix(2000);

        source.Stop();
        // Two clips at half volume add up to one at full, so equal samples prove both the overlap
        // and the volume. The pause must hold the position too, or the last mix would start 100
        // frames late.
        source.Volume = 0.5f;
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        source.Pause();
        Assert.All(Mix(100), sample => Assert.Equal(0, sample));
        source.Resume();

        Assert.Contains(alone, sample => sample > 0.01f);
        Assert.Equal(alone, Mix(2000));
    }

    [Fact]
    public void Streamed_music_loops_back_to_its_first_sample()
    {
        var source = new SceneObject("speaker").Add(new AudioSource { Loop = true });
        source.Clip = _game.World.Assets.Load<AudioClip>("Sounds/BGM/TITLE");
        source.Play();
        var beginning = Mix(4000);

        // Mixes the rest of the clip, less the 4000 frames already taken, so that the next call
        // starts on the first sample again.
        Mix((int)Math.Round(source.Clip!.Length * (double)Mixer.SampleRate) - 4000);

        Assert.Contains(beginning, sample => sample > 0.01f);
        Assert.Equal(beginning, Mix(4000));
    }

    [Fact]
    public void A_video_is_prepared_shows_frames_and_reaches_its_loop_point()
    {
        var player = _game.Build("""<Video size="720,1560" clip="Textures/Illust/video_relight" />""").Get<VideoPlayer>()!;
        var events = Watch(player);

        player.Play();
        _game.Run(3);
        Assert.Contains(_game.Capture(0.1f).GetPixels(), pixel => pixel.R > 128);
        _game.Run(5);

        Assert.Equal(["prepared", "end"], events);
    }

    [Fact]
    public void A_video_that_cannot_be_decoded_warns_and_ends_at_once()
    {
        var path = Path.Combine(App.DataFolder, "broken.mp4");
        File.WriteAllText(path, "not a video");
        var player = new SceneObject("screen").Add(new VideoPlayer { Clip = new VideoClip("broken", path) });
        var events = Watch(player);

        player.Play();
        // The end is raised without "prepared", so code that waits for a video to end is not left
        // waiting.
        _game.Step();

        Assert.Equal(["end"], events);
        Assert.Contains("broken", Assert.Single(_game.Host.Warnings));
    }

    private static List<string> Watch(VideoPlayer player)
    {
        var events = new List<string>();
        player.Prepared += () => events.Add("prepared");
        player.LoopPoint += () => events.Add("end");
        return events;
    }

    /// <summary>
    /// The mixer fills interleaved stereo, two floats to a frame.
    /// </summary>
    private float[] Mix(int frames)
    {
        var samples = new float[2 * frames];
        _game.World.Mixer.Fill(samples);
        return samples;
    }
}
