/*
 * Photographs items in their various forms in one signed-in game. A grid of cells comes first,
 * with tooltips shown by holding a press, then the reward popup is confirmed item by item, and
 * last a loot box is caught twice while it opens.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tools.Shots;

/// <summary>The top bar, item cells with their tooltips, the reward popup and a box being opened.</summary>
public sealed class ItemShots : IShotSet
{
    public void Take(Photographer photographer)
    {
        using var game = GameDriver.SignedIn(account => account.Holding(kITEM.Energy, 12).Holding(511, 2).Holding(514, 3), photographer.Device);
        var screens = GameManager.Instance;
        screens.Push<UITopbar>(Constants.kPREFAB_UI_COMMON_TOPBAR);
        var grid = game.Build(
            """<Panel><Box size="720,1560" paint="panel" /><Grid cell="160,160" perLine="4" pivot="Center" /></Panel>""",
            screens.GetUIRoot()).GetInChildren<Grid>().First();
        var cells = new CellList<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
        // The order matters, because later lines pick cells by index: 1 is item 501, 2 is 9118 and
        // 6 is 503. With four cells to a line, the eight entries fill two rows.
        foreach (var (code, qty) in new[] { (108, 1200), (501, 2), (9118, 1), (514, 3), (201, 0), (502, 1), (503, 4), (UIItemSlot.kEMPTY, 0) })
        {
            cells.Add(grid).UpdateUI(code, qty, isDeactive: code == 502);
        }

        cells[6].IsSelect = true;
        game.Step();
        // The picture is taken between press and release, while the tooltip is held open.
        foreach (var (cell, name) in new[] { (cells[1], "tooltip"), (cells[2], "box-tooltip") })
        {
            game.Press(game.CenterOf(cell.Object));
            game.Step();
            photographer.Take(game, name);
            game.Release(game.CenterOf(cell.Object));
        }

        UIItemPopup.Open(new Item { ITEM_CODE = 108, QTY = 20 }, new Item { ITEM_CODE = 511, QTY = 1 }, new Item { ITEM_CODE = 514, QTY = 1 });
        // Three items give three pages, so confirm is tapped only twice. The last page stays up
        // for its picture and is then popped.
        foreach (var name in new[] { "reward", "piece", "combine" })
        {
            game.Run(1);
            photographer.Take(game, name);
            if (name != "combine") game.Tap("confirm");
        }

        screens.Pop<UIItemPopup>();
        // The reply is awaited first so that the times below count from it: 0.55 seconds for the
        // first picture and 1.3 for the second.
        game.Await(done => NetworkManager.Instance.ReqRewardLootBox((int)kITEM.LootBoxBig, done));
        game.Run(0.55f);
        photographer.Take(game, "box-rocking");
        game.Run(0.75f);
        photographer.Take(game, "box-opening");
    }
}
