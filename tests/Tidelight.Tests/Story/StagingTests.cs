/*
 * Checks how story lines are staged: characters, faces, video, pictures, weather, vibration, and
 * the decoding of textures ahead of their use. Each test starts its own GameDriver, passes
 * hand-made VNStoryData to PlayLines, moves the game on by steps, seconds or taps, and reads the
 * live scene objects. Talk builds a spoken line, and UndecodedOf lists the shown pictures whose
 * texture is not decoded yet, so an empty string is the passing result. The amount of time run
 * before a check is part of what is tested.
 */
using Tidelight.Driver;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Tests;

public sealed class StagingTests
{
    [Theory]
    [InlineData(1280)]
    [InlineData(1560)]
    public void Speaker_stands_in_front_and_nobody_ends_above_the_edge_of_the_screen(int height)
    {
        using var game = GameDriver.ForStory(options: new DriverOptions { ScreenSize = new Vector2(720, height) });
        game.PlayLines(Talk(new() { CODE = 2, POSITION = VNCharacterData.kPOSITION.Left }, new() { CODE = 3 }));
        var slots = game.Get<UICharacter>().Object.GetInChildren<UICharacterSlot>().ToList();
        var bodies = slots.ConvertAll(slot => slot.Object.Find("Body")!.Widget!);

        // Talk names code 2 as the speaker, so the first slot is in front: depth 4 against 1, full
        // brightness against 137/255, and 672 wide against 560, which is 1.2 times the size.
        Assert.Equal([4, 1], slots.Select(slot => slot.Object.Widget!.Depth));
        Assert.Equal([1, 137 / 255f], bodies.Select(body => body.Color.R));
        Assert.Equal([672, 560], bodies.Select(body => MathF.Round(body.Area.Transformed(body.ToScreen).Size.X)));
        // A Min.Y above 0 would leave a gap between the body and the edge of the screen.
        Assert.All(bodies, body => Assert.True(body.Area.Transformed(body.ToScreen).Min.Y <= 0));
    }

    [Theory]
    [InlineData(0, false, "MouthAjar MouthOpen", "EyesHalf EyesShut")]
    [InlineData(90, false, "MouthAjar MouthOpen", "")]
    [InlineData(0, true, null, "EyesHalf EyesShut")]
    public void Mouth_moves_while_text_is_typed_and_eyes_blink_after_it(int face, bool isMouthStill, string? typing, string resting)
    {
        using var game = GameDriver.ForStory();
        game.PlayLines(Talk(new VNCharacterData { CODE = 2, FACE = face, MOUTH = isMouthStill }));
        // Mouth and eye pictures are live for a few frames at a time, so names are gathered after
        // each step. The set is sorted, which lets the joined names be compared with a fixed
        // string.
        var seen = new SortedSet<string>();
        game.Stepped += () => seen.UnionWith(game.Get<UICharacterSlot>().Object.GetInChildren<Picture>()
            .Where(picture => picture.IsLive && picture.Object.Name != "Body").Select(picture => picture.Object.Name));

        game.RunUntil(() => !game.Story.GetIsScriptDirection());
        // A still mouth does not keep the eyes from blinking during the typing, so here just the
        // mouth is ruled out.
        if (typing == null) Assert.DoesNotContain("MouthAjar", seen);
        else Assert.Equal(typing, string.Join(' ', seen));
        // Without this, mouth pictures from the typing would count as seen at rest.
        seen.Clear();
        game.Run(4.2f);
        Assert.Equal(resting, string.Join(' ', seen));
    }

    [Fact]
    public void Video_cannot_be_tapped_away_and_hides_the_diary_and_the_shadow_until_it_ends()
    {
        using var game = GameDriver.ForStory();
        var line = Talk();
        line.ILLUST = [new() { TYPE = VNIllustData.kTYPE.Video, IMAGE_NAME = "video_relight" }];
        game.PlayLines(line);
        // This tap must have no effect: three seconds later the video still plays, and after six
        // it has ended by itself.
        game.TapStory();
        game.Run(3);
        Assert.Equal((true, false, false, false), State());
        game.Run(3);
        Assert.Equal((false, true, true, true), State());

        (bool Video, bool Diary, bool Shadow, bool Text) State() => (
            game.Find<VideoPlayer>() != null, game.CanTap("diary"), game.Find<UIStoryShadow>() != null, game.Find<UIScript>() != null);
    }

    [Fact]
    public void Pictures_in_steps_wait_a_second_for_each_other_and_later_comic_panels_come_from_the_right()
    {
        using var game = GameDriver.ForStory();
        game.PlayLines(Pair(UIIllust.kEFFECT.Appear3Step));
        // The second picture starts at 1 second and takes 0.5 to appear. At 0.9 it is still at
        // alpha 0, and at 1.8 it is complete.
        game.Run(0.9f);
        Assert.Equal([1, 0], Parts("m_Texture").Select(part => part.Widget!.Alpha));
        game.Run(0.9f);
        Assert.Equal([1, 1], Parts("m_Texture").Select(part => part.Widget!.Alpha));

        game.PlayLines(Pair(UIIllust.kEFFECT.Comics));
        game.Step(14);
        Assert.Equal(["at -180,277", "at 180,65"], Parts("m_RootOfMask").Select(part => Pose.Of(part.Transform)));

        IEnumerable<SceneObject> Parts(string name) => game.Get<UIIllust>().Transform.Children.Select(slot => slot.Object.Find(name)!);

        // The effect is cast by number from the screen's enum to the data's, so the two must
        // number their effects alike.
        static VNStoryData Pair(UIIllust.kEFFECT code) => new()
        {
            ILLUST = [.. ((string[])["TriangleLeft", "TriangleRight"]).Select(name =>
                new VNIllustData { IMAGE_NAME = name, EFFECT = (VNIllustData.kEFFECT)code, DURATION = 0.5f })],
        };
    }

    [Fact]
    public void Pictures_of_an_episode_start_and_of_the_next_line_are_decoded_before_the_frame_that_shows_them()
    {
        using var game = GameDriver.ForStory(account => account.AtScene(1).Holding(kITEM.Energy, 10));
        game.StartEpisode(1010);
        Assert.Equal("", Undecoded());

        // Once drawn and a while ago, the start's pictures leave the cache room for what comes next.
        game.Capture();
        game.Step(40);
        var next = Talk(
            new VNCharacterData { CODE = 2, FACE = 1, EMOTION = 1, POSITION = VNCharacterData.kPOSITION.Left },
            new VNCharacterData { CODE = 3, EMOTION = 2, POSITION = VNCharacterData.kPOSITION.Torso });
        (next.BG, next.SCREEN_EFFECT) = (new() { IMAGE_NAME = "archive" }, new() { IMAGE_NAME = "fog" });
        next.ILLUST = [.. ((string[])["comic_bell", "comic_wave"]).Select(name =>
            new VNIllustData { IMAGE_NAME = name, EFFECT = (VNIllustData.kEFFECT)UIIllust.kEFFECT.Comics })];
        // The plain line is shown first, which gives the game two steps to decode the pictures of
        // the line after it.
        game.PlayLines(Talk(), next);

        // A character's body and face are made into one picture on another thread, once both are decoded.
        game.Step(2);
        game.Story.MoveToNext(isSkip: false);
        // No step is run after the move, so a picture that was not decoded ahead is still listed
        // here.
        Assert.Equal("", Undecoded());
        // Guards the check above, which would also pass if hardly any pictures were shown.
        Assert.True(game.World.FindAll<UIBaseVNLayer>().Sum(layer => layer.Object.GetInChildren<Picture>().Count(IsShown)) >= 10);

        string Undecoded() => UndecodedOf(game);
    }

    // Line 1 offers a choice: option 2's branch is line 3, option 4's line 5, and both lead to the trunk at line 6.
    [Theory]
    [InlineData(2, "archive")]
    [InlineData(4, "workshop")]
    public void Pictures_of_each_option_of_a_choice_and_of_the_trunk_after_a_branch_are_decoded_ahead(int option, string ground)
    {
        using var game = GameDriver.ForStory();
        game.Story.SetSelectData(
            [.. ((int[])[2, 4]).Select(line => new VNSelectData { GROUP_CODE = 90, SELECT_INDEX = 900 + line, BUTTON_INDEX = line })]);
        var lines = ((string[])["inn_room", "", "archive", "", "workshop", "quay_night"]).Select(name =>
        {
            var line = Talk();
            line.BG.IMAGE_NAME = name;
            return line;
        }).ToArray();
        lines[0].SELECT.GROUP_CODE = 90;
        foreach (var (at, branch) in new[] { (1, 1), (2, 1), (3, 2), (4, 2) }) lines[at].SCRIPT.SELECT_TYPE = branch;
        game.PlayLines(lines);
        game.Step();

        game.Story.MoveToSelect(option, option + 1);
        Assert.Equal((ground, ""), (game.Get<UIBackground>().Object.Find("m_Texture")!.Get<Picture>()!.Texture!.Name, UndecodedOf(game)));
        game.Step();
        game.Story.MoveToNext(isSkip: false);
        Assert.Equal((6, ""), (game.Line, UndecodedOf(game)));
    }

    [Fact]
    public void Endless_rain_goes_on_over_lines_until_a_background_fade_or_another_effect()
    {
        using var game = GameDriver.ForStory();
        var fading = Weather(UIScreenEffect.kEFFECT.Rain);
        fading.BG = new VNBackgroundData { IMAGE_NAME = "archive", EFFECT = VNBackgroundData.kEFFECT.FadeOutIn };
        game.PlayLines(
            Weather(UIScreenEffect.kEFFECT.Rain), Weather(UIScreenEffect.kEFFECT.Rain), fading, Weather(UIScreenEffect.kEFFECT.Fire));
        var layer = game.Get<UIScreenEffect>().Object;
        var rain = layer.Find("m_ParticleRain")!.Get<Particles>()!;
        // The query is lazy: the taps happen while Assert.Equal walks through it. Walking it a
        // second time would tap again, and leaving out that assert would leave the story at its
        // first line.
        var isRaining = Enumerable.Range(0, 4).Select(_ =>
        {
            game.TapStory();
            return rain.IsPlaying;
        });
        // Rain lasts into the second line, stops for the fade of the third, returns because that
        // line asks for rain too, and ends when the fire takes over.
        Assert.Equal([true, false, true, false], isRaining);

        var fire = layer.Find("m_RootOfFire")!.Transform;
        // Read before the notification, which moves the fire 150 down.
        var aboveBanner = fire.Y;
        GameManager.Instance.Notify<UIScreenEffect>(UIScreenEffect.kNOTIFY.UpdateAdIgnore);
        Assert.Equal(150, aboveBanner - fire.Y);

        // A duration of -1 makes the effect endless.
        static VNStoryData Weather(UIScreenEffect.kEFFECT code) =>
            new() { SCREEN_EFFECT = new VNScreenData { EFFECT = (VNScreenData.kEFFECT)code, DURATION = -1 } };
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Line_vibrates_when_that_is_allowed_but_never_in_a_skip(bool isAllowed, int vibrations)
    {
        using var game = GameDriver.ForStory();
        game.Story.Vibration = isAllowed;
        game.PlayLines(new VNStoryData { VIB = 1 }, new VNStoryData { VIB = 1 });
        game.Story.Skip();
        // Both lines ask for vibration, but the second is reached by the skip. When allowed, the
        // count is therefore 1, from the first line, and not 2.
        Assert.Equal((2, vibrations), (game.Line, game.Host.Infos.Count(note => note.Contains("vibration"))));
    }

    /// <summary>
    /// Gives object and texture names as "object:texture", so a failed comparison tells which
    /// picture was late.
    /// </summary>
    private static string UndecodedOf(GameDriver game) => string.Join(" ", game.World.FindAll<UIBaseVNLayer>()
        .SelectMany(layer => layer.Object.GetInChildren<Picture>().Where(picture => IsShown(picture) && !picture.Texture!.IsDecoded))
        .Select(picture => $"{picture.Object.Name}:{picture.Texture!.Name}"));

    private static bool IsShown(Picture picture) => picture is { IsLive: true, Enabled: true, Texture: not null };

    /// <summary>
    /// The speaker is code 2, whoever is passed in; without arguments the line has text and no
    /// characters.
    /// </summary>
    private static VNStoryData Talk(params VNCharacterData[] characters) => new()
    {
        CHARACTER = [.. characters],
        SCRIPT = new VNScriptData { NAME_CODE = 2, ENGLISH = "Ninety years that light has burned, and tonight it goes out." },
    };
}
