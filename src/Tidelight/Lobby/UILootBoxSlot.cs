namespace Tidelight;

/// <summary>A pooled cell for one timed box, which opens for a price while it counts down and for free afterwards.</summary>
public sealed class UILootBoxSlot : SObject
{
    public enum kSTATUS { Ready, Ing, Complete }

    private const int kTEXT_OPEN_NOW = 90110;

    private readonly SecondTicker m_Tick = new();
    private SceneObject m_RootOfReady = null!;
    private SceneObject m_RootOfIng = null!;
    private SceneObject m_RootOfComplete = null!;
    private Label m_LabelOfTime = null!;
    private Sprite m_SpriteOfBox = null!;
    private Sprite m_SpriteOfPrice = null!;
    private Label m_LabelOfPrice = null!;
    private UserLootBoxData? m_LootBoxData;
    private kSTATUS m_Status;
    private long m_RemainTime;
    private long m_ShownOpensAt;

    private int BoxIndex => m_LootBoxData!.BOX_INDEX;
    private PaymentData Price => DataManager.Instance.GetRecycleRewardData(BoxIndex)!.PAYMENT;

    public void UpdateUI(int boxIndex)
    {
        m_LootBoxData = DataManager.Instance.GetUserLootBoxData(boxIndex);
        Object.Name = $"box_{boxIndex}";
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        if (m_LootBoxData == null) return;

        CheckStatus(m_LootBoxData.EDDT);
        m_RootOfReady.SetActive(m_Status == kSTATUS.Ready);
        m_RootOfIng.SetActive(m_Status == kSTATUS.Ing);
        m_RootOfComplete.SetActive(m_Status == kSTATUS.Complete);
        if (m_Status == kSTATUS.Ing) UpdateTime();

        m_SpriteOfPrice.SpriteName = ItemIcon.NameOf(Price.ITEM_CODE);
        m_LabelOfPrice.Text = Price.QTY.ToString();
        m_SpriteOfBox.SpriteName = $"{ItemIcon.NameOf(BoxIndex)}_{(m_Status == kSTATUS.Complete ? "open" : "close")}";
        m_SpriteOfBox.SizeToTexture();
    }

    public void OnTouch()
    {
        Sfx.Play(kSOUND.CONFIRM);

        // An opening whose answer was lost arrives with some other operation's reply, which does not redraw the boxes.
        UpdateStatus();
        var (network, boxIndex) = (NetworkManager.Instance, BoxIndex);
        switch (m_Status)
        {
            case kSTATUS.Ready: network.ReqStartLootBox(boxIndex, UpdateStatus); break;
            case kSTATUS.Complete: network.ReqRewardLootBox(boxIndex, UpdateStatus); break;
            case kSTATUS.Ing when DataManager.Instance.HasUserItem(Price.ITEM_CODE, Price.QTY, isShowShopPopup: true):
                PopupManager.Instance.ShowYesNoPopup(kTEXT_OPEN_NOW, () => network.ReqPaymentLootBox(boxIndex, UpdateStatus));
                break;
        }
    }

    public override void DisposeObject()
    {
        m_LootBoxData = null;
        PoolManager.Instance.Push(this);
    }

    protected override void OnUpdate()
    {
        if (m_LootBoxData == null || !m_Tick.Tick()) return;

        // An opening whose answer was lost may have been told since by the game's own asking again, which redraws no cell.
        if (m_LootBoxData.EDDT != m_ShownOpensAt) UpdateStatus();
        else if (m_Status != kSTATUS.Ing) return;
        else if (--m_RemainTime >= 0) UpdateTime();
        else UpdateStatus();
    }

    // No frames ran meanwhile, so the countdown has fallen behind the clock.
    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus) UpdateStatus();
    }

    private void CheckStatus(long opensAt)
    {
        m_ShownOpensAt = opensAt;
        var left = opensAt - NetworkManager.Instance.GetCurrentUTCTime();
        m_Status = opensAt != 0 && left >= 0 ? kSTATUS.Ing : kSTATUS.Complete;
        m_RemainTime = left / 1000;
        m_Tick.Reset();
    }

    private void UpdateTime()
    {
        var left = new ClockFace(m_RemainTime);
        m_LabelOfTime.Text = $"{left.Hours}:{left.Minutes}:{left.Seconds}";
    }
}
