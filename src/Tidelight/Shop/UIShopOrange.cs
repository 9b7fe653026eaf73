/*
 * Sells one item in the middle of a story and reports the purchase to the caller of UpdateUI
 * through its callback. Both a purchase and leaving without one end in OnEscapeEvent, which
 * resumes the waiting choice.
 */
namespace Tidelight;

/// <summary>Sells the story item that a choice needs, and tells the choice when it is bought.</summary>
public sealed class UIShopOrange : UIDialog
{
    private readonly CellList<UIItemSlot> m_ItemSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private ShopData? m_ShopData;
    private Action? m_CallbackPurchaseComplete;

    private Label m_LabelOfName = null!;
    private Transform m_TransOfItem = null!;
    private SceneObject m_RootOfBtnPurchase = null!;
    private UIPriceTag m_Price = null!;

    public void UpdateUI(int itemCode, int qty, Action? callback)
    {
        m_CallbackPurchaseComplete = callback;
        m_ShopData = DataManager.Instance.GetShopData(itemCode);
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(itemCode);
        // An item without a shop row is still shown, but without a button or price.
        m_RootOfBtnPurchase.SetActive(m_ShopData != null);
        m_Price.UpdateUI(m_ShopData?.PAYMENT);
        m_ItemSlot.Replace(m_TransOfItem).UpdateUI(itemCode, qty);
    }

    public void OnTouchPurchase()
    {
        if (m_ShopData == null) return;
        Sfx.Play(kSOUND.PURCHASE);
        // Buys at once, without the question that ShopPurchase.Ask puts first.
        NetworkManager.Instance.ReqBuyNonIap(m_ShopData, () =>
        {
            // The callback comes before OnEscapeEvent, so the caller has heard of the purchase by
            // the time the choice resumes.
            Callback.RunOnce(ref m_CallbackPurchaseComplete);
            OnEscapeEvent();
            UITopbar.Refresh();
        });
    }

    public override void OnEscapeEvent()
    {
        base.OnEscapeEvent();
        StoryOverlay.ResumeChoice();
    }

    public override void DisposeObject()
    {
        m_ItemSlot.Clear();
        base.DisposeObject();
    }
}
