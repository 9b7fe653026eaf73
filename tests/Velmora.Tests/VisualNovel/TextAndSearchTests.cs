/*
 * Tests how text is typed out, how a release in a search picture finds its area and how choice
 * buttons are laid out. Each test creates its own rig first, because Text and Boxed look up the
 * live layer at each use. Typing is followed frame by frame or timed with EffectTrial, while the
 * search test sends raw input and reads what RecordingSearch was told.
 */
using Velmora.Driver;

namespace Velmora.Tests;

public sealed class TextAndSearchTests
{
    private static UIBaseScript Text => NovelRig.Layer<UIBaseScript>();

    private static Label Boxed => Text.Object.Find("Boxed")!.Get<Label>()!;

    [Theory]
    [InlineData("Hi", "[FFFFFF],H,i")]
    [InlineData("[FF0000]No[-]!", "[FF0000],N,o,[-],[FFFFFF],!")]
    [InlineData("A [00FF00]B", "[FFFFFF],A, ,[-],[00FF00],B")]
    [InlineData("[b]X[/b]", "[FFFFFF],[b],X,[/b]")]
    [InlineData("[3][FF", "[FFFFFF],[-],[3],[,F,F")]
    public void Tags_are_typed_whole(string text, string units)
    {
        using var rig = new NovelRig();
        var typed = new List<string>();
        Text.UpdateUI(new VNScriptData { TEXT = text, SPEED = 100 }, null, isSkip: false, null);
        while (Text.GetIsScriptDirection())
        {
            // The text only grows, so the part after the old length is what this frame typed. A
            // tag arrives in one piece, but the unclosed "[FF" comes letter by letter.
            var before = Boxed.Text.Length;
            rig.Driver.Step();
            typed.Add(Boxed.Text[before..]);
        }
        Assert.Equal(units, string.Join(',', typed));
    }

    [Theory]
    [InlineData(0, false, null, 1)]
    [InlineData(0.5f, false, null, 2)]
    [InlineData(4, false, null, 40 / 60f)]
    [InlineData(0, false, 0.2f, 0.2f)]
    [InlineData(0, true, 0.2f, 1)]
    public void Typing_takes_its_time_and_a_tap_completes_it_unless_it_is_automatic(
        float speed, bool isAuto, float? tapAfter, float seconds)
    {
        using var rig = new NovelRig();
        // The colour tag put in front makes 39 letters 40 units. Speed 0 types them in 1 second
        // and 0.5 in 2, but speed 4 still needs 40 frames, one for each unit.
        var data = new VNScriptData { TEXT = new string('x', 39), SPEED = speed, AUTO = isAuto };
        var trial = EffectTrial.Run(rig.Driver, Text, done => Text.UpdateUI(data, null, isSkip: false, done), tapAfter);
        Assert.Equal((data.TEXT, 1), (Boxed.PlainText, trial.Ends));
        Assert.Equal(seconds, trial.Seconds, tolerance: 0.02f);
    }

    [Theory]
    [InlineData(540, 960, 0.001f, "2")]
    [InlineData(540, 960, 0.1f, "2")]
    [InlineData(539, 961, 0.02f, "1")]
    [InlineData(555, 960, 0.02f, "")]
    public void One_release_reports_the_area_under_it_once_however_long_the_frame(int x, int y, float frame, string reported)
    {
        using var rig = new NovelRig(new DriverOptions { ScreenSize = new Vector2(1080, 1920) });
        var search = new SceneObject("Search").Add(new RecordingSearch());
        // The screen is 1.5 times the size of the picture's units, and input counts y from the
        // bottom. So 540,960 is 360,640, where areas 2 and 3 both start and the first wins.
        // 539,961 falls just inside area 1, and 555 gives 370, the right edge, which is outside.
        search.UpdateUI("", [Area(1, 350, 630), Area(2, 360, 640), Area(3, 360, 640)]);
        rig.Driver.Press(new Vector2(x, y));
        rig.Driver.World.Input.Release(new Vector2(x, y));
        rig.Driver.StepBy(frame);
        // More frames follow so that a repeated report would show, as "22" instead of "2".
        rig.Driver.Step(5);
        Assert.Equal(reported, search.Reported);

        static VNInferenceData Area(int index, int left, int top) =>
            new() { INDEX = index, X = left, Y = top, WIDTH = 10, HEIGHT = 10 };
    }

    [Fact]
    public void Options_cascade_and_go_back_when_the_choice_is_hidden()
    {
        using var rig = new NovelRig();
        var choices = NovelRig.Layer<UIBaseSelect>();
        choices.UpdateUI([new(), new(), new(), new()], 0);
        // Each option lies 70 to the right of and 80 below the one before, so the fourth is at 30
        // + 210 and -100 - 240.
        Assert.Equal(
            ["at 30,-100", "at 100,-180", "at 170,-260", "at 240,-340"], choices.Transform.Children.Select(Pose.Of));
        choices.Hide();
        Assert.Empty(choices.Transform.Children);
    }

    private sealed class RecordingSearch : UIBaseInference
    {
        public string Reported { get; private set; } = "";

        public override void OnSelected(int index) => Reported += index;
    }
}
