/*
 * Builds sample story lines, one for each nonzero member of the effect enums of four layers, and
 * plays them on a driver. `All` hands `Each` a pair of enums and a delegate per layer. `Each`
 * makes a new `Dialogue` line for every code and lets the delegate write the effect into it, with
 * `Illustrations` and `OverlayFor` picking images that suit the code. `Start` then takes such a
 * line and a running game.
 */
using Tidelight.Driver;
using Velmora;
using kPOSITION = Velmora.VNCharacterData.kPOSITION;

namespace Tidelight.Tools;

/// <summary>A story line for every effect code of every layer, for looking at and for timing.</summary>
public static class EffectSamples
{
    public static IEnumerable<(string Layer, string Effect, VNStoryData Line)> All() =>
    [
        .. Each<VNBackgroundData.kEFFECT, UIBackground.kEFFECT>("background", (line, code) =>
            line.BG = new VNBackgroundData { IMAGE_NAME = "quay_day", EFFECT = code }),
        .. Each<VNCharacterData.kEFFECT, UICharacterSlot.kEFFECT>("character", (line, code) => line.CHARACTER[0].EFFECT = code),
        .. Each<VNIllustData.kEFFECT, UIIllust.kEFFECT>("illustration", (line, code) =>
            (line.CHARACTER, line.ILLUST) = ([], Illustrations(code))),
        .. Each<VNScreenData.kEFFECT, UIScreenEffect.kEFFECT>("overlay", (line, code) =>
            line.SCREEN_EFFECT = new VNScreenData { IMAGE_NAME = OverlayFor(code), EFFECT = code }),
    ];

    /// <summary>Two characters on the quay, of whom the first one speaks.</summary>
    public static VNStoryData Dialogue(int speaker = 2, int listener = 3, string background = "quay_night") => new()
    {
        BG = new VNBackgroundData { IMAGE_NAME = background },
        CHARACTER =
        [
            new VNCharacterData { CODE = speaker, FACE = 1, POSITION = kPOSITION.Left },
            new VNCharacterData { CODE = listener, MOUTH = true, POSITION = kPOSITION.Right },
        ],
        SCRIPT = new VNScriptData
        {
            NAME_CODE = speaker,
            ENGLISH = "Ninety years that light has burned, and it picks the night of your ferry to go out.",
            KOREAN = "구십 년을 타던 불이 하필 네가 배를 타고 온 밤에 꺼지다니.",
            SPANISH = "Noventa años ardiendo, y esa luz elige la noche de tu llegada para apagarse.",
        },
    };

    /// <summary>Starts a line after one that has only put up the quay at night.</summary>
    public static void Start(GameDriver game, VNStoryData line)
    {
        game.PlayLines(new VNStoryData { BG = Dialogue().BG }, line);
        game.Story.MoveToNext(isSkip: false);
    }

    private static IEnumerable<(string, string, VNStoryData)> Each<TBase, TOwn>(string layer, Action<VNStoryData, TBase> apply)
        where TBase : struct, Enum where TOwn : struct, Enum
    {
        // The UI enum may name codes that the data enum lacks, so both are walked, boxed as Enum
        // to fit one sequence. A number named in both gives two lines, one under each name.
        foreach (var code in Enum.GetValues<TBase>().Cast<Enum>().Concat(Enum.GetValues<TOwn>().Cast<Enum>()))
        {
            if (Convert.ToInt32(code) == 0) continue;
            // The delegates change the line in place, so each code needs its own; a shared one
            // would leave all results with the last effect.
            var line = Dialogue();
            // Goes by number, because a member of TOwn is of another type and its value may have
            // no name in TBase.
            apply(line, EnumExtension.Parse<TBase>(Convert.ToInt32(code)));
            yield return (layer, code.ToString(), line);
        }
    }

    private static List<VNIllustData> Illustrations(VNIllustData.kEFFECT code)
    {
        // The order of the arms matters: the UI enum's names are tried first, then codes that the
        // data enum doesn't define, so the comparison with ZoomIn3Step sees defined codes only.
        return (UIIllust.kEFFECT)code switch
        {
            UIIllust.kEFFECT.Appear3Step => [Item("cut_button", -110, 300), Item("cut_flask", 110, 100)],
            UIIllust.kEFFECT.Comics => [Item("comic_bell"), Item("comic_wave")],
            UIIllust.kEFFECT.GunHand or UIIllust.kEFFECT.GunHandSpread => [Item("hand_lantern", -300)],
            _ when !Enum.IsDefined(code) => [Item("comic_wave")],
            _ when code < VNIllustData.kEFFECT.ZoomIn3Step => [Item("ill_arrival")],
            _ => [Item("cut_chart", 0, 160)],
        };

        VNIllustData Item(string name, int x = 0, int y = 0) => new() { IMAGE_NAME = name, EFFECT = code, POS_X = x, POS_Y = y };
    }

    /// <summary>
    /// The first arm that fits wins, so the door range goes before the wide test up to Bounce, from
    /// which FlashOut is held out.
    /// </summary>
    private static string OverlayFor(VNScreenData.kEFFECT code) => (UIScreenEffect.kEFFECT)code switch
    {
        >= UIScreenEffect.kEFFECT.OpenRight and <= UIScreenEffect.kEFFECT.CloseBoth => "door",
        UIScreenEffect.kEFFECT.DisappearRight => "fog",
        _ when code <= VNScreenData.kEFFECT.Bounce && code != VNScreenData.kEFFECT.FlashOut => "glow",
        _ => "",
    };
}
