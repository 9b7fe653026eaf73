/*
 * Lists the gifts the player holds, tracks the chosen one and sends it. AddGiftSlots fills the
 * grid, and the notices UpdateSelectClear and UpdateSelect, in that order, turn a marked slot into
 * the selection. OnTouchSend asks the server; the reply refreshes the quantities, drops the
 * selection and, if the gift was accepted, starts the talk. UpdateInventoryMode and UpdateButtons
 * switch the page between inventory and talk. m_SelectedIndex is a position in m_ListOfGiftSlot,
 * so it holds only until that list is refilled.
 */
using static Tidelight.Constants;

namespace Tidelight;

// The gift inventory: choosing a gift and sending it.
public sealed partial class UIMemoryStorageDetail
{
    private const int kGIFT_INVEN_DEFAULT_INNER_BG_HEIGHT = 206;
    private const int kGIFT_INVEN_ING_INNER_BG_HEIGHT = 45;
    private const int kGIFT_INVEN_MIN_COUNT = 10;
    /// <summary>
    /// Equal to what FindIndex returns when no slot is marked, so the result of FindMarkedGift can
    /// be used as it is.
    /// </summary>
    private const int kNO_SELECTION = -1;
    private const string kSEND_ACTIVE_IMAGE_NAME = ButtonArt.kDIAMOND;
    private const string kSEND_DEACTIVE_IMAGE_NAME = ButtonArt.kGRAY;
    private const int kTEXT_GIFTS = 1017;
    private const int kTEXT_UNSUITABLE_GIFT = 7004;
    private const int kTEXT_TALKING_WITH = 7057;
    private static readonly Vector2 kGIFT_IMAGE_SCALE = new(0.9f);

    private readonly CellList<UIItemSlot> m_ListOfGiftSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private readonly CellList<UIItemSlot> m_ListOfEmptyGiftSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private List<ItemData> m_ListOfGiftData = [];
    private int m_SelectedIndex = kNO_SELECTION;
    private SceneObject m_RootOfGift = null!;
    private Widget m_SpriteOfInventory = null!;
    private Label m_LabelOfInventory = null!;
    private ScrollView m_ScrollViewOfGift = null!;
    private Grid m_GridOfGift = null!;
    private SceneObject m_RootOfGiftInfo = null!;
    private Label m_LabelOfGiftName = null!;
    private Label m_LabelOfGiftFavor = null!;
    private Sprite m_SpriteOfBtnSend = null!;
    private SceneObject m_RootOfBtnSkip = null!;
    private SceneObject m_RootOfBtnFinish = null!;

    /// <summary>False while a talk is playing or left on the screen.</summary>
    public bool IsGiftTouchable => !m_IsGiftTalk && !m_IsFinishedGiftTalk;

    public void OnTouchSend()
    {
        if (m_SelectedIndex == kNO_SELECTION || m_IsGiftTalk) return;
        PlayConfirm();
        if (!m_RootOfGiftInfo.ActiveSelf)
        {
            if (Character != kCHARACTER.Corvel) Toast.Show(kTEXT_UNSUITABLE_GIFT);
            return;
        }

        // Read before the request, because the reply drops the selection before StartGiftTalk
        // needs the code.
        var itemCode = m_ListOfGiftSlot[m_SelectedIndex].ItemCode;
        NetworkManager.Instance.ReqSendGift(itemCode, isAccepted =>
        {
            foreach (var slot in m_ListOfGiftSlot) slot.ItemQty = DataManager.Instance.GetUserItemCount(slot.ItemCode);
            // The marked slot is already the selected one, so UpdateSelect takes this for a second
            // tap and releases it.
            UpdateSelect();
            // Counts the active slots, so it has to follow the new quantities.
            UpdateEmptyGiftSlots();
            if (isAccepted) StartGiftTalk(itemCode);
        });
    }

    private void AddGiftSlots()
    {
        foreach (var gift in m_ListOfGiftData)
        {
            var qty = DataManager.Instance.GetUserItemCount(gift.ITEM_CODE);
            if (qty <= 0) continue;
            // Gifts meant for other characters are listed too, but flagged as inactive.
            AddItemSlot(m_ListOfGiftSlot).UpdateUI(gift.ITEM_CODE, qty, isActiveSelect: true, isDeactive: gift.CHAR_CODE != m_CharCode);
        }
        UpdateEmptyGiftSlots();
        // An index kept from the former list could point at another gift or past the end.
        Select(kNO_SELECTION);
    }

    /// <summary>
    /// Pads the grid with empty slots, up to ten at least and beyond that to a full last line. With
    /// 7 active slots 3 are added; with 10 and 4 per line, 10 % 4 = 2 leaves 2 to add; with 12 the
    /// outer remainder turns 4 into 0. From ten slots on, a PerLine of zero adds none, which avoids
    /// a division by zero.
    /// </summary>
    private void UpdateEmptyGiftSlots()
    {
        var (count, perLine) = (m_ListOfGiftSlot.Count(slot => slot.Object.ActiveSelf), m_GridOfGift.PerLine);
        var missing = count < kGIFT_INVEN_MIN_COUNT ? kGIFT_INVEN_MIN_COUNT - count
            : perLine > 0 ? (perLine - count % perLine) % perLine
            : 0;
        m_ListOfEmptyGiftSlot.Clear();
        for (var i = 0; i < missing; i++) AddItemSlot(m_ListOfEmptyGiftSlot).UpdateUI(UIItemSlot.kEMPTY, 0);
        Arrange(m_GridOfGift, m_ScrollViewOfGift);
    }

    private UIItemSlot AddItemSlot(CellList<UIItemSlot> list)
    {
        var slot = list.Add(m_GridOfGift);
        slot.Transform.Scale = kGIFT_IMAGE_SCALE;
        return slot;
    }

    private int FindMarkedGift() => m_ListOfGiftSlot.ToList().FindIndex(slot => slot.IsSelect);

    /// <summary>
    /// Must run before the new slot is marked: it remembers the old choice and clears the marks. If
    /// slot 2 was chosen and is marked again, UpdateSelect finds 2 in both places and deselects it;
    /// if slot 4 is marked instead, it selects 4.
    /// </summary>
    private void UpdateSelectClear()
    {
        m_SelectedIndex = FindMarkedGift();
        foreach (var slot in m_ListOfGiftSlot) slot.IsSelect = false;
    }

    // A second tap on the selected gift lets go of it.
    private void UpdateSelect() => Select(FindMarkedGift() is var marked && marked != m_SelectedIndex ? marked : kNO_SELECTION);

    private void Select(int index)
    {
        m_SelectedIndex = index;
        // With kNO_SELECTION no position matches, so all the marks go.
        foreach (var (i, slot) in m_ListOfGiftSlot.Index()) slot.IsSelect = i == index;

        var gift = index == kNO_SELECTION ? null : DataManager.Instance.GetItemData(m_ListOfGiftSlot[index].ItemCode);
        m_SpriteOfBtnSend.SpriteName = gift != null ? kSEND_ACTIVE_IMAGE_NAME : kSEND_DEACTIVE_IMAGE_NAME;
        m_RootOfGiftInfo.SetActive(gift != null);
        if (gift == null) return;

        m_LabelOfGiftName.Text = TextManager.Instance.GetBundleText(gift.ITEM_CODE);
        m_LabelOfGiftFavor.Text = UIItemSlot.FavorText(gift.FAVOR);
    }

    private void UpdateInventoryMode(bool isTalk)
    {
        var texts = TextManager.Instance;
        // The talk heading takes the name from the label, which UpdateUI has filled before a gift
        // can be sent.
        m_LabelOfInventory.Text = isTalk ? texts.GetBundleText(kTEXT_TALKING_WITH, m_LabelOfName.Text) : texts.GetBundleText(kTEXT_GIFTS);
        m_SpriteOfInventory.Height = isTalk ? kGIFT_INVEN_ING_INNER_BG_HEIGHT : kGIFT_INVEN_DEFAULT_INNER_BG_HEIGHT;
        m_ScrollViewOfGift.Object.SetActive(!isTalk);
        m_ScrollViewOfMemory.Object.SetActive(!isTalk);
        m_RootOfTalk.SetActive(isTalk);
    }

    private void UpdateButtons()
    {
        // The buttons follow the two talk flags, so this method must be called after either of
        // them changes.
        m_SpriteOfBtnSend.Object.SetActive(IsGiftTouchable);
        m_RootOfBtnSkip.SetActive(m_IsGiftTalk);
        m_RootOfBtnFinish.SetActive(m_IsFinishedGiftTalk);
        m_RootOfBtnInfo.SetActive(Character != kCHARACTER.Corvel || DataManager.Instance.IsClearStory(kOPEN_CORVEL_INFO_INDEX));
    }
}
