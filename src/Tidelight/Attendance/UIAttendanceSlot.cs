namespace Tidelight;

/// <summary>One day of the attendance calendar.</summary>
public sealed class UIAttendanceSlot : SObject
{
    private const string kIMAGE_FONT_IMAGE_NAME = "imagefont_{0}";
    private const int kDEFAULT_SLOT_HEIGHT = 138;
    private const int kDAY_7_SLOT_HEIGHT = 278;

    // The last day is two rows tall, so it takes the place at the end of the first row.
    private const int kDAY_7_PLACE = 4;

    private readonly CellList<UIItemSlot> m_ItemSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private AttendanceRewardData m_Data = null!;

    private Vector2 kDEFAULT_ITEM_POSITION;
    private Vector2 kDAY_7_ITEM_POSITION;
    private Sprite m_SpriteOfBG = null!;
    private Sprite m_SpriteOfDay = null!;
    private Transform m_TransOfItem = null!;
    private SceneObject m_RootOfSoldOut = null!;
    private SceneObject m_RootOfFocus = null!;
    private SceneObject m_RootOfDay7BG = null!;
    private ClipPlayer m_Animation = null!;

    public bool IsAnimating => m_Animation.IsPlaying;

    public void UpdateUI(AttendanceRewardData data, int rewardOrder, bool isReward)
    {
        m_Data = data;
        var isLastDay = data.ORDER == UIAttendance.kMAX_DAY;
        Object.Name = $"{(isLastDay ? kDAY_7_PLACE : data.ORDER < kDAY_7_PLACE ? data.ORDER : data.ORDER + 1)}";
        m_SpriteOfDay.SpriteName = string.Format(kIMAGE_FONT_IMAGE_NAME, data.ORDER);
        m_RootOfDay7BG.SetActive(isLastDay);
        m_TransOfItem.Position = isLastDay ? kDAY_7_ITEM_POSITION : kDEFAULT_ITEM_POSITION;
        m_SpriteOfBG.Height = isLastDay ? kDAY_7_SLOT_HEIGHT : kDEFAULT_SLOT_HEIGHT;

        var item = m_ItemSlot.FirstOrDefault() ?? m_ItemSlot.Add(m_TransOfItem);
        item.UpdateUI(data.ITEM_CODE, isLastDay ? 0 : data.QTY);
        if (isLastDay) item.UpdateLastAttendanceReward();
        item.UpdateBG(false);

        var isToday = isReward && data.ORDER == rewardOrder;
        m_RootOfFocus.SetActive(isToday);
        m_RootOfSoldOut.SetActive(!isToday && data.ORDER <= rewardOrder);
        Show();
    }

    public void OnPress(bool isPressed)
    {
        if (isPressed) UIItemInfoPopup.Open(UIItemInfoPopup.kTYPE.Item, m_Data.ITEM_CODE);
        else GameManager.Instance.Pop<UIItemInfoPopup>();
    }

    /// <summary>Called by the focus animation as it ends.</summary>
    public void ShowEarnItem() => GameManager.Instance.Push<UIAttendanceItemPopUp>(
        popup =>
        {
            ShowClaimed(true);
            popup.UpdateUI(m_Data.ITEM_CODE, m_Data.QTY);

            // The mark above is a promise: once a claim is answered the calendar shows what the server gave, and a claim that
            // was refused or put off waits to be collected on another opening.
            popup.SetDisposeCallback(() =>
            {
                if (popup.IsClaimed) UIAttendance.ShowAnswer();
                else ShowClaimed(false);
            });
        },
        Constants.kPREFAB_UI_COMMON_ATTENDANCE_ITEM_POPUP);

    private void ShowClaimed(bool isClaimed)
    {
        m_RootOfFocus.SetActive(!isClaimed);
        m_RootOfSoldOut.SetActive(isClaimed);
    }

    public override void DisposeObject()
    {
        m_RootOfFocus.SetActive(false);
        m_ItemSlot.Clear();
        PoolManager.Instance.Push(this);
    }
}
