/*
 * Plays the episodes of the story table through the game driver and fails on a line that is never
 * shown, a card hidden under the bars, or a warning or error of the host. Gift talks are left out
 * of the theory and share one game in a test of their own, which opens each from the lobby and
 * returns there.
 */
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
        var hidden = new List<string>();
        game.Stepped += () =>
        {
            var isShown = game.Story.GetCurrentDirection()?.INDEX == episode && GameManager.Instance.IsActive<UIScript>();
            // Remove is true only the first time a line is met, so each line is drawn and measured
            // once, however many branches or steps show it again.
            if (!isShown || !unseen.Remove(game.Line)) return;
            // The picture itself is not looked at. Drawing it gives drawing the chance to report a
            // warning, which the end of the test checks for.
            game.Capture(0.1f).Release();
            hidden.AddRange(CardsUnderTheBars(game).Select(card => $"line {game.Line}: {card}"));
        };
        game.ReadEveryBranch(row);

        Assert.Empty(unseen);
        Assert.Empty(hidden);
        Assert.Empty(game.Host.Warnings.Concat(game.Host.Errors));
    }

    // The cards whose place reaches up under the top bar or the row of the story's options, which are drawn over them. A card
    // that an effect zooms or turns is measured at its own size, as a close-up may fill the screen.
    private static IEnumerable<string> CardsUnderTheBars(GameDriver game)
    {
        // Y grows upwards on the screen, so the bars are the live colliders whose centre lies
        // above this height.
        var middle = game.World.Settings.ScreenSize.Y / 2;
        var bars = new[] { game.Find<UITopbar>()?.Object, game.Find<UIStoryOption>()?.Object }
            .SelectMany(bar => bar?.GetInChildren<Collider>() ?? [])
            .Where(collider => collider.IsLive)
            .Select(collider => collider.Area.Transformed(collider.Transform.LocalToWorld * Camera.ViewOf(game.World, collider.Object.Layer)))
            .Where(area => area.Center.Y > middle)
            .ToList();
        // Min throws on an empty list, and without bars nothing can be covered.
        if (bars.Count == 0) yield break;
        var bottom = bars.Min(area => area.Min.Y);
        foreach (var slot in game.World.FindAll<UIIllustSlot>().Where(slot => slot.IsLive && slot.IsCutScene()))
        {
            // The matrix is that of the slot's parent, which leaves out any scale or turn set on
            // the slot or the picture.
            var layer = slot.Transform.Parent!.LocalToWorld * Camera.ViewOf(game.World, slot.Object.Layer);
            foreach (var picture in slot.Object.GetInChildren<Picture>().Where(picture => picture.IsLive))
            {
                var center = Vector2.Transform(picture.Area.Center, picture.ToScreen);
                // The length of the transformed unit vector is the scale in height. A picture 400
                // high at scale 1.5 with its centre at 900 reaches 900 + 200 * 1.5 = 1200, so bars
                // that begin at 1150 cover 50 pixels.
                var top = center.Y + picture.Area.Size.Y / 2 * Vector2.TransformNormal(Vector2.UnitY, layer).Length();
                if (top > bottom) yield return $"{picture.Texture?.Name} reaches {top - bottom:0} pixels under the bars";
            }
        }
    }

    [Fact]
    public void Every_gift_talk_plays_without_a_warning()
    {
        var gifts = Episodes.FindAll(row => row.TYPE == DirectionSeqData.kTYPE.Gift);
        // One of each gift is put in the account up front, as the loop gives them all away in the
        // same game.
        using var game = GameDriver.InLobby(account => gifts.ForEach(gift => account.Settled().Holding(gift.PAY.NEED_INDEX, 1)));
        foreach (var gift in gifts)
        {
            game.OpenMemoriesOf((kCHARACTER)gift.SCENE_INFO.CHAR_CODE);
            game.TapGift(gift.PAY.NEED_INDEX);
            game.Tap("send");
            game.HearGiftTalk();
            Assert.All(GameDriver.ScriptOf(gift), line => Assert.True(game.Sees(line.SCRIPT.GetText())));

            // The next gift is opened from the lobby, so everything that this one has opened is
            // closed again first.
            game.TapThrough("close");
            game.Back();
            game.Back();
            game.CloseLobbyOffers();
        }
        Assert.Empty(game.Host.Warnings.Concat(game.Host.Errors));
    }
}
