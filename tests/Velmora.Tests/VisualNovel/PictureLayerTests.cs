/*
 * Tests what the background, illustration and character layers keep, resize, reuse or reset from
 * one line to the next. Most tests call UpdateUI on a layer of the rig without the interpreter,
 * let some frames pass and compare the pose text. Where an effect has to run out first,
 * EffectTrial drives it until its callback comes. The face test needs no layer and checks single
 * pixels of the combined texture.
 */
using Velmora.Driver;

namespace Velmora.Tests;

public sealed class PictureLayerTests : IDisposable
{
    private readonly NovelRig _rig = new();

    private static UIBaseBackground Background => NovelRig.Layer<UIBaseBackground>();

    private static UIBaseIllust Illusts => NovelRig.Layer<UIBaseIllust>();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(VNBackgroundData.kEFFECT.Flicker, true)]
    [InlineData(VNBackgroundData.kEFFECT.HorizontalRotate, true)]
    [InlineData(VNBackgroundData.kEFFECT.VerticalRotate, true)]
    [InlineData(VNBackgroundData.kEFFECT.ZoomIn3Step, false)]
    [InlineData(VNBackgroundData.kEFFECT.LookAround, false)]
    public void Duration_of_minus_one_is_endless_for_loops_and_instant_for_the_rest(VNBackgroundData.kEFFECT effect, bool isEndless)
    {
        Background.UpdateUI(new() { IMAGE_NAME = "new", EFFECT = effect, DURATION = -1 }, null);
        // A loop must still be running after more than five seconds. The other effects get no
        // frame at all, so they must be over when UpdateUI returns.
        if (isEndless) _rig.Driver.Run(5.3f);
        Assert.Equal(isEndless, Background.IsEnableDirection());
        Background.FinishDirection();
        // ZoomIn3Step with no time to run leaves the picture at rest, not at the scale of 4 it
        // reaches when played.
        Assert.Equal("new", _rig.PoseOf(Background));
    }

    [Theory]
    [InlineData(VNBackgroundData.kEFFECT.Tilt, 1, "new", false)]
    [InlineData(VNBackgroundData.kEFFECT.FadeOutIn, 1, "new", false)]
    [InlineData(VNBackgroundData.kEFFECT.Flicker, -1, "new off", true)]
    public void Line_without_a_picture_finishes_a_timed_effect_and_stops_an_endless_one(
        VNBackgroundData.kEFFECT effect, float duration, string pose, bool waitsForTap)
    {
        Background.UpdateUI(new() { IMAGE_NAME = "new", EFFECT = effect, DURATION = duration }, null);
        // Four frames are far less than the one second of the timed effects, so the next line
        // surely finds them running.
        _rig.Driver.Step(4);
        Background.UpdateUI(new(), null);
        _rig.Driver.Step(3);
        // The timed effects have jumped to their end. Flicker holds the picture off and still
        // counts as running, so it takes a tap to go on.
        Assert.Equal((pose, waitsForTap), (_rig.PoseOf(Background), Background.IsEnableDirection()));
    }

    [Theory]
    [InlineData("new", 80, 40)]
    [InlineData("wide", 720, 1560)]
    [InlineData("both", 3120, 1560)]
    public void Listed_backgrounds_are_resized(string name, int width, int height)
    {
        _rig.AddPicture("BG/" + name, 80, 40, default);
        Background.UpdateUI(new() { IMAGE_NAME = name }, null);
        // The picture is 80 by 40. On the stretch list alone it becomes 720 by 1560 and loses its
        // shape. On both lists it keeps its ratio of 2 to 1 at the same height: 1560 * 2 = 3120.
        Assert.Equal(new Vector2(width, height), NovelRig.PicturesOf(Background)[0].Size);
    }

    [Fact]
    public void Particles_follow_their_picture_and_are_reused()
    {
        // ToList makes each update run once and in order. A lazy query would repeat them whenever
        // the result is read.
        var shown = ((string[])["old", "", "new", "old", "missing"]).Select(name =>
        {
            Background.UpdateUI(new() { IMAGE_NAME = name }, null);
            return _rig.Driver.Find<VNParticleObject>();
        }).ToList();
        Assert.NotNull(shown[0]);
        // An empty name keeps the picture and its particles, "new" and "missing" have none, and
        // the second "old" gets the first object back.
        Assert.Equal([shown[0], shown[0], null, shown[0], null], shown);
        Assert.Equal("empty off", _rig.PoseOf(Background));
    }

    [Fact]
    public void Illustrations_stay_and_keep_their_state_until_an_empty_line_after_which_slots_start_clean()
    {
        Show("a", VNIllustData.kEFFECT.FadeInOut);
        Show("a", VNIllustData.kEFFECT.ZoomIn);
        Show("b", VNIllustData.kEFFECT.None);
        // The zoom is added to the grey left by the fade, and b joins a instead of replacing it.
        Assert.Equal("a grey 0 scale 2 b", _rig.PoseOf(Illusts));

        Illusts.UpdateUI([], null);
        // The order is now reversed, so grey or scale left on a slot would turn up on the wrong
        // picture.
        Show("b", VNIllustData.kEFFECT.None);
        Show("a", VNIllustData.kEFFECT.None);
        Assert.Equal("b a", _rig.PoseOf(Illusts));

        // Waits for the effect to end, so that each call starts from a settled pose.
        void Show(string name, VNIllustData.kEFFECT effect) =>
            EffectTrial.Run(_rig.Driver, Illusts, done => Illusts.UpdateUI([new() { IMAGE_NAME = name, EFFECT = effect }], done));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void Video_that_cannot_play_ends_at_once_with_a_warning(string name)
    {
        _rig.Driver.AddResource("Textures/Illust/damaged.mp4", "not a film");
        // One name has no resource and the other has one that is no video. Both must still report
        // their end, or a script waiting for the callback would hang.
        var trial = EffectTrial.Run(
            _rig.Driver, Illusts, done => Illusts.UpdateUI([new() { IMAGE_NAME = name, TYPE = VNIllustData.kTYPE.Video }], done));
        Assert.Equal(1, trial.Ends);
        Assert.InRange(trial.Seconds, 0, 0.05f);
        Assert.Contains(name, Assert.Single(_rig.Driver.Host.Warnings));
    }

    [Fact]
    public void Next_character_does_not_inherit_the_zoom_of_its_slot()
    {
        var layer = NovelRig.Layer<UIBaseCharacter>();
        // A duration of -1 puts the zoom at its final scale of 1.5 at once, with no frame run.
        layer.UpdateUI([new() { CODE = 1, EFFECT = VNCharacterData.kEFFECT.ZoomIn, DURATION = -1 }], 0, null);
        Assert.Equal("body_0 scale 1.5", _rig.PoseOf(layer));
        layer.UpdateUI([new() { CODE = 1, POSITION = VNCharacterData.kPOSITION.Left }], 0, null);
        Assert.Equal("body_0", _rig.PoseOf(layer));
        Assert.Equal("at -160,0", Pose.Of(_rig.Driver.Get<UIBaseCharacterSlot>().Transform));
    }

    [Fact]
    public void Face_is_blended_in_from_the_middle_of_the_top_edge_without_its_first_column()
    {
        var body = Plain(400, 1000, new Pixel(200, 0, 0, 255));
        var face = Plain(120, 150, new Pixel(0, 0, 255, 51));
        var combined = UIBaseCharacterSlot.CombineTextures(body, face, 10, -200);
        var painted = combined.GetPixels().Index().Where(pixel => pixel.Item.B > 0).ToList();

        // The face is centred at (400 - 120) / 2 = 140, and the offset of 10 makes that 150. Its
        // first column is left out, so columns 151 to 269 are painted. Rows count from the bottom:
        // 1000 - 75 - 200 = 725, up to 874.
        Assert.Equal((725 * 400 + 151, 874 * 400 + 269, 119 * 150), (painted[0].Index, painted[^1].Index, painted.Count));
        // Alpha 51 is a fifth, so red is 200 * 0.8 = 160 and blue 255 * 0.2 = 51, while the body
        // stays opaque.
        Assert.Equal(new Pixel(160, 0, 51, 255), painted[0].Item);
        // The same textures and offsets must give the same object, not a new blend.
        Assert.Same(combined, UIBaseCharacterSlot.CombineTextures(body, face, 10, -200));
        // Here the face starts at column 140 - 200 = -60 and row 925, so 60 columns and 75 rows
        // lie on the body and the rest is cut off.
        Assert.Equal(60 * 75, UIBaseCharacterSlot.CombineTextures(body, face, -200, 0).GetPixels().Count(pixel => pixel.B > 0));

        static Texture Plain(int width, int height, Pixel pixel) =>
            Texture.FromPixels(width, height, [.. Enumerable.Repeat(pixel, width * height)]);
    }
}
