/*
 * Builds a character's page and routes what is reported to it. Initialization loads the gift data,
 * then UpdateUI sets m_CharCode and fills the page for it: Rudo gets the photo gallery, the others
 * get memories, endings and gifts. Notify passes selection notices to the gift code, lets a talk
 * advance and triggers Refresh. A refresh during a talk is only noted in m_IsRefreshDue and
 * carried out by OnTouchFinish.
 */
namespace Tidelight;

/// <summary>One character's page: memories, endings and gifts, or for the player's own character the photos.</summary>
public sealed partial class UIMemoryStorageDetail : UIDialog
{
    private const string kCHARACTER_IMAGE_DIRECTORY = "Textures/Character/Char_{0}/body_0";
    private const string kROOM_IMAGE_DIRECTORY = "Textures/BG/{0}";
    private const int kTEXT_FAVOR_MAX = 1670;
    private static readonly Vector2 kIMAGE_SCALE = new(0.76f);

    private readonly CellList<UIMemorySlot> m_ListOfMemorySlot = new(Constants.kPREFAB_UI_MEMORY_SLOT);
    private readonly CellList<UIMemoryEndingSlot> m_ListOfEndingSlot = new(Constants.kPREFAB_UI_MEMORY_ENDING_SLOT);
    private readonly CellList<UIMemoryPhotoSlot> m_ListOfMemoryPhotoSlot = new(Constants.kPREFAB_UI_MEMORY_PHOTO_SLOT);
    private int m_CharCode;
    /// <summary>
    /// The favor last drawn, kept so that UpdateFavor can work out the gain from a gift.
    /// </summary>
    private int m_ShownFavor;
    private bool m_IsRefreshDue;

    // The backgrounds, in the order of the character codes.
    private List<string> m_ListOfRoomName = [];
    private Picture m_TextureOfRoom = null!;
    private Picture m_TextureOfCharacter = null!;
    private Label m_LabelOfName = null!;
    private SceneObject m_RootOfBtnInfo = null!;
    private SceneObject m_RootOfFavor = null!;
    private SceneObject m_RootOfFavorInfo = null!;
    private Label m_LabelOfFavor = null!;
    private Label m_LabelOfFavorMax = null!;
    private ProgressBar m_BarOfFavor = null!;
    private ScrollView m_ScrollViewOfMemory = null!;
    private Grid m_GridOfMemory = null!;
    private SceneObject m_RootOfPhoto = null!;
    private ScrollView m_ScrollViewOfPhoto = null!;
    private Grid m_GridOfPhoto = null!;

    public enum kNOTIFY { UpdateSelectClear, UpdateSelect, UpdateTalkDirection, Refresh }

    private kCHARACTER Character => (kCHARACTER)m_CharCode;

    public override void Initialization()
    {
        base.Initialization();
        // AddGiftSlots reads this list, so it must be loaded before the first UpdateUI.
        m_ListOfGiftData = DataManager.Instance.GetItemTypeData(kITEM_TYPE.Gift);
    }

    public void UpdateUI(int charCode)
    {
        m_CharCode = charCode;
        // Refresh calls this method on a page that is already filled, so the old cells must go
        // before new ones are added.
        ClearCells();
        UpdateFavor(isShowEffect: false);
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(charCode);
        // Character codes start at 1 and the list at 0, so code 3 takes entry 2; the list needs an
        // entry for each code shown.
        m_TextureOfRoom.Load(kBUNDLE.BG, string.Format(kROOM_IMAGE_DIRECTORY, m_ListOfRoomName[charCode - 1]));
        m_TextureOfCharacter.Load(kBUNDLE.Character, string.Format(kCHARACTER_IMAGE_DIRECTORY, charCode));
        m_TextureOfCharacter.Transform.Scale = kIMAGE_SCALE;

        var hasPhotos = Character == kCHARACTER.Rudo;
        m_RootOfPhoto.SetActive(hasPhotos);
        m_RootOfGift.SetActive(!hasPhotos);
        m_ScrollViewOfMemory.Object.SetActive(!hasPhotos);
        if (hasPhotos)
        {
            foreach (var row in DataManager.Instance.ListOfGalleryData) m_ListOfMemoryPhotoSlot.Add(m_GridOfPhoto).UpdateUI(row);
            Arrange(m_GridOfPhoto, m_ScrollViewOfPhoto);
            // The gift area was hidden above, so the memory and gift setup below is not needed.
            return;
        }

        // Memories and endings share one grid, memories first, so it is arranged once after both.
        foreach (var row in RowsOf(DirectionSeqData.kTYPE.Memory)) m_ListOfMemorySlot.Add(m_GridOfMemory).UpdateUI(row);
        foreach (var row in RowsOf(DirectionSeqData.kTYPE.HappyEnding)) m_ListOfEndingSlot.Add(m_GridOfMemory).UpdateUI(row);
        Arrange(m_GridOfMemory, m_ScrollViewOfMemory);
        AddGiftSlots();
        UpdateInventoryMode(isTalk: false);
        UpdateButtons();
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.UpdateSelectClear: UpdateSelectClear(); break;
            case kNOTIFY.UpdateSelect: UpdateSelect(); break;
            // Releases the wait in GiftStory, which then adds the next line or ends the talk.
            case kNOTIFY.UpdateTalkDirection: m_IsGiftTalkDirection = false; break;
            case kNOTIFY.Refresh: Refresh(); break;
        }
    }

    public override void OnEscapeEvent()
    {
        base.OnEscapeEvent();
        // The list hid itself when it pushed this page, so it has to be shown again.
        GameManager.Instance.Show<UIMemoryStorage>();
    }

    public override void DisposeObject()
    {
        // Comes before the clearing, so that GiftStory cannot go on adding lines to emptied lists.
        StopAllTasks();
        ClearCells();
        base.DisposeObject();
    }

    /// <summary>
    /// Works after a talk has played out, but not during it. The talk is hidden while the popup is
    /// open, and the dispose callback shows it again only if it still waits to be finished.
    /// </summary>
    public void OnTouchInfo()
    {
        if (m_IsGiftTalk) return;
        PlayConfirm();
        m_RootOfTalk.SetActive(false);
        GameManager.Instance.Push<UIMemoryCharacterInfoPopup>(
            popup =>
            {
                popup.UpdateUI(m_CharCode);
                popup.SetDisposeCallback(() => m_RootOfTalk.SetActive(m_IsFinishedGiftTalk));
            },
            Constants.kPREFAB_UI_MEMORY_CHARACTER_INFO_POPUP);
    }

    public void OnPressFavor() => m_RootOfFavorInfo.SetActive(true);

    public void OnReleaseFavor() => m_RootOfFavorInfo.SetActive(false);

    private static void Arrange(Grid grid, ScrollView scrollView)
    {
        grid.Reposition();
        scrollView.ResetPosition();
    }

    private void OnHoldFavor(bool isPressed)
    {
        if (isPressed) OnPressFavor();
        else OnReleaseFavor();
    }

    /// <summary>
    /// The filter runs when the result is enumerated and uses the m_CharCode of that moment, so the
    /// field must be set first.
    /// </summary>
    private IEnumerable<DirectionSeqData> RowsOf(DirectionSeqData.kTYPE type) =>
        StoryManager.Instance.GetDirectionTypeList(type).Where(row => row.SCENE_INFO.CHAR_CODE == m_CharCode);

    // The mail box can be used over a talk, which would lose its lines and never end if the page were refilled under it.
    private void Refresh()
    {
        // Set while a talk is on the page, and taken back when a refresh goes through.
        m_IsRefreshDue = !IsGiftTouchable;
        if (IsGiftTouchable) UpdateUI(m_CharCode);
    }

    private void UpdateFavor(bool isShowEffect)
    {
        // Rudo and Corvel show no favor: the bar is hidden, and the early return skips the gain
        // popup and leaves m_ShownFavor as it was.
        var hasFavor = Character is not (kCHARACTER.Rudo or kCHARACTER.Corvel);
        m_RootOfFavor.SetActive(hasFavor);
        if (!hasFavor) return;

        var max = DataManager.Instance.GetFavorData(m_CharCode)?.MAX ?? 0;
        var favor = DataManager.Instance.GetUserFavorCount(m_CharCode);
        if (isShowEffect)
        {
            // Must come before m_ShownFavor is overwritten: with 120 shown and 150 now held, the
            // popup gets 30.
            var gain = new VNRewardData { TYPE = (int)kREWARD_TYPE.Favor, ITEM_CODE = m_CharCode, QTY = favor - m_ShownFavor };
            GameManager.Instance.Push<UIFavor>(popup => popup.ShowUI(gain), Constants.kPREFAB_UI_VN_FAVOR);
        }

        m_ShownFavor = favor;
        m_LabelOfFavor.Text = favor.ToString();
        m_LabelOfFavorMax.Text = TextManager.Instance.GetBundleText(kTEXT_FAVOR_MAX, max);
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole-number division would
        // give 0. Without favor data max is 0, and the bar is set to 0 instead of dividing.
        m_BarOfFavor.Value = max > 0 ? favor / (float)max : 0;
        // During UpdateUI this list is still empty, so the loop has an effect only after a talk.
        foreach (var slot in m_ListOfEndingSlot) slot.UpdateUI();
    }

    /// <summary>
    /// Empties the lists only; the talk flags and the selected index keep their values until other
    /// methods set them.
    /// </summary>
    private void ClearCells()
    {
        m_ListOfMemorySlot.Clear();
        m_ListOfEndingSlot.Clear();
        m_ListOfMemoryPhotoSlot.Clear();
        m_ListOfGiftSlot.Clear();
        m_ListOfEmptyGiftSlot.Clear();
        ClearTalk();
    }
}
