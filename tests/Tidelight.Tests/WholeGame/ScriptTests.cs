using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

/// <summary>Every script is started where a player starts it, and every line of every branch is shown and drawn.</summary>
public sealed class ScriptTests
{
    private static readonly List<DirectionSeqData> Episodes = AccountSetup.ReadTable<DirectionSeqData>("DIRECTION_SEQ");

    public static TheoryData<int> Readable => [.. Episodes.Where(row => row.TYPE != DirectionSeqData.kTYPE.Gift).Select(row => row.INDEX)];

    [Theory]
    [MemberData(nameof(Readable))]
    public void Every_branch_plays_to_the_lobby_without_a_warning(int episode)
    {
        var row = Episodes.Single(row => row.INDEX == episode);
        using var game = GameDriver.ForAnyEpisode();

        // An option's own line is its button.
        var unseen = GameDriver.ScriptOf(row).Select(line => line.INDEX)
            .Except(GameDriver.ChoicesOf(row).SelectMany(group => group).Select(option => option.BUTTON_INDEX)).ToHashSet();
        game.Stepped += () =>
        {
            var isShown = game.Story.GetCurrentDirection()?.INDEX == episode && GameManager.Instance.IsActive<UIScript>();
            if (isShown && unseen.Remove(game.Line)) game.Capture(0.1f).Release();
        };
        game.ReadEveryBranch(row);

        Assert.Empty(unseen);
        Assert.Empty(game.Host.Warnings.Concat(game.Host.Errors));
    }

    [Fact]
    public void Every_gift_talk_plays_without_a_warning()
    {
        var gifts = Episodes.FindAll(row => row.TYPE == DirectionSeqData.kTYPE.Gift);
        using var game = GameDriver.InLobby(account => gifts.ForEach(gift => account.Settled().Holding(gift.PAY.NEED_INDEX, 1)));
        foreach (var gift in gifts)
        {
            game.OpenMemoriesOf((kCHARACTER)gift.SCENE_INFO.CHAR_CODE);
            game.TapGift(gift.PAY.NEED_INDEX);
            game.Tap("send");
            game.HearGiftTalk();
            Assert.All(GameDriver.ScriptOf(gift), line => Assert.True(game.Sees(line.SCRIPT.GetText())));

            game.TapThrough("close");
            game.Back();
            game.Back();
            game.CloseLobbyOffers();
        }
        Assert.Empty(game.Host.Warnings.Concat(game.Host.Errors));
    }
}
