/*
 * Tests how the story interpreter moves through an episode by tap, choice, skip, resume and auto
 * play. Parse turns a one-line script into story lines and fills the rig's options, the rig plays
 * them, and Make carries out one move at a time. TranscriptStory records what happened: a bare
 * number is a line played, numbers in brackets are lines folded together by a skip or a resume,
 * and None or Success is an end that was reported. Tests of effects use Busy, a line with
 * something running on five layers.
 */
using static Velmora.VNScriptManager<Velmora.Tests.TranscriptStory>;

namespace Velmora.Tests;

public sealed class InterpreterTests : IDisposable
{
    private const string Fork = "- ? A a a B b b - -";
    private const string TwoForks = "? A a B b ? C c D d - !";

    private readonly NovelRig _rig = new();

    private TranscriptStory Story => _rig.Story;

    private string Transcript => string.Join(' ', Story.Transcript);

    public void Dispose() => _rig.Dispose();

    // In a script, "-" is a trunk line, "?" offers a choice, a capital is an option's own line and its small letter a line
    // of its branch; "!" adds an end marker, "$" a reward and "#" a refusal to be skipped; "_" is a gap in the numbering.
    [Theory]
    [InlineData("- - -", "tap tap tap", "1 2 3 None")]
    [InlineData("- ! -", "tap tap tap", "1 2 Success Success")]
    [InlineData("_ - -", "tap", "2")]
    [InlineData("_", "tap skip", "None")]
    [InlineData(Fork, "tap tap skip", "1 2")]
    [InlineData(Fork, "tap A tap tap tap", "1 2 4 5 9 10")]
    [InlineData(Fork, "tap B tap tap tap", "1 2 7 8 9 10")]
    [InlineData("? A B b -", "A tap", "1 5 None")]
    [InlineData("? A a B -", "B", "1 5")]
    [InlineData("? A a! B b -", "A tap", "1 3 Success")]
    [InlineData("? A a B b", "A tap", "1 3 None")]
    [InlineData("- - - ? A a", "skip", "1 (2+3+4)")]
    [InlineData("- - ! -", "skip skip tap", "1 (2+3) Success")]
    [InlineData("- - $ - -", "skip skip", "1 (2+3)")]
    [InlineData("- # - -", "skip skip skip", "1 (2) (3+4)")]
    [InlineData(Fork, "tap A skip", "1 2 4 (5+9+10)")]
    [InlineData(TwoForks, "A skip D skip", "1 3 (6) 10 (11+12)")]
    [InlineData("? A a B b $ -", "A skip", "1 3 (6)")]
    [InlineData("? A a a$ a B b -", "A skip", "1 3 (4)")]
    [InlineData("? A a a# B b -", "A skip tap", "1 3 (4) 7")]
    public void Script_is_played_as_its_transcript_says(string script, string moves, string transcript)
    {
        _rig.Play(Parse(script));
        foreach (var move in moves.Split(' ')) Make(move);
        Assert.Equal(transcript, Transcript);
    }

    [Theory]
    [InlineData("- -", "tap tap tap tap", 2)]
    [InlineData("? A a B b", "A tap tap", 3)]
    [InlineData("_ - -", "tap tap tap tap", 3)]
    public void Taps_past_the_last_line_stay_on_it(string script, string moves, int line)
    {
        _rig.Play(Parse(script));
        foreach (var move in moves.Split(' ')) Make(move);
        Assert.Equal(line, Story.GetCurrentIndex());
        Assert.EndsWith("None None", Transcript);
    }

    [Theory]
    [InlineData(Fork, 8, "B", "(1+2+7+8) 9")]
    [InlineData(Fork, 5, "A", "(1+2+4+5) 9")]
    [InlineData(Fork, 9, "A", "(1+2+4+5+9) 10")]
    [InlineData(Fork, 2, "", "(1+2)")]
    [InlineData(TwoForks, 11, "AD", "(1+3+6+10+11) 12")]
    [InlineData(Fork, 99, "", "")]
    public void Resuming_folds_only_the_path_that_was_taken(string script, int line, string picks, string transcript)
    {
        Story.SetEpisodeData([.. Parse(script)]);
        Story.PlayFollowing(line, [.. picks.Select(pick => (int)pick)], kSCRIPT_TYPE.Script);
        _rig.Tap();
        Assert.Equal(transcript, Transcript);
    }

    [Theory]
    [InlineData("A tap C tap tap")]
    [InlineData("A skip C skip")]
    [InlineData("resume")]
    public void Tapping_skipping_and_resuming_arrive_at_the_same_line_and_scene(string moves)
    {
        var lines = Parse(TwoForks);
        (lines[2].BG.IMAGE_NAME, lines[7].BG.IMAGE_NAME, lines[9].BG.IMAGE_NAME) = ("old", "new", "old");
        (lines[7].SOUND.BGM, lines[9].SOUND.BGM) = ("taken", "other");
        _rig.Play(lines);
        if (moves == "resume") Story.PlayFollowing(12, ['A', 'C'], kSCRIPT_TYPE.Script);
        else Array.ForEach(moves.Split(' '), Make);

        Assert.Equal((12, kSTATE.Talk, true), (Story.GetCurrentIndex(), Story.State, Story.OnEscape()));
        Assert.Equal("new", _rig.PoseOf(NovelRig.Layer<UIBaseBackground>()));
        // Entries with an empty music name are passed over, so this finds the last music that was
        // named.
        Assert.Equal("music taken", Story.Sounds.Last(sound => sound.StartsWith("music") && sound != "music "));
    }

    [Fact]
    public void Each_tap_cuts_one_stage_and_only_the_last_advances()
    {
        _rig.Play(Busy(1), Busy(2));
        var stages = new List<string>();
        // Four taps cut one stage each and the fifth finds nothing running and advances. The
        // characters and the overlay run side by side, so a single tap ends both.
        for (var i = 0; i < 5; i++)
        {
            stages.Add(string.Join('+', _rig.Driver.World.FindAll<UIBaseVNLayer>().Where(layer => layer.IsEnableDirection())
                .Select(layer => layer.Object.Name).Order()));
            Assert.Equal("1", Transcript);
            _rig.Tap();
        }
        Assert.Equal(["Background", "Characters+Overlay", "Illusts", "Text", ""], stages);
        Assert.Equal("1 2", Transcript);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Skip_at_any_stage_leaves_nothing_of_the_overtaken_line_running(int taps)
    {
        var lines = Parse("- ? A");
        lines[0] = Busy(1);
        (lines[1].BG.IMAGE_NAME, lines[1].ILLUST) = ("old", [new() { IMAGE_NAME = "b" }]);
        _rig.Play(lines);
        // Each tap cuts one stage of the busy line, so the skip comes while the background, the
        // characters with the overlay, the illustration or the text is running.
        for (var i = 0; i < taps; i++) _rig.Tap();
        _rig.Driver.Step(5);

        Story.Skip();
        Assert.Single(NovelRig.Layer<UIBaseSelect>().Object.GetInChildren<PlainOption>());
        _rig.Driver.Run(3);
        Assert.Single(NovelRig.Layer<UIBaseSelect>().Object.GetInChildren<PlainOption>());
        Assert.Equal("old", _rig.PoseOf(NovelRig.Layer<UIBaseBackground>()));
    }

    [Theory]
    [InlineData(9, 0, false, "1 2")]
    [InlineData(-10, 0, false, "1")]
    [InlineData(0, 300, false, "1 2")]
    [InlineData(0, 0, true, "1")]
    public void Sideways_drag_or_a_cover_is_no_tap(int x, int y, bool isCovered, string transcript)
    {
        _rig.Play(Parse("- -"));
        Story.IsCovered = isCovered;
        // Only the sideways distance counts: 9 is still a tap, 10 is not, and 300 straight down is
        // one.
        _rig.Driver.Drag(new Vector2(300, 300), new Vector2(300 + x, 300 + y));
        Assert.Equal(transcript, Transcript);
    }

    [Fact]
    public void Auto_play_gets_through_endless_effects_and_stops_without_ending_the_episode()
    {
        var endless = Busy(2);
        (endless.BG.EFFECT, endless.BG.DURATION, endless.SCREEN_EFFECT.DURATION) = (VNBackgroundData.kEFFECT.Flicker, -1, -1);
        _rig.Play(new VNStoryData { INDEX = 1 }, endless, new VNStoryData { INDEX = 3 });
        Story.Auto = kAUTO.Fast;
        _rig.Driver.Run(2);
        Assert.Equal("1 2", Transcript);
        _rig.Driver.RunUntil(() => Story.Auto == kAUTO.None);
        Assert.Equal("1 2 3", Transcript);
    }

    [Fact]
    public void Skip_plays_the_last_named_sounds_once()
    {
        var lines = Parse("- - - -");
        (lines[1].SOUND, lines[2].SOUND) = (new() { BGM = "calm", EFFECT = "bell" }, new() { EFFECT = "door" });
        _rig.Play(lines);
        Story.Sounds.Clear();
        Story.Skip();
        Assert.Equal(["effect door", "music calm"], Story.Sounds);
    }

    [Fact]
    public void Chat_line_takes_one_tap_to_end_and_another_to_advance()
    {
        // The rig has no chat layer of its own, so the test registers one before it plays in chat
        // mode.
        Story.OnChattingEvent<UIBaseChatting>(_rig.Add("Chat", """<Panel script="UIBaseChatting" />"""));
        Story.SetEpisodeData([.. Parse("- -")]);
        Story.Play(kSCRIPT_TYPE.Chatting);
        _rig.Driver.Run(1);
        _rig.Tap();
        Assert.Equal("1", Transcript);
        _rig.Tap();
        Assert.Equal("1 2", Transcript);
    }

    [Fact]
    public void Disposal_closes_the_layers_and_puts_a_tilted_camera_back()
    {
        _rig.Play(Busy(1));
        _rig.Driver.Step(5);
        Assert.NotEqual("", Driver.Pose.Of(_rig.Camera));
        Story.DisposeObject();
        // The camera and the layers are checked a frame after disposal. An empty pose means the
        // camera is at rest.
        _rig.Driver.Step();
        Assert.Equal("", Driver.Pose.Of(_rig.Camera));
        Assert.Empty(_rig.Driver.World.FindAll<UIBaseVNLayer>());
        Assert.NotSame(Story, TranscriptStory.Instance);
    }

    [Fact]
    public void Rows_are_read_with_every_absent_part_empty_and_unknown_effect_codes_kept()
    {
        // The empty row must still yield usable parts, the unknown NOTE field is ignored, and
        // effect 16 survives the cast back to a number.
        var lines = UtilManager.Instance.ParseToJsonData<VNStoryData>(
            """[{}, {"INDEX":2,"NOTE":"x","BG":{"EFFECT":16},"SCRIPT":{"KOREAN":"네","ENGLISH":"Yes"}}]""");
        Assert.Equal(("", 0), (lines[0].SOUND.BGM, lines[0].CHARACTER.Count));
        Assert.Equal((16, "Yes"), ((int)lines[1].BG.EFFECT, lines[1].SCRIPT.GetText()));
    }

    private static VNStoryData Busy(int index) => new()
    {
        INDEX = index,
        BG = new() { IMAGE_NAME = "new", EFFECT = VNBackgroundData.kEFFECT.Tilt },
        SCREEN_EFFECT = new() { EFFECT = VNScreenData.kEFFECT.Shaking },
        CHARACTER = [new() { CODE = 1, EFFECT = VNCharacterData.kEFFECT.FadeIn }],
        ILLUST = [new() { IMAGE_NAME = "a", EFFECT = VNIllustData.kEFFECT.FadeIn }],
        SCRIPT = new() { TEXT = "The light has gone out." },
    };

    /// <summary>
    /// Builds lines numbered by their place in the script, so "_" uses up a number without adding a
    /// line. Both "A" and "a" get select type A, but only the capital adds an option, under the
    /// group of the latest "?". The options go into the rig's list, so a script must be parsed
    /// before its choice opens.
    /// </summary>
    private VNStoryData[] Parse(string script)
    {
        var (lines, group) = (new List<VNStoryData>(), 0);
        foreach (var (place, word) in script.Split(' ').Index())
        {
            var line = new VNStoryData { INDEX = place + 1 };
            if (word == "?") line.SELECT.GROUP_CODE = ++group;
            if (char.IsLetter(word[0])) line.SCRIPT.SELECT_TYPE = char.ToUpperInvariant(word[0]);
            if (char.IsUpper(word[0]))
                _rig.Options.Add(new VNSelectData { GROUP_CODE = group, SELECT_INDEX = word[0], BUTTON_INDEX = line.INDEX });
            if (word.Contains('!')) line.ESCAPE = VNStoryData.kESCAPE.Success;
            if (word.Contains('$')) line.REWARD.ITEM_CODE = 1;
            if (word.Contains('#')) line.SCRIPT.SPEED = -1;
            if (word != "_") lines.Add(line);
        }
        return [.. lines];
    }

    private void Make(string move)
    {
        if (move == "tap")
        {
            _rig.Tap();
        }
        else if (move == "skip")
        {
            Story.Skip();
        }
        else
        {
            var choices = NovelRig.Layer<UIBaseSelect>();
            // Single fails the test if the letter is not on offer or is offered twice.
            var option = choices.Object.GetInChildren<PlainOption>()
                .Select(slot => slot.GetData()!).Single(data => data.SELECT_INDEX == move[0]);
            choices.Hide();
            Story.MoveToSelect(option.BUTTON_INDEX, option.BUTTON_INDEX + 1);
        }
    }
}
