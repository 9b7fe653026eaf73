namespace Tidelight;

/// <summary>A list of ages to pick from.</summary>
public sealed class UIAgePopup : UIDialog
{
    private const int kOLDEST = 99;
    private const float kDEFAULT_SCROLL = 0.13f;

    private readonly CellList<UIAgeSlot> m_List = new(Constants.kPREFAB_UI_COMMON_AGE_SLOT);
    private Grid m_Grid = null!;
    private ScrollView m_ScrollView = null!;

    protected override bool UsesBuiltInSounds => true;

    /// <summary>Fills the list and scrolls it near the age chosen so far, if there is one.</summary>
    public void UpdateUI(Action<int> callback, int age)
    {
        for (var offered = 1; offered <= kOLDEST; offered++) m_List.Add(m_Grid).UpdateUI(offered, callback);
        m_Grid.Reposition();
        m_ScrollView.Amount = age <= 0 ? kDEFAULT_SCROLL : (age - 1) / 100f;
    }

    public override void DisposeObject()
    {
        m_List.Clear();
        base.DisposeObject();
    }
}
