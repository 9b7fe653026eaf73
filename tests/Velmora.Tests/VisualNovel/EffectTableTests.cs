/*
 * Checks the picture effects of the background, character, illustration and overlay layers against
 * tables of expected poses. Each theory passes Check a callback that starts one effect on its
 * layer. Check plays it twice, once to its end and once cut short, and compares the pose early on
 * and at the end, the number of times the end was reported and the time taken. Poses are short
 * texts that name only what differs from rest, so "new" alone is the picture at full alpha,
 * unscaled and with the camera at rest.
 */
using Velmora.Driver;
using kBG = Velmora.VNBackgroundData.kEFFECT;
using kCHARACTER = Velmora.VNCharacterData.kEFFECT;
using kILLUST = Velmora.VNIllustData.kEFFECT;
using kSCREEN = Velmora.VNScreenData.kEFFECT;

namespace Velmora.Tests;

// Each row gives an effect's length, its state a quarter of a second in, its state when run out and, where that differs,
// its state when cut. The pictures are 80 wide. A state of "?" depends on chance or on the frame.
public sealed class EffectTableTests
{
    /// <summary>
    /// The early column follows from a quarter of the length: FadeOut over 1 second stands at 1 -
    /// 0.25 = 0.75, ZoomIn from 1 to 2 at 1.25, and FadeInOut, already halfway through its first
    /// half, at 0.5. ZoomIn3Step ends at scale 4 when it runs out but at 3 when cut, hence the
    /// fourth column. Code 16 behaves like None.
    /// </summary>
    [Theory]
    [InlineData(kBG.None, 0, "new", "new")]
    [InlineData((kBG)16, 0, "new", "new")]
    [InlineData(kBG.FadeOut, 1, "old alpha 0.75", "old alpha 0")]
    [InlineData(kBG.FadeIn, 1, "old new alpha 0.25", "new")]
    [InlineData(kBG.FadeInOut, 1, "new alpha 0.5", "new alpha 0")]
    [InlineData(kBG.FadeOutIn, 1, "old alpha 0.5", "new")]
    [InlineData(kBG.Flicker, 1, "new off", "new")]
    [InlineData(kBG.Tilt, 1, "new camera size 0.5", "new")]
    [InlineData(kBG.ZoomIn, 1, "new scale 1.25", "new scale 2")]
    [InlineData(kBG.ZoomOut, 1, "new scale 1.75", "new")]
    [InlineData(kBG.ZoomIn3Step, 6, "new scale 1.25", "new scale 4", "new scale 3")]
    [InlineData(kBG.ZoomOut3Step, 6, "new scale 3.75", "new")]
    [InlineData(kBG.ExtremeZoomIn, 1, "new scale 2", "new scale 5")]
    [InlineData(kBG.HorizontalRotate, 1, "new turned 90", "new")]
    [InlineData(kBG.VerticalRotate, 34 / 60f, "new yaw 81", "new yaw 180", "new")]
    [InlineData(kBG.Reset, 0, "new", "new")]
    [InlineData(kBG.LookLeft, 1, "new at 5,0", "new at 20,0")]
    [InlineData(kBG.LookRight, 1, "new at -5,0", "new at -20,0")]
    [InlineData(kBG.LookAround, 1, "new at 20,0", "new")]
    public void Background(kBG effect, float seconds, string early, string end, string? cut = null) =>
        Check<UIBaseBackground>(seconds, early, end, cut, (layer, done) =>
        {
            // The first picture gives the fades something to work on: FadeOut never shows "new",
            // and FadeIn draws both pictures while it runs.
            layer.UpdateUI(new VNBackgroundData { IMAGE_NAME = "old" }, null);
            layer.UpdateUI(new VNBackgroundData { IMAGE_NAME = "new", EFFECT = effect }, done);
        });

    [Theory]
    [InlineData(kCHARACTER.None, 0, "body_0", "body_0")]
    [InlineData(kCHARACTER.FadeOut, 1, "body_0 alpha 0.75", "body_0 alpha 0")]
    [InlineData(kCHARACTER.FadeIn, 1, "body_0 alpha 0.25", "body_0")]
    [InlineData(kCHARACTER.ZoomIn, 1, "?", "body_0 scale 1.5")]
    [InlineData(kCHARACTER.ZoomOut, 1, "?", "body_0")]
    public void Character(kCHARACTER effect, float seconds, string early, string end) =>
        Check<UIBaseCharacter>(seconds, early, end, null, (layer, done) => layer.UpdateUI(
            [new() { CODE = 1, EFFECT = effect }, new() { POSITION = VNCharacterData.kPOSITION.Torso }], 0, done));

    /// <summary>
    /// AppearLeft still has three quarters of 360 to go at the early check, hence -270. POS_X does
    /// not show in these poses, since the slide ends at plain "a". Cutting FadeInOut drops alpha to
    /// 0 and keeps part of the grey, while running out leaves alpha alone and ends at grey 0.
    /// </summary>
    [Theory]
    [InlineData(kILLUST.None, 0, "a", "a")]
    [InlineData(kILLUST.FadeOut, 1, "a alpha 0.75", "a alpha 0")]
    [InlineData(kILLUST.FadeIn, 1, "a alpha 0.25", "a")]
    [InlineData(kILLUST.FadeInOut, 1, "a grey 128", "a grey 0", "a alpha 0 grey 136")]
    [InlineData(kILLUST.FadeOutIn, 1, "a grey 128", "a")]
    [InlineData(kILLUST.Tilt, 1, "a camera size 0.5", "a")]
    [InlineData(kILLUST.ZoomIn, 1, "a scale 1.25", "a scale 2")]
    [InlineData(kILLUST.ZoomOut, 1, "a scale 1.75", "a")]
    [InlineData(kILLUST.ZoomIn3Step, 6, "a scale 1.25", "a scale 4", "a scale 3")]
    [InlineData(kILLUST.ZoomOut3Step, 6, "a scale 3.75", "a")]
    [InlineData(kILLUST.ExtremeZoomIn, 1, "a scale 2", "a scale 5")]
    [InlineData(kILLUST.TurnOn, 1, "a clipped to 40x10", "a")]
    [InlineData(kILLUST.TurnOff, 1, "a clipped to 80x22", "a alpha 0")]
    [InlineData(kILLUST.RotateBottomToRight, 1, "?", "a")]
    [InlineData(kILLUST.AppearLeft, 1, "a at -270,0", "a")]
    [InlineData(kILLUST.AppearRight, 1, "a at 270,0", "a")]
    public void Illustration(kILLUST effect, float seconds, string early, string end, string? cut = null) => Check<UIBaseIllust>(
        seconds, early, end, cut, (layer, done) => layer.UpdateUI([new() { IMAGE_NAME = "a", EFFECT = effect, POS_X = 100 }], done));

    /// <summary>
    /// FlashOut plays the rig's clip, which takes alpha from 1 to 0.25 in half a second. It has
    /// moved 14 frames by the early check, so alpha is 1 - 0.75 * (14 / 30) = 0.65, not the 0.625
    /// of a full quarter second.
    /// </summary>
    [Theory]
    [InlineData(kSCREEN.None, 0, "fog", "fog")]
    [InlineData(kSCREEN.FadeOut, 1, "fog alpha 0.75", "fog alpha 0")]
    [InlineData(kSCREEN.FadeIn, 1, "fog alpha 0.25", "fog")]
    [InlineData(kSCREEN.FadeInOut, 1, "fog alpha 0.5", "fog alpha 0")]
    [InlineData(kSCREEN.FadeOutIn, 1, "fog alpha 0.5", "fog")]
    [InlineData(kSCREEN.Flicker, 1, "fog off", "empty off", "fog off")]
    [InlineData(kSCREEN.FlashOut, 0.5f, "fog alpha 0.65", "fog alpha 0.25")]
    [InlineData(kSCREEN.Bounce, 1, "fog scale 1.25", "fog")]
    [InlineData(kSCREEN.Shaking, 1, "?", "fog")]
    public void Overlay(kSCREEN effect, float seconds, string early, string end, string? cut = null) =>
        Check<UIBaseScreenEffect>(seconds, early, end, cut, (layer, done) =>
        {
            // The overlay takes no callback, so the clearing of its flag stands in for one.
            UIBaseVNLayer.OnFinishDirectionEvent.Add(done);
            layer.UpdateUI(new VNScreenData { IMAGE_NAME = "fog", EFFECT = effect });
        });

    private static void Check<T>(float seconds, string early, string end, string? cut, Action<T, Action> start) where T : UIBaseVNLayer
    {
        foreach (var isCut in (bool[])[false, true])
        {
            // Each trial has its own rig, so no pose or camera change carries over from the uncut
            // run to the cut one.
            using var rig = new NovelRig();
            var layer = NovelRig.Layer<T>();
            rig.Driver.Step();
            var trial = EffectTrial.Run(rig.Driver, layer, done =>
            {
                // The first step counts the frame in which the effect starts.
                start(layer, done);
                // With the starting frame these make 15 frames of 1/60 second, the quarter second
                // of the early column.
                rig.Driver.Step(14);
                if (early == "?") Assert.NotEqual(end, PoseOf(rig, layer));
                else Assert.Equal(early, PoseOf(rig, layer));
            }, isCut ? SceneDriver.FrameTime : null);

            // A row without a cut state expects the same pose both ways, and the end must be
            // reported exactly once.
            Assert.Equal((isCut ? cut ?? end : end, 1), (PoseOf(rig, layer), trial.Ends));
            // The early check alone takes a quarter second, so that is the least a trial can last,
            // even for an effect of length 0. The cut follows straight after it.
            Assert.Equal(isCut ? 0.25f : MathF.Max(seconds, 0.25f), trial.Seconds, tolerance: 0.08f);
        }
    }

    /// <summary>
    /// Adds the size of each clipping panel to the pose, which TurnOn and TurnOff need. The 0.25
    /// keeps the cast from dropping a pixel: 39.9 gives 40, not 39.
    /// </summary>
    private static string PoseOf(NovelRig rig, UIBaseVNLayer layer) => Pose.Join(
    [
        rig.PoseOf(layer),
        .. layer.Object.GetInChildren<Panel>().Where(panel => panel.Clipping != Clipping.None)
            .Select(panel => $"clipped to {(int)(panel.Width + 0.25f)}x{(int)(panel.Height + 0.25f)}"),
    ]);
}
