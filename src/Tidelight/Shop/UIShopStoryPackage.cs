/*
 * Lists the rewards of one story package at a time and rebuilds the list when the player turns to
 * the other page. The touch handlers and the Package1 and Package2 notifications both end in
 * TurnTo, which changes the page and calls UpdateUI. Refresh is lighter: it re-reads the state of
 * the cells already shown and keeps the scroll position. IsNewReward works from the data alone, so
 * it needs no open dialog.
 */
namespace Tidelight;

/// <summary>Two pages of rewards, each of which is collected once its episode is cleared.</summary>
public sealed class UIShopStoryPackage : UIDialog
{
    public enum kNOTIFY { Refresh, Package1, Package2 }

    /// <summary>The shop rows that stand for the two pages.</summary>
    public const int kPACKAGE_1 = 128, kPACKAGE_2 = 129;

    private readonly CellList<UIShopStoryPackageSlot> m_ListStoryPackageSlot = new(Constants.kPREFAB_UI_STORY_PACKAGE_SLOT);
    /// <summary>
    /// Holds the SHOP_INDEX of the page on show; UpdateUI filters the rows by it.
    /// </summary>
    private int m_StoryPackageType = kPACKAGE_1;

    private Toggle m_ToggleOfPackage1 = null!;
    private Toggle m_ToggleOfPackage2 = null!;
    private ScrollView m_ScrollView = null!;
    private Grid m_Grid = null!;

    /// <summary>Whether a reward on either page is waiting to be collected.</summary>
    public static bool IsNewReward() => DataManager.Instance.ListOfStoryPackageData.Exists(
        row => row.SHOP_INDEX is kPACKAGE_1 or kPACKAGE_2 && UIShopStoryPackageSlot.IsReceivable(row));

    public override void Initialization()
    {
        base.Initialization();
        UpdateUI();
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.Refresh:
                foreach (var slot in m_ListStoryPackageSlot) slot.Refresh();
                break;
            case kNOTIFY.Package1: OnTouchPackage1(); break;
            case kNOTIFY.Package2: OnTouchPackage2(); break;
        }
    }

    public override void OnEscapeEvent()
    {
        // Rewards collected here can change what IsNewReward returns, so the story stage is told
        // as the dialog is left.
        GameManager.Instance.Notify<UIStoryStage>(UIStoryStage.kNOTIFY.UpdateStoryPackageButton);
        base.OnEscapeEvent();
    }

    public override void DisposeObject()
    {
        m_ListStoryPackageSlot.Clear();
        base.DisposeObject();
    }

    public void OnTouchPackage1() => TurnTo(kPACKAGE_1);

    public void OnTouchPackage2() => TurnTo(kPACKAGE_2);

    private void TurnTo(int package)
    {
        // Touching the page already on show plays no sound and leaves the list alone.
        if (package == m_StoryPackageType) return;
        PlayConfirm();
        m_StoryPackageType = package;
        UpdateUI();
    }

    private void UpdateUI()
    {
        (m_StoryPackageType == kPACKAGE_1 ? m_ToggleOfPackage1 : m_ToggleOfPackage2).SetSilently(true);
        // The old cells go first, or the new page's rows would join them in the grid.
        m_ListStoryPackageSlot.Clear();
        foreach (var row in DataManager.Instance.ListOfStoryPackageData.Where(row => row.SHOP_INDEX == m_StoryPackageType))
            m_ListStoryPackageSlot.Add(m_Grid).UpdateUI(row);
        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
    }
}
