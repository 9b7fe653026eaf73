using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tools.Shots;

/// <summary>Every line of every branch of one script, once its text and effects have settled, as a player reads it.</summary>
public static class ScriptShots
{
    /// <summary>The built-in start of the prologue, which a new player reads before the bundles are loaded.</summary>
    public const string Opening = "prologue_opening";

    private const float LongestEffect = 10;
    private const float Frame = 0.1f;
    private const float BlinkStep = 0.05f;
    private const float LongestBlink = 1;

    /// <summary>The shot takers of the named scripts; a gift talk is read in the memory storage, after its gift.</summary>
    public static List<(string Name, Action<Photographer> Take)> Find(string[] names)
    {
        var readable = AccountSetup.ReadTable<DirectionSeqData>("DIRECTION_SEQ");
        var known = readable.Select(row => row.DIRECTION_FILE).Prepend(Opening).ToList();
        var unknown = names.Except(known).ToList();
        if (unknown.Count > 0)
        {
            throw new ToolException($"No episode reads the script {string.Join(", ", unknown)}; these do: {string.Join(", ", known)}.");
        }
        return
        [
            .. names.Contains(Opening) ? [(Opening, TakeOpening)] : Array.Empty<(string, Action<Photographer>)>(),
            .. readable.Where(row => names.Contains(row.DIRECTION_FILE))
                .Select(row => (row.DIRECTION_FILE, (Action<Photographer>)(photographer => Take(photographer, row)))),
        ];
    }

    private static void Take(Photographer photographer, DirectionSeqData row)
    {
        if (row.TYPE == DirectionSeqData.kTYPE.Gift) TakeGiftTalk(photographer, row);
        else TakeEpisode(photographer, row);
    }

    private static void TakeEpisode(Photographer photographer, DirectionSeqData row)
    {
        using var game = GameDriver.ForAnyEpisode(photographer.Device);
        ShootEachLine(game, photographer, () => game.Story.GetCurrentDirection()?.INDEX == row.INDEX && !VNTools.IsResourcesFolder);
        game.ReadEveryBranch(row);
    }

    /// <summary>The gift given on its heroine's page: each line once it is shown, then the talk's end and the page after it.</summary>
    private static void TakeGiftTalk(Photographer photographer, DirectionSeqData row)
    {
        var (character, gift) = ((kCHARACTER)row.SCENE_INFO.CHAR_CODE, row.PAY.NEED_INDEX);
        using var game = GameDriver.InLobby(account => account.AtScene(11).Settled().Holding(gift, 1), photographer.Device);
        game.OpenMemoriesOf(character);
        game.TapGift(gift);
        game.TapThrough("send");

        // A line has been shown when the next one starts to type, or when the talk is over.
        var shown = 0;
        while (game.Find<UIFavor>() == null)
        {
            game.Run(Frame);
            var started = game.World.FindAll<UIGiftTalkSlot>().Count(slot => slot.Object.IsActive);
            for (; shown < started - 1; shown++) photographer.Take(game, $"{shown + 1:000}");
        }
        game.RunUntilIdle();
        photographer.Take(game, $"{shown + 1:000}");
        game.TapThrough("close");
        photographer.Take(game, "end");
    }

    /// <summary>A new player from the first start, taking the next option each time, until a reading shows no new line.</summary>
    private static void TakeOpening(Photographer photographer)
    {
        var shot = new HashSet<int>();
        for (int place = 0, seen = -1; seen < shot.Count; place++)
        {
            seen = shot.Count;
            using var game = GameDriver.Start(photographer.Device);
            ShootEachLine(game, photographer, () => VNTools.IsResourcesFolder, shot);
            game.GetPastLoading(place);
        }
    }

    private static void ShootEachLine(GameDriver game, Photographer photographer, Func<bool> isReading, HashSet<int>? shot = null)
    {
        shot ??= [];
        game.BeforeReadingOn = () =>
        {
            if (!isReading() || !GameManager.Instance.IsActive<UIScript>() || !shot.Add(game.Line)) return;
            for (var waited = 0f; waited < LongestEffect && game.Story.IsEnableDirection(); waited += Frame) game.Run(Frame);
            game.Run(Frame);

            // A face is judged with its eyes open.
            for (var waited = 0f; waited < LongestBlink && game.World.FindAll<UICharacterSlot>().Any(slot => slot.IsBlinking); waited += BlinkStep)
                game.Run(BlinkStep);
            photographer.Take(game, $"{game.Line:000}");
        };
    }
}
