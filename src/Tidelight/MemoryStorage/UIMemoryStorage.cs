/*
 * Shows a cell for each character code from Rudo to Corvel. Touching one hides this list and
 * pushes UIMemoryStorageDetail, whose escape handler shows the list again. Show rebuilds the
 * cells, while the explicit reset of the scroll position is left to Initialization.
 */
namespace Tidelight;

/// <summary>Lists the characters whose memories the player collects.</summary>
public sealed class UIMemoryStorage : UIDialog
{
    private readonly CellList<UIMemoryCharacterSlot> m_ListOfSlot = new(Constants.kPREFAB_UI_MEMORY_CHARACTER_SLOT);
    private ScrollView m_ScrollView = null!;
    private Grid m_Grid = null!;

    public override void Initialization()
    {
        base.Initialization();
        UpdateUI();
        m_ScrollView.ResetPosition();
    }

    // Gifts may have opened an ending while the list was hidden.
    public override void Show()
    {
        base.Show();
        UpdateUI();
    }

    public void OnTouchSlot(int charIndex)
    {
        Hide();
        GameManager.Instance.Push<UIMemoryStorageDetail>(
            detail => detail.UpdateUI(charIndex), Constants.kPREFAB_UI_MEMORY_STORAGE_DETAIL);
    }

    public override void OnEscapeEvent()
    {
        base.OnEscapeEvent();
        GameManager.Instance.Show<UILobby>();
    }

    public override void DisposeObject()
    {
        m_ListOfSlot.Clear();
        base.DisposeObject();
    }

    private void UpdateUI()
    {
        // Without this, each Show would add another set of cells to the grid.
        m_ListOfSlot.Clear();
        // Both ends are included, and the loop relies on the codes between them being consecutive.
        for (var code = kCHARACTER.Rudo; code <= kCHARACTER.Corvel; code++) m_ListOfSlot.Add(m_Grid).UpdateUI((int)code, OnTouchSlot);
        m_Grid.Reposition();
    }
}
