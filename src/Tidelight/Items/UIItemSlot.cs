/*
 * Draws one item cell and handles touches on it in one of two modes, chosen by isActiveSelect in
 * UpdateUI. In the default mode a press opens UIItemInfoPopup and the release closes it; in the
 * select mode a tap marks the cell, in step with UIMemoryStorageDetail when that screen is open.
 * Cells go back to PoolManager, so DisposeObject resets the code, quantity and selection, and
 * UpdateUI sets the rest on the next use.
 */
namespace Tidelight;

/// <summary>A pooled cell that shows an item and its quantity, and either explains it while held or is selected by a tap.</summary>
public sealed class UIItemSlot : SObject
{
    /// <summary>
    /// The ItemCode of a cell that holds no item. UpdateUI then hides the picture, and neither the
    /// tooltip nor the selection reacts to the cell.
    /// </summary>
    public const int kEMPTY = -1;

    private const string kITEM_ACTIVE_PREFIX = "A_{0}";
    private const string kITEM_DEACTIVE_PREFIX = "D_{0}";
    private const string kLAST_ATTENDANCE_IMAGE_NAME = "attendance_400dia";
    private const int kTEXT_FAVOR = 1012;

    private Widget m_SpriteOfBG = null!;
    private Sprite m_SpriteOfItem = null!;
    private Label m_LabelOfQty = null!;
    private SceneObject m_RootOfDeactive = null!;
    private SceneObject m_RootOfSelect = null!;
    private Collider m_ColliderOfItem = null!;
    private SceneObject m_RootOfFavor = null!;
    private Label m_LabelOfFavorQty = null!;
    private bool m_IsActiveSelect;
    private bool m_IsSelect;
    private int m_ItemQty;
    private UIItemInfoPopup.kTYPE m_Type;

    public int ItemCode { get; private set; } = kEMPTY;

    public bool IsDeactive
    {
        get => m_RootOfDeactive.ActiveSelf;
        set => m_RootOfDeactive.SetActive(value);
    }

    public bool IsSelect
    {
        get => m_IsSelect;
        set => m_RootOfSelect.SetActive(m_IsSelect = value);
    }

    /// <summary>Setting it to 0 or less hides the cell.</summary>
    public int ItemQty
    {
        get => m_ItemQty;
        set
        {
            m_ItemQty = value;
            // UpdateUI writes m_ItemQty directly instead of using this setter, because a quantity
            // of 0 there hides just the label, whereas here it hides the whole cell.
            if (value <= 0) Hide();
            else m_LabelOfQty.Text = value.ToString();
        }
    }

    private bool HasTooltip => !m_IsActiveSelect && ItemCode != kEMPTY;

    /// <summary>Fills and shows the cell; a quantity of 0 is not written.</summary>
    public void UpdateUI(
        int itemCode, int itemQty, bool isActiveSelect = false, bool isDeactive = false,
        UIItemInfoPopup.kTYPE type = UIItemInfoPopup.kTYPE.Item)
    {
        (ItemCode, m_ItemQty, m_IsActiveSelect, IsDeactive, m_Type) = (itemCode, itemQty, isActiveSelect, isDeactive, type);
        m_LabelOfQty.Enabled = itemQty != 0;
        m_LabelOfQty.Text = itemQty.ToString();

        var isEmpty = itemCode == kEMPTY;
        m_SpriteOfItem.Enabled = !isEmpty;
        if (!isEmpty) SetImage(ItemIcon.NameOf(itemCode));

        var gift = DataManager.Instance.GetItemData(itemCode) is { ITEM_TYPE: (int)kITEM_TYPE.Gift } row ? row : null;
        m_RootOfFavor.SetActive(gift != null);
        if (gift != null) m_LabelOfFavorQty.Text = FavorText(gift.FAVOR);

        // Grids that sort by name put the usable items first.
        Object.Name = isEmpty ? "Empty" : string.Format(isDeactive ? kITEM_DEACTIVE_PREFIX : kITEM_ACTIVE_PREFIX, itemCode);
        // UpdateUI takes no selection argument, so a mark set earlier survives a refill;
        // DisposeObject clears m_IsSelect before the cell is pooled.
        m_RootOfSelect.SetActive(m_IsSelect);
        UpdateBG(true);
        Show();
        // Each fill sizes the touch area to the background again, so a size given through
        // UpdateCollider lasts only if it is set after UpdateUI.
        m_ColliderOfItem.Size = m_SpriteOfBG.Size;
    }

    public void UpdateLastAttendanceReward() => SetImage(kLAST_ATTENDANCE_IMAGE_NAME);

    public void UpdateBG(bool isEnable) => m_SpriteOfBG.Enabled = isEnable;

    public void UpdateCollider(float width, float height) => m_ColliderOfItem.Size = new Vector2(width, height);

    public void OnTouchPress()
    {
        if (HasTooltip) UIItemInfoPopup.Open(m_Type, ItemCode);
    }

    public void OnTouchRelease()
    {
        if (HasTooltip) GameManager.Instance.Pop<UIItemInfoPopup>();
    }

    public void OnTouchSlot()
    {
        if (!m_IsActiveSelect) return;
        Sfx.Play(kSOUND.CONFIRM);
        if (!Touch.WasReleased || ItemCode == kEMPTY) return;

        if (!GameManager.Instance.TryGetObject<UIMemoryStorageDetail>(out var detail))
        {
            m_IsSelect = true;
        }
        else if (detail.IsGiftTouchable)
        {
            // The old selection is cleared before this cell is marked, as a clear sent afterwards
            // could take the new mark too. UpdateSelect comes last so that m_IsSelect is already
            // true when the screen handles it.
            detail.Notify(UIMemoryStorageDetail.kNOTIFY.UpdateSelectClear);
            m_IsSelect = true;
            detail.Notify(UIMemoryStorageDetail.kNOTIFY.UpdateSelect);
        }
    }

    public override void DisposeObject()
    {
        (ItemCode, m_ItemQty, m_IsSelect) = (kEMPTY, 0, false);
        Object.Name = "Deactive";
        // A cell returned while held would leave its tooltip open: ItemCode is kEMPTY by now, so
        // HasTooltip is false and a later release pops nothing.
        GameManager.Instance.Pop<UIItemInfoPopup>();
        PoolManager.Instance.Push(this);
    }

    internal static string FavorText(int favor) => TextManager.Instance.GetBundleText(kTEXT_FAVOR, favor);

    private void OnPressCell(bool isPressed)
    {
        if (isPressed) OnTouchPress();
        else OnTouchRelease();
    }

    private void SetImage(string spriteName)
    {
        m_SpriteOfItem.SpriteName = spriteName;
        m_SpriteOfItem.SizeToTexture();
    }
}
