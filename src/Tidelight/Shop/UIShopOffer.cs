namespace Tidelight;

/// <summary>A poster that sells one row of the shop, perhaps only until a countdown runs out and closes it.</summary>
public abstract class UIShopOffer : UIDialog
{
    private const string kACTIVE_BTN_PURCHASE_IMAGE_NAME = ButtonArt.kDIAMOND;
    private const string kDEACTIVE_BTN_PURCHASE_IMAGE_NAME = ButtonArt.kGRAY;
    private const int kTEXT_TIME_LEFT = 7093;
    private const int kTEXT_ENDED_TOAST = 7094;
    private const int kTEXT_ENDED = 1515;
    private const int kTEXT_OWNED = 1815;

    private readonly SecondTicker m_Interval = new();
    private ShopData? m_ShopData;
    private Func<float>? m_RemainTime;
    private bool m_IsSoldOut;
    private bool m_IsOwned;

    private Sprite m_SpriteOfOffer = null!;
    private SceneObject m_RootOfTimer = null!;
    private Label m_LabelOfTimer = null!;
    private Sprite m_SpriteOfPurchase = null!;
    private SceneObject m_RootOfOpen = null!;
    private Label m_LabelOfEnded = null!;
    private UIPriceTag m_Price = null!;

    public void OnTouchPurchase()
    {
        if (m_IsOwned) return;
        if (m_IsSoldOut || m_ShopData == null) Toast.Show(kTEXT_ENDED_TOAST);
        else ShopPurchase.Ask(m_ShopData, Close);
    }

    /// <summary>The seconds left of an offer that began at a moment and lasts as long as a tunable value says.</summary>
    protected static Func<float> Countdown(int durationKey, long startDT) =>
        () => DataManager.Instance.GetValueData(durationKey) - NetworkManager.Instance.GetPastSec(startDT);

    /// <summary>Shows the first row of a type. Without a countdown the offer has no time limit.</summary>
    protected void UpdateOffer(kSHOP_TYPE type, Func<float>? countdown)
    {
        m_RemainTime = countdown;
        m_Interval.Reset();
        m_ShopData = DataManager.Instance.GetShopDatas(type).FirstOrDefault();
        m_IsOwned = m_ShopData != null && ShopPurchase.IsOwned(m_ShopData);
        m_IsSoldOut = m_IsOwned || m_ShopData == null || countdown?.Invoke() <= 0;

        if (m_ShopData != null) ShopArt.ShowPackage(m_SpriteOfOffer, m_ShopData);
        m_SpriteOfPurchase.SpriteName = m_IsSoldOut ? kDEACTIVE_BTN_PURCHASE_IMAGE_NAME : kACTIVE_BTN_PURCHASE_IMAGE_NAME;
        m_RootOfOpen.SetActive(!m_IsSoldOut);
        m_LabelOfEnded.Object.SetActive(m_IsSoldOut);
        m_LabelOfEnded.Text = TextManager.Instance.GetBundleText(m_IsOwned ? kTEXT_OWNED : kTEXT_ENDED);
        m_Price.UpdateUI(m_ShopData?.PAYMENT);
        m_RootOfTimer.SetActive(!m_IsSoldOut && countdown != null);
        StepCountdown();
    }

    protected override void OnUpdate()
    {
        if (!m_IsSoldOut && m_Interval.Tick()) StepCountdown();
    }

    private void StepCountdown()
    {
        if (m_RemainTime == null) return;

        // The time shown is the one at the next step, so the offer is never up after it has ended.
        var seconds = m_RemainTime() - 1;
        if (seconds < 0)
        {
            OnEscapeEvent();
            return;
        }
        var left = new ClockFace((long)seconds);
        m_LabelOfTimer.Text = TextManager.Instance.GetBundleText(kTEXT_TIME_LEFT, left.Hours, left.Minutes);
    }
}
