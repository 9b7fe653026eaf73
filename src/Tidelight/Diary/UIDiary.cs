/*
 * Builds the diary list from the DIARY table at initialization, giving each row a cell numbered
 * from 1. Touching an obtained cell hides the list and pushes UIDiaryDetail. Leaving that page
 * either shows the list again or pops this dialog too.
 */
namespace Tidelight;

/// <summary>The numbered list of diary entries, each unlocked by an item from the story.</summary>
public sealed class UIDiary : UIDialog
{
    private readonly CellList<UIDiarySlot> m_ListOfDiarySlot = new(Constants.kPREFAB_UI_DIARY_SLOT);
    private List<DiaryData> m_ListOfDiaryData = [];
    private SceneObject m_RootOfSlots = null!;
    private SceneObject m_RootOfBtnExit = null!;
    private ScrollView m_ScrollView = null!;
    private Grid m_GridOfSlots = null!;

    public enum kNOTIFY { ShowUI, HideUI }

    public override void Initialization()
    {
        base.Initialization();
        StoryOverlay.Open();
        m_ListOfDiaryData = UtilManager.Instance.ParseToBundleData<DiaryData>(kBUNDLE.Scripts, "Scripts/DIARY", ".json");
        foreach (var (index, row) in m_ListOfDiaryData.Index()) m_ListOfDiarySlot.Add(m_GridOfSlots).UpdateUI(row, index + 1);
        m_GridOfSlots.Reposition();
        m_ScrollView.ResetPosition();
    }

    /// <summary>
    /// Switches only the list and its exit button, so the dialog keeps its cells while a page is
    /// open.
    /// </summary>
    public override void Notify(Enum value)
    {
        var message = EnumExtension.Parse<kNOTIFY>(value);
        m_RootOfSlots.SetActive(message == kNOTIFY.ShowUI);
        m_RootOfBtnExit.SetActive(message == kNOTIFY.ShowUI);
    }

    /// <summary>
    /// Does nothing when no row has that item; an entry not yet obtained gives the toast instead of
    /// its page.
    /// </summary>
    public void OpenDiarySlot(int itemCode) => m_ListOfDiarySlot.FirstOrDefault(slot => slot.ItemCode == itemCode)?.OnTouchSlot();

    public override void DisposeObject()
    {
        StoryOverlay.Close();
        m_ListOfDiarySlot.Clear();
        base.DisposeObject();
    }
}
