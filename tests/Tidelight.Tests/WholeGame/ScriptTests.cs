using Tidelight.Driver;
using Velmora;
using static Tidelight.DirectionSeqData;

namespace Tidelight.Tests;

/// <summary>Every script is started where a player starts it, and every line of every branch is shown and drawn.</summary>
public sealed class ScriptTests
{
    private const int StormLantern = 201;
    private const int EpisodeOfTheNights = 1036;

    private static readonly List<DirectionSeqData> Episodes = AccountSetup.ReadTable<DirectionSeqData>("DIRECTION_SEQ");
    private static readonly List<VNSelectData> Options = AccountSetup.ReadTable<VNSelectData>("SELECT");

    public static TheoryData<int> Readable => [.. Episodes.Where(row => row.TYPE != kTYPE.Gift).Select(row => row.INDEX)];

    [Theory]
    [MemberData(nameof(Readable))]
    public void Every_branch_plays_to_the_lobby_without_a_warning(int episode)
    {
        var row = Episodes.Single(row => row.INDEX == episode);
        var lines = ScriptOf(row);
        var choices = lines.Where(line => line.SELECT.GROUP_CODE != 0)
            .Select(line => Options.FindAll(option => option.GROUP_CODE == line.SELECT.GROUP_CODE)).ToList();

        using var game = GameDriver.InLobby(account => account.AtScene(11).Settled().Holding(kITEM.DLC, 1).Holding(StormLantern, 1)
            .WithFavor(kCHARACTER.Juvi, 60).WithFavor(kCHARACTER.Kez, 60).WithFavor(kCHARACTER.Tavren, 60));
        game.StartAds();

        // An option's own line is its button.
        var unseen = lines.Select(line => line.INDEX)
            .Except(choices.SelectMany(group => group).Select(option => option.BUTTON_INDEX)).ToHashSet();
        game.Stepped += () =>
        {
            var isShown = game.Story.GetCurrentDirection()?.INDEX == episode && GameManager.Instance.IsActive<UIScript>();
            if (isShown && unseen.Remove(game.Line)) game.Capture(0.1f).Release();
        };

        for (var pass = 0; pass < choices.Select(group => group.Count).Append(1).Max(); pass++)
        {
            var picks = choices.Select(group => group[pass % group.Count].SELECT_INDEX).ToArray();
            Start(game, row);
            var stop = game.FinishEpisode(picks);
            if (stop == StoryStop.Retry) game.TapThrough("retryDiamond");
            if (stop == StoryStop.NightList) game.SpendNightWith(kCHARACTER.Rudo);
            game.ReadToLobby();
        }

        Assert.Empty(unseen);
        Assert.Empty(game.Host.Warnings.Concat(game.Host.Errors));
    }

    [Fact]
    public void Every_gift_talk_plays_without_a_warning()
    {
        var gifts = Episodes.FindAll(row => row.TYPE == kTYPE.Gift);
        using var game = GameDriver.InLobby(account => gifts.ForEach(gift => account.Settled().Holding(gift.PAY.NEED_INDEX, 1)));
        foreach (var gift in gifts)
        {
            game.OpenMemoriesOf((kCHARACTER)gift.SCENE_INFO.CHAR_CODE);
            game.TapGift(gift.PAY.NEED_INDEX);
            game.Tap("send");
            game.HearGiftTalk();
            Assert.All(ScriptOf(gift), line => Assert.True(game.Sees(line.SCRIPT.GetText())));

            game.TapThrough("close");
            game.Back();
            game.Back();
            game.CloseLobbyOffers();
        }
        Assert.Empty(game.Host.Warnings.Concat(game.Host.Errors));
    }

    private static List<VNStoryData> ScriptOf(DirectionSeqData row) => AccountSetup.ReadTable<VNStoryData>($"STORY/{row.DIRECTION_FILE}");

    private static void Start(GameDriver game, DirectionSeqData row)
    {
        switch (row.TYPE)
        {
            case kTYPE.Memory or kTYPE.HappyEnding:
                game.StartFromMemories(row.INDEX);
                break;
            case kTYPE.DLC:
                game.Tap("special");
                game.Confirm();
                break;
            case kTYPE.Night:
                game.Arrange(account => account.Story.IN_PROGRESS = new InProgress { DIRECTION_INDEX = EpisodeOfTheNights, INDEX = 52 });
                game.StartEpisode(EpisodeOfTheNights);
                game.FinishEpisode();
                game.SpendNightWith((kCHARACTER)row.SCENE_INFO.CHAR_CODE);
                break;
            default:
                game.StartEpisode(row.INDEX);
                break;
        }
    }
}
