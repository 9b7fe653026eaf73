/*
 * Fills two lists when the energy shop opens: the refills, with the video first, and the table of
 * how energy returns at each level. Both are filled before the scroll view is reset, and each slot
 * is named by its order before its grid is laid out. DisposeObject clears both lists and closes
 * the StoryOverlay that Initialization opened.
 */
namespace Tidelight;

/// <summary>The energy shop: refills for a video or for diamonds, and how fast energy returns at each level.</summary>
public sealed class UIShopEnergy : UIDialog
{
    private const int kTEXT_TITLE = 1607;

    private readonly CellList<UIShopChargeEnergySlot> m_ListOfShopChargeEnergySlot = new(Constants.kPREFAB_UI_SHOP_CHARGE_ENERGY_SLOT);
    private readonly CellList<UIShopEnergySlot> m_ListOfShopEnergySlot = new(Constants.kPREFAB_UI_SHOP_ENERGY_SLOT);

    private Label m_LabelOfTitle = null!;
    private ScrollView m_ScrollView = null!;
    private Grid m_GridOfChargeEnergyGoods = null!;
    private Transform m_TransOfFixedGoods = null!;
    private Grid m_GridOfStepGoods = null!;

    public override void Initialization()
    {
        PageOrder.BringToFront(this);
        base.Initialization();
        StoryOverlay.Open();
        FillRefills();
        FillLevels();
        m_ScrollView.ResetPosition();
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(kTEXT_TITLE);
    }

    public override void DisposeObject()
    {
        m_ListOfShopChargeEnergySlot.Clear();
        m_ListOfShopEnergySlot.Clear();
        StoryOverlay.Close();
        base.DisposeObject();
    }

    private void FillRefills()
    {
        // A null row makes the slot the rewarded video, and order 0 puts it ahead of the rows.
        AddRefill(null, 0);
        // A row without a sort order is numbered by its place, counted from 1 because the video
        // has 0: the second row, at position 1, gets 2.
        foreach (var (position, row) in DataManager.Instance.GetShopDatas(kSHOP_TYPE.ChargeEnergy).Index())
            AddRefill(row, row.SORT_ORDER != 0 ? row.SORT_ORDER : position + 1);
        m_GridOfChargeEnergyGoods.Reposition();
    }

    private void AddRefill(ShopData? row, int order)
    {
        var slot = m_ListOfShopChargeEnergySlot.Add(m_GridOfChargeEnergyGoods);
        slot.Object.Name = $"{order}";
        slot.UpdateUI(row);
    }

    private void FillLevels()
    {
        foreach (var row in DataManager.Instance.GetShopDatas(kSHOP_TAB.Energy))
        {
            // The heading goes under a transform of its own, outside the grid, so Reposition lays
            // out only the level lines.
            var slot = m_ListOfShopEnergySlot.Add(UIShopEnergySlot.IsFixed(row) ? m_TransOfFixedGoods : m_GridOfStepGoods.Transform);
            slot.Object.Name = $"{row.SORT_ORDER}";
            slot.UpdateUI(row);
        }
        m_GridOfStepGoods.Reposition();
    }
}
