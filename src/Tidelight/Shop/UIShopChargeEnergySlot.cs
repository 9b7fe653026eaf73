/*
 * Draws one refill of the energy shop and handles its button. UpdateUI decides the slot's kind:
 * with a row it sells that row through ShopPurchase, and with null it offers energy for a rewarded
 * video. For the video kind UpdateAdTime reads the end of the wait into m_IsWaitAd, which blocks
 * the button and keeps OnUpdate redrawing the clock until the wait is over. Slots are pooled, so
 * DisposeObject clears this state before handing the slot back.
 */
using static Tidelight.EventTrackingManager;

namespace Tidelight;

/// <summary>One refill of the energy shop: a row that costs diamonds or, without a row, the rewarded video.</summary>
public sealed class UIShopChargeEnergySlot : SObject
{
    private const int kTEXT_AD_QUESTION = 1505;
    private const int kTEXT_AD_READY = 1608;
    private const int kTEXT_SALE_MIDDLE = 1661;
    private const int kTEXT_SALE_BIG = 1662;
    private const int kTEXT_AMOUNT = 1904;
    private const int kTEXT_AD_TITLE = 1905;

    /// <summary>
    /// Links a row's INDEX to the event logged when it is bought; a row that is not listed is sold
    /// without an event.
    /// </summary>
    private static readonly Dictionary<kITEM, kUSE_DIAMOND> kTRACKED_REFILLS = new()
    {
        [kITEM.ChargeEnergySmall] = kUSE_DIAMOND.ChargeEnergySmall,
        [kITEM.ChargeEnergyMiddle] = kUSE_DIAMOND.ChargeEnergyMiddle,
        [kITEM.ChargeEnergyBig] = kUSE_DIAMOND.ChargeEnergyBig,
    };

    private readonly CellList<UIItemSlot> m_ItemSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private readonly SecondTicker m_Interval = new();
    private ShopData? m_ShopData;
    private bool m_IsWaitAd;

    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfAmount = null!;
    private Transform m_TransOfItem = null!;
    private SceneObject m_RootOfBtnPurchase = null!;
    private UIPriceTag m_RootOfPrice = null!;
    private UIVideoButton m_RootOfBtnAd = null!;
    private SceneObject m_RootOfSale = null!;
    private Label m_LabelOfSale = null!;

    private static TextManager Texts => TextManager.Instance;

    public void UpdateUI(ShopData? row)
    {
        m_ShopData = row;
        if (row == null) UpdateAdTime();
        UpdateState();
        Show();
    }

    public void OnTouchBtnAd()
    {
        if (m_IsWaitAd) return;
        PopupManager.Instance.ShowYesNoPopup(
            kTEXT_AD_QUESTION, () => RewardedVideo.Watch(() => NetworkManager.Instance.ReqObtainAdEnergy(Obtained)));

        void Obtained()
        {
            // The answer comes later, and by then the slot may show a row, which has no video
            // button to redraw. The top bar and the event do not depend on the slot.
            if (m_ShopData == null) UpdateAdTime();
            UITopbar.Refresh();
            EventTrackingManager.Instance.UseDiamond(kUSE_DIAMOND.ChargeEnergyAD);
        }
    }

    public void OnTouchBtnPurchase()
    {
        // The row is kept in a local, so the event logged after the purchase is for the row that
        // was asked about, even if m_ShopData has changed meanwhile.
        if (m_ShopData is not { } row) return;
        ShopPurchase.Ask(row, () =>
        {
            if (kTRACKED_REFILLS.TryGetValue((kITEM)row.INDEX, out var use)) EventTrackingManager.Instance.UseDiamond(use);
        });
    }

    public override void DisposeObject()
    {
        m_Interval.Reset();
        m_ItemSlot.Clear();
        (m_ShopData, m_IsWaitAd) = (null, false);
        PoolManager.Instance.Push(this);
    }

    protected override void OnUpdate()
    {
        // Ticks are spent only during a wait. The update that finds no time left clears
        // m_IsWaitAd, which ends the redrawing and makes the button ready.
        if (m_ShopData == null && m_IsWaitAd && m_Interval.Tick()) UpdateAdTime();
    }

    private void UpdateState()
    {
        // Without a row the slot takes the icon and name of the Energy item itself.
        var code = m_ShopData?.INDEX ?? (int)kITEM.Energy;
        m_ItemSlot.Replace(m_TransOfItem).UpdateUI(code, 0, type: UIItemInfoPopup.kTYPE.Shop);

        var name = Texts.GetBundleText(code);
        var adReward = DataManager.Instance.GetValueData(Constants.kVALUE_SHOP_CHARGE_ENERGY_AD_REWARD_QTY);
        m_LabelOfTitle.Text = m_ShopData != null ? name : Texts.GetBundleText(kTEXT_AD_TITLE, name, adReward);
        // Only the first reward's quantity is shown. The pattern fails for the video slot and for
        // an empty reward list, and both give an empty label.
        m_LabelOfAmount.Text = m_ShopData?.REWARD is [var energy, ..] ? Texts.GetBundleText(kTEXT_AMOUNT, energy.QTY) : "";

        m_RootOfBtnAd.Object.SetActive(m_ShopData == null);
        m_RootOfBtnPurchase.SetActive(m_ShopData != null);
        m_RootOfPrice.UpdateUI(m_ShopData?.PAYMENT);

        // The small refill and the video carry no sale mark. Of the others, the middle refill has
        // a text of its own and every remaining row gets the big one; the text is also set while
        // the mark is hidden.
        m_RootOfSale.SetActive(m_ShopData != null && code != (int)kITEM.ChargeEnergySmall);
        m_LabelOfSale.Text = Texts.GetBundleText(code == (int)kITEM.ChargeEnergyMiddle ? kTEXT_SALE_MIDDLE : kTEXT_SALE_BIG);
    }

    private void UpdateAdTime()
    {
        var seconds = NetworkManager.Instance.GetRemainSec(DataManager.Instance.UserAd.ENERGY_AD_EDDT);
        var wait = new ClockFace((long)seconds);
        // Exactly 0 seconds left already counts as ready.
        m_IsWaitAd = seconds > 0;
        if (m_IsWaitAd) m_RootOfBtnAd.UpdateWait(wait.Minutes, wait.Seconds);
        else m_RootOfBtnAd.UpdateUI(Texts.GetBundleText(kTEXT_AD_READY), isReady: true);
    }
}
