/*
 * Covers the shared item pieces of the interface: the reward popup, combining pieces into a gift,
 * the tooltip of a held cell, the fade and the touch effect. Popups are opened directly through
 * the game's own managers, and the driver then runs frames, taps and reads what is on screen. The
 * last two tests need no account and use an empty stage.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class ItemTests
{
    private const int Compass = 501;
    private const int CompassPiece = 511;

    [Fact]
    public void Rewards_are_shown_one_to_a_confirm_and_an_incomplete_set_as_a_count()
    {
        using var game = GameDriver.SignedIn(account => account.Holding(CompassPiece, 2));
        // The popup only shows rewards and does not add them: the account holds 2 pieces, so the
        // count reads 2/5 although one more is listed. The cell of an incomplete set shows the
        // whole gift, not the piece.
        UIItemPopup.Open(Reward(108, 20), Reward(CompassPiece, 1), Reward(107, 5));

        foreach (var (title, content, cell) in new[] { (108, "It’s yours!", 108), (CompassPiece, "2/5", Compass), (107, "It’s yours!", 107) })
        {
            // Each OK brings up the next reward, which needs time to settle before it is read.
            game.RunUntilIdle();
            Assert.Contains(TextManager.Instance.GetBundleText(title), game.Texts);
            Assert.Contains(content, game.Texts);
            Assert.Equal(cell, game.Get<UIItemSlot>().ItemCode);
            game.Tap("OK");
        }

        Assert.Null(game.Find<UIItemPopup>());
        Assert.Null(game.Find<UIItemSlot>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Combining_makes_the_gift_and_leads_to_its_character_unless_more_rewards_wait(bool hasMore)
    {
        // Combining takes five of the six pieces, leaving one piece and one compass.
        using var game = GameDriver.InLobby(account => account.AtScene(3).Holding(CompassPiece, 6).Settled());
        UIItemPopup.Open(hasMore ? [Reward(CompassPiece, 1), Reward(108, 1)] : [Reward(CompassPiece, 1)]);
        game.RunUntilIdle();
        game.Tap("Combine");
        game.RunUntilIdle();

        Assert.Equal((1, 1), (game.CountOf(Compass), game.CountOf(CompassPiece)));
        // With another reward waiting, the popup stays and the lobby remains behind it. Otherwise
        // the player is taken to the character's page.
        Assert.Equal(hasMore, game.Find<UIItemPopup>() != null);
        Assert.Equal(hasMore, game.Find<UILobby>() != null);
        Assert.Equal(hasMore, game.Find<UIMemoryStorageDetail>() == null);
    }

    /// <summary>
    /// The tooltip depends on both values: a selectable cell uses the touch for selecting, and an
    /// empty one has nothing to explain.
    /// </summary>
    [Theory]
    [InlineData(Compass, false, "A gift for Juvi")]
    [InlineData(9118, false, "Salt Toffee")]
    [InlineData(Compass, true, null)]
    [InlineData(UIItemSlot.kEMPTY, false, null)]
    [InlineData(UIItemSlot.kEMPTY, true, null)]
    public void A_held_cell_explains_itself_on_screen_unless_it_is_selectable_or_empty(int itemCode, bool isSelectable, string? tooltip)
    {
        using var game = GameDriver.SignedIn();
        var cell = new CellList<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT).Add(GameManager.Instance.GetUIRoot()!);
        cell.UpdateUI(itemCode, 1, isSelectable);
        // Close to the top right corner of the stage, where a tooltip that was not shifted would
        // run over the edge.
        cell.Transform.Position = new Vector2(280, 560);

        // Pressed but not yet released, since the tooltip lasts only as long as the touch.
        game.Press(game.CenterOf(cell.Object));
        Assert.Equal(tooltip != null, game.Find<UIItemInfoPopup>() != null);
        if (tooltip != null) Assert.True(game.Sees(tooltip));
        Assert.All(game.Labels, label => Assert.InRange(game.CenterOf(label.Object).Y, 0, 1280));
        if (game.Find<UIItemInfoPopup>() is { } shown)
        {
            // Held at the top right, the tooltip keeps a margin from both edges.
            var frame = shown.Object.GetInChildren<Box>().First(box => box.Object.IsActive);
            var (middle, half) = (game.CenterOf(frame.Object), frame.Size / 2);
            Assert.InRange(middle.Y + half.Y, 0, 1280 - 16);
            Assert.InRange(middle.X + half.X, 0, 720 - 16);
        }

        game.Release(game.CenterOf(cell.Object));
        Assert.Null(game.Find<UIItemInfoPopup>());
        // Letting go selects the cell only if it is selectable and holds an item.
        Assert.Equal(isSelectable && itemCode != UIItemSlot.kEMPTY, cell.IsSelect);
    }

    [Fact]
    public void The_fade_calls_back_once_it_is_opaque()
    {
        using var game = GameDriver.OnEmptyStage();
        var alphaAtEnd = new List<float>();
        Box? shade = null;
        GameManager.Instance.Push<UIFade>(Constants.kPREFAB_UI_COMMON_FADE, () => alphaAtEnd.Add(shade!.Alpha));
        // The callback reads this variable, so it has to be set before the fade gets to its end.
        shade = game.Get<UIFade>().Object.GetInChildren<Box>().Single();

        // Nothing has been called at 1.45, and by 1.55 the callback has run exactly once, with the
        // shade fully opaque.
        game.Run(1.45f);
        Assert.Empty(alphaAtEnd);
        game.Run(0.1f);
        Assert.Equal([1], alphaAtEnd);
    }

    [Fact]
    public void A_touch_sparkles_and_the_effect_goes_back_to_its_pool()
    {
        using var game = GameDriver.OnEmptyStage();
        PoolManager.Instance.Create<TouchEffect>(Constants.kPREFAB_UI_COMMON_TOUCH_EFFECT, 1);
        GameManager.Instance.SetTouchEffectType(typeof(TouchEffect));
        // The second touch shows whether the effect is reused after going back to the pool.
        for (var touch = 0; touch < 2; touch++)
        {
            game.TapAt(new Vector2(100, 100));
            game.Run(0.1f);
            Assert.True(game.Get<Particles>().Count > 0);
            game.Run(0.5f);
            Assert.Null(game.Find<TouchEffect>());
        }

        // FindAll also counts inactive objects, so a single one means the second touch did not
        // create another.
        Assert.Single(game.World.FindAll<TouchEffect>());
    }

    private static Item Reward(int itemCode, int qty) => new() { ITEM_CODE = itemCode, QTY = qty };
}
