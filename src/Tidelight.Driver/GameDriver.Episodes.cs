using Velmora;
using Velmora.Driver;
using static Tidelight.DirectionSeqData;

namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    private const int StormLantern = 201;

    /// <summary>A player with ads running who may start any episode but a gift talk: past the last main episode, holding the
    /// special episode and a storm lantern, with every heroine's favor full.</summary>
    public static GameDriver ForAnyEpisode(DriverOptions? options = null)
    {
        var game = InLobby(account => account.AfterLastEpisode().Settled().Holding(kITEM.DLC, 1).Holding(StormLantern, 1)
            .WithFavor(kCHARACTER.Juvi, 60).WithFavor(kCHARACTER.Kez, 60).WithFavor(kCHARACTER.Tavren, 60), options);
        game.StartAds();
        return game;
    }

    /// <summary>The lines of an episode's script.</summary>
    public static List<VNStoryData> ScriptOf(DirectionSeqData row) => AccountSetup.ReadTable<VNStoryData>($"STORY/{row.DIRECTION_FILE}");

    /// <summary>The option groups that an episode offers, in the order of its lines.</summary>
    public static List<List<VNSelectData>> ChoicesOf(DirectionSeqData row)
    {
        var options = AccountSetup.ReadTable<VNSelectData>("SELECT");
        return
        [
            .. ScriptOf(row).Where(line => line.SELECT.GROUP_CODE != 0)
                .Select(line => options.FindAll(option => option.GROUP_CODE == line.SELECT.GROUP_CODE)),
        ];
    }

    /// <summary>Reads an episode from the lobby back to the lobby as often as its widest choice has options, taking the next
    /// option of every choice each time, so that every branch is read.</summary>
    public void ReadEveryBranch(DirectionSeqData row)
    {
        var choices = ChoicesOf(row);
        for (var pass = 0; pass < choices.Select(group => group.Count).Append(1).Max(); pass++)
        {
            var picks = choices.Select(group => group[pass % group.Count].SELECT_INDEX).ToArray();
            StartAnywhere(row);
            var stop = FinishEpisode(picks);
            if (stop == StoryStop.Retry) TapThrough("retryDiamond");
            if (stop == StoryStop.NightList) SpendNightWith(kCHARACTER.Rudo);
            ReadToLobby();
        }
    }

    /// <summary>Starts an episode from the lobby where a player starts it; a night after the end of the episode of the nights.</summary>
    public void StartAnywhere(DirectionSeqData row)
    {
        switch (row.TYPE)
        {
            case kTYPE.Memory or kTYPE.HappyEnding:
                StartFromMemories(row.INDEX);
                break;
            case kTYPE.DLC:
                Tap("special");
                Confirm();
                break;
            case kTYPE.Night:
                var nights = ContentFacts.OfType(kTYPE.Main).First(main => main.SCENE_NUMBER.CURRENT == row.SCENE_NUMBER.CURRENT).INDEX;
                Arrange(account => account.Story.IN_PROGRESS = new InProgress { DIRECTION_INDEX = nights, INDEX = ScriptOf(Story.GetDirection(nights)!)[^1].INDEX });
                StartEpisode(nights);
                FinishEpisode();
                SpendNightWith((kCHARACTER)row.SCENE_INFO.CHAR_CODE);
                break;
            default:
                StartEpisode(row.INDEX);
                break;
        }
    }
}
