/*
 * Fills a grid with a cell for each offerwall that OfferwallManager lists, and shows the empty
 * notice when none remains. Cells are numbered by their place among those shown, not by offerwall
 * type. Disposal clears them.
 */
using static Velmora.OfferwallSettingData;

namespace Tidelight;

/// <summary>Lists the offerwalls that are open to the player.</summary>
public sealed class UIFreeChargePopup : SLayer
{
    private readonly CellList<UIFreeChargeSlot> m_ListOfFreeChargingSlot = new(Constants.kPREFAB_UI_COMMON_FREECHARGE_SLOT);

    private ScrollView m_ScrollView = null!;
    private Grid m_Grid = null!;
    private SceneObject m_RootOfEmpty = null!;

    public override void Initialization()
    {
        base.Initialization();
        foreach (var type in OfferwallManager.Instance.GetOfferwallList())
        {
            // Skipped before a number is taken, so the cells stay numbered 1, 2, 3 without a gap.
            if (type == kFLAG_OFFERWALL.TOVRIN && !TovrinManager.Instance.IsInit()) continue;
            var order = m_ListOfFreeChargingSlot.Count + 1;
            m_ListOfFreeChargingSlot.Add(m_Grid).UpdateUI(type, order);
        }
        m_RootOfEmpty.SetActive(m_ListOfFreeChargingSlot.Count == 0);
        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop(this);

    public override void DisposeObject()
    {
        base.DisposeObject();
        m_ListOfFreeChargingSlot.Clear();
    }
}
