/*
 * Runs the effects of four story layers, each row twice: once to its end and once cut short. A
 * test hands Check two functions, one that starts an effect with a callback and one that describes
 * the layer as text, together with its table. Check plays the rows in order on the one shared
 * layer through EffectTrial, and compares the length, the description and the number of callbacks.
 * Because the layer is not rebuilt between runs, a leftover from one row shows up in the
 * description of a later one.
 */
using Tidelight.Driver;
using Velmora;
using Velmora.Driver;
using kBG = Tidelight.UIBackground.kEFFECT;
using kCHAR = Tidelight.UICharacterSlot.kEFFECT;
using kILLUST = Tidelight.UIIllust.kEFFECT;
using kSCREEN = Tidelight.UIScreenEffect.kEFFECT;

namespace Tidelight.Tests;

// Each row gives an effect's length, its state when run out and, where that differs, its state when cut after a quarter of
// a second. A table shares one game, which also shows that no effect leaves anything behind for the next.
public sealed class LayerEffectTests : IDisposable
{
    /// <summary>
    /// Also the name of one of the frame shapes, which matters where Illustration strips it from
    /// the description.
    /// </summary>
    private const string Drawing = "GunHandRec";

    /// <summary>
    /// The test class is created anew for each test, so the four tables do not share a game with
    /// each other, only the rows within one.
    /// </summary>
    private readonly GameDriver _game = GameDriver.ForStory();

    private static Camera Camera => UtilManager.Instance.FindObject<Camera>("MainCamera")!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Background() => Check<UIBackground, kBG>(
        (layer, code, done) =>
        {
            // Gives the effect a picture to change from. No row mentions quay_night, so a run that
            // leaves the old picture showing fails.
            layer.UpdateUI(new VNBackgroundData { IMAGE_NAME = "quay_night" }, null);
            // The layer's effect is cast to the one of the data by number, so the two enums have
            // to keep the same values.
            layer.UpdateUI(new VNBackgroundData { IMAGE_NAME = "quay_day", EFFECT = (VNBackgroundData.kEFFECT)code }, done);
        },
        layer => Pose.Join([.. ShownPictures(layer).Select(Pose.Of)]),
        new(kBG.Shadow, 1, "quay_day grey 65"),
        new(kBG.KeepLeft, 0, "quay_day at 360,0"),
        new(kBG.KeepRight, 0, "quay_day at -360,0"),
        new(kBG.Shaking, 1, "quay_day"),
        new(kBG.MediumShaking, 1, "quay_day"),
        new(kBG.StrongShaking, 1, "quay_day"),
        new(kBG.BlurOn, 1, "quay_day Blur 0.0014"),
        new(kBG.BlurOff, 0, "quay_day"),
        new(kBG.RefractionOn, 0, "quay_day Refraction 0.01"),
        new(kBG.RefractionOff, 0, "quay_day"),
        new(kBG.KeepLeftFadeOutIn, 1, "quay_day at 360,0"),
        new(kBG.KeepRightFadeOutIn, 1, "quay_day at -360,0"));

    /// <summary>
    /// A slot is described by its own place, the picture of its body and, when its pivot has an
    /// alpha of 0, the word "unseen". Single demands that exactly one slot is there. The two
    /// Disappear effects are the ones whose cut shows: run out they rest at 640 to the side, cut
    /// they are at 841.33.
    /// </summary>
    [Fact]
    public void Listening_character() => Check<UICharacter, kCHAR>(
        (layer, code, done) => layer.UpdateUI([new() { CODE = 2, EFFECT = (VNCharacterData.kEFFECT)code }], 0, done),
        layer => layer.Object.GetInChildren<UICharacterSlot>().Select(slot => Pose.Join(
            Pose.Of(slot.Transform),
            Pose.Of(slot.Object.Find("Body")!.Get<Picture>()!),
            slot.Object.Find("m_WidgetOfScalePivot")!.Widget!.Alpha == 0 ? "unseen" : "")).Single(),
        new(kCHAR.HologramOff, 0, "at 0,100 alpha 0 grey 137 unseen"),
        new(kCHAR.Reverse, 0, "at 0,100 yaw 180 grey 137"),
        new(kCHAR.Damage, 1, "at 0,100"),
        new(kCHAR.BlurOn, 0, "at 0,100 grey 137 Blur 0.004"),
        new(kCHAR.BlurOff, 0, "at 0,100 grey 137"),
        new(kCHAR.HologramOn, 0, "at 0,100 grey 137 Hologram 0.9"),
        new(kCHAR.AppearLeft, 0.5f, "at 0,100 grey 137"),
        new(kCHAR.AppearRight, 0.5f, "at 0,100 grey 137"),
        new(kCHAR.DisappearLeft, 0.5f, "at -640,100 grey 137", "at -841.33,100 grey 137"),
        new(kCHAR.DisappearRight, 0.5f, "at 640,100 grey 137", "at 841.33,100 grey 137"));

    /// <summary>
    /// The drawing's name is removed only where a space follows. "GunHandRec at -30,0" becomes "at
    /// -30,0", while a shape at rest, whose text is the bare "GunHandRec", keeps its name, and so
    /// does "GunHandRecEdge". That leaves shape, offset of the drawing, and edge. "unfilled" stands
    /// in no row, so a picture that stays partly filled fails the test.
    /// </summary>
    [Fact]
    public void Illustration() => Check<UIIllust, kILLUST>(
        (layer, code, done) =>
            layer.UpdateUI([new() { IMAGE_NAME = Drawing, EFFECT = (VNIllustData.kEFFECT)code, POS_X = -30 }], done),
        layer => Pose.Join([.. ShownPictures(layer).Select(picture =>
            Pose.Join(Pose.Of(picture).Replace(Drawing + " ", ""), picture.FillAmount < 1 ? "unfilled" : "")), WhereIs(layer)]),
        new(kILLUST.Comics, 1, "TriangleLeft at -30,0 scale 2 TriangleLeftEdge around 0,277"),
        new(kILLUST.RightComics, 1, "TriangleRight at -30,0 scale 2 TriangleRightEdge around 0,65"),
        new(kILLUST.GunHand, 1 + 13 / 60f, "GunHandRec at -30,0 GunHandRecEdge around 0,240"),
        new(kILLUST.KeepTriLeft, 0, "TriangleLeft at -30,0 scale 2 TriangleLeftEdge around 0,277"),
        new(kILLUST.KeepTriRight, 0, "TriangleRight at -30,0 scale 2 TriangleRightEdge around 0,65"),
        new(kILLUST.GunHandSpread, 1, "GunHandRec at -30,0 GunHandRecEdge around 0,240"),
        new(kILLUST.Appear3Step, 1, "GunHandRec around -30,0", IsCuttable: false));

    /// <summary>
    /// The description covers the layer and the camera besides the pictures, so a shake or a jump
    /// that leaves one of them out of place is noticed. Rain shows why particles are included: run
    /// out it has none left, cut it still has them, while Fire keeps them in both cases.
    /// </summary>
    [Fact]
    public void Overlay() => Check<UIScreenEffect, kSCREEN>(
        (layer, code, done) =>
        {
            // The overlay takes no callback, so the clearing of its flag stands in for one.
            layer.UpdateUI(new VNScreenData());
            // The list is static and shared by the layers, so it is emptied first; a handler left
            // from an earlier run would be called as well.
            UIBaseVNLayer.OnFinishDirectionEvent.Clear();
            // Added before the effect starts, or one that ends at once would finish unheard.
            UIBaseVNLayer.OnFinishDirectionEvent.Add(done);
            layer.UpdateUI(new VNScreenData { IMAGE_NAME = "door", EFFECT = (VNScreenData.kEFFECT)code });
        },
        layer => Pose.Join(
        [
            .. ShownPictures(layer).Select(Pose.Of), Pose.Of(layer.Transform), Pose.Of(Camera),
            layer.Object.GetInChildren<Particles>().Any(particles => particles.IsPlaying) ? "particles" : "",
        ]),
        new(kSCREEN.ZoomIn, 1, "door scale 2"),
        new(kSCREEN.ZoomOut, 1, "door"),
        new(kSCREEN.ZoomIn3Step, 6, "door scale 4"),
        new(kSCREEN.ZoomOut3Step, 6, "door"),
        new(kSCREEN.ExtremeZoomIn, 1, "door scale 5"),
        new(kSCREEN.Jump, 0.5f, "door"),
        new(kSCREEN.Explosion, 1, "door"),
        new(kSCREEN.Rain, 1, "door", "door particles"),
        new(kSCREEN.Fire, 1, "door particles"),
        new(kSCREEN.DisappearRight, 1, "door at 720,0", "door at 912,0"),
        new(kSCREEN.OpenRight, 0.9f, "door at 740,0"),
        new(kSCREEN.CloseLeft, 0.6f, "door"),
        new(kSCREEN.OpenBoth, 0.9f, "door at 740,0 door at -740,0 yaw 180"),
        new(kSCREEN.CloseBoth, 0.6f, "door at 360,0 door at -360,0 yaw 180"),
        new(kSCREEN.MediumShaking, 1, "door"),
        new(kSCREEN.StrongShaking, 1, "door"));

    /// <summary>
    /// Pictures that are not live or have no texture are left out, so spare parts of a layer do not
    /// appear in the text.
    /// </summary>
    private static IEnumerable<Picture> ShownPictures(Component layer) =>
        layer.Object.GetInChildren<Picture>().Where(picture => picture is { IsLive: true, Texture: not null });

    /// <summary>
    /// Gives the place on the screen of the first shown picture, rounded to whole units. The
    /// pattern only names the value and always matches. With no picture shown, First throws.
    /// </summary>
    private static string WhereIs(UIIllust layer) =>
        ShownPictures(layer).First().Transform.WorldPosition is var at ? $"around {at.X:0},{at.Y:0}" : "";

    private void Check<TLayer, TCode>(Action<TLayer, TCode, Action> start, Func<TLayer, string> pose, params Row<TCode>[] rows)
        where TLayer : UIBaseVNLayer where TCode : struct, Enum
    {
        var layer = GameManager.Instance.GetObject<TLayer>()!;
        // Compares the table with the enum without its default value. An effect without a row
        // fails here, and so does a row given twice; the order of the rows is free.
        Assert.Equal(Enum.GetValues<TCode>().Where(code => !code.Equals(default(TCode))), rows.Select(row => row.Code).Order());
        Assert.All(rows, row =>
        {
            var whole = EffectTrial.Run(_game, layer, done => start(layer, row.Code, done));
            // The 1 is the number of callbacks: an effect that ends twice could push the story on
            // twice, and one that never ends would hold it up.
            Assert.Equal((row.End, 1), (pose(layer), whole.Ends));
            Assert.Equal(row.Seconds, whole.Seconds, tolerance: 0.08f);

            // Starts the same effect again on the layer as the first run left it.
            var cut = EffectTrial.Run(_game, layer, done => start(layer, row.Code, done), cutAfter: 0.25f);
            Assert.Equal((row.Cut ?? row.End, 1), (pose(layer), cut.Ends));
            // A cut effect has to end at the cut. Appear3Step does not let itself be cut and still
            // takes its full second.
            Assert.Equal(row.IsCuttable ? 0.25f : row.Seconds, cut.Seconds, tolerance: 0.08f);
        });
    }

    /// <summary>
    /// Cut stays null when cutting leads to the same state as running out, and End is then used for
    /// both.
    /// </summary>
    private sealed record Row<TCode>(TCode Code, float Seconds, string End, string? Cut = null, bool IsCuttable = true);
}
