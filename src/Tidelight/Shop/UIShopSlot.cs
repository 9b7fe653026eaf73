/*
 * Shows one shop row as an item card or a package banner and decides what touching it does.
 * UpdateUI picks the layout from the row's TAB, and both layouts draw their button through
 * UpdatePrice. A touch opens a link, opens the story package dialog or asks to buy, depending on
 * the row. The slot is pooled and UpdateUI may run again on it, so each call sets the state of
 * both layouts and empties the item slot first.
 */
namespace Tidelight;

/// <summary>One good of the shop, as an item's card or as a package's banner.</summary>
public sealed class UIShopSlot : SObject
{
    private const string kACTIVE_BTN_PURCHASE_IMAGE_NAME = ButtonArt.kYELLOW;
    private const string kPAYMENT_BTN_PURCHASE_IMAGE_NAME = ButtonArt.kDIAMOND;
    private const int kTEXT_VIEW = 45001;
    private const int kTEXT_OWNED = 1815;

    /// <summary>
    /// Rows that open a link instead of selling, keyed by INDEX, with the codes of their texts. Row
    /// 121 shows texts 1550 and 1552, and a touch opens the address held in text 1516.
    /// </summary>
    private static readonly Dictionary<int, (int Topic, int Caption, int Link)> kFOLLOW_TEXTS = new()
    {
        [121] = (1550, 1552, 1516),
        [122] = (1551, 1553, 1517),
    };

    private readonly CellList<UIItemSlot> m_ItemSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private ShopData m_ShopData = null!;

    private SceneObject m_RootOfNormal = null!;
    private Label m_LabelOfTitle = null!;
    private Transform m_TransOfItem = null!;
    private Sprite m_SpriteOfPurchase = null!;
    private Label m_LabelOfPurchase = null!;
    private UIPriceTag m_Price = null!;
    private SceneObject m_RootOfSubscribe = null!;
    private Label m_LabelOfSubscribe = null!;
    private SceneObject m_RootOfTopic = null!;
    private Label m_LabelOfTopic = null!;
    private Sprite m_SpriteOfPackage = null!;
    private Sprite m_SpriteOfPackagePurchase = null!;
    private Label m_LabelOfPackagePurchase = null!;
    private UIPriceTag m_PackagePrice = null!;

    public ShopData ShopData => m_ShopData;

    private static TextManager Texts => TextManager.Instance;

    public void UpdateUI(ShopData row)
    {
        m_ShopData = row;
        var isPackage = row.TAB == (int)kSHOP_TAB.Package;
        m_RootOfNormal.SetActive(!isPackage);
        m_SpriteOfPackage.Object.SetActive(isPackage);
        // Cleared for both layouts: UpdateItem adds a new icon each time, so a redraw would
        // otherwise leave two, and a banner has none.
        m_ItemSlot.Clear();
        if (isPackage)
        {
            ShopArt.ShowPackage(m_SpriteOfPackage, row);
            UpdatePrice(m_SpriteOfPackagePurchase, m_PackagePrice, m_LabelOfPackagePurchase);
        }
        else
        {
            UpdateItem();
        }
        Show();
    }

    public void OnTouchPurchase()
    {
        Sfx.Play(kSOUND.PURCHASE);
        var row = m_ShopData;
        // The cases are tried in order, so a link row or a story package never reaches the
        // purchase below, whatever its payment says.
        if (kFOLLOW_TEXTS.TryGetValue(row.INDEX, out var follow))
        {
            UtilManager.Instance.OpenURL(Texts.GetBundleText(follow.Link));
        }
        else if (row.INDEX is UIShopStoryPackage.kPACKAGE_1 or UIShopStoryPackage.kPACKAGE_2)
        {
            OpenStoryPackage(row.INDEX);
        }
        else if (!row.PAYMENT.IsNull() && !ShopPurchase.IsOwned(row))
        {
            ShopPurchase.Ask(row, () =>
            {
                if (row.REWARD.Exists(reward => reward.ITEM_CODE == (int)kITEM.TovrinOil))
                    EventTrackingManager.Instance.UseDiamond(EventTrackingManager.kUSE_DIAMOND.Tovrin);
                // Only goods that are now owned look different after the purchase: the redraw
                // turns the button gray and takes the price away. Goods that can be bought again
                // keep their look.
                if (ShopPurchase.IsOwned(row)) UpdateUI(row);
            });
        }
    }

    public override void DisposeObject()
    {
        m_ItemSlot.Clear();
        PoolManager.Instance.Push(this);
    }

    private static void OpenStoryPackage(int package)
    {
        // The dialog is pushed first, so that it is there to receive the notice of which package
        // to show.
        GameManager.Instance.Push<UIShopStoryPackage>(Constants.kPREFAB_UI_STORY_PACKAGE);
        GameManager.Instance.Notify<UIShopStoryPackage>(
            package == UIShopStoryPackage.kPACKAGE_1 ? UIShopStoryPackage.kNOTIFY.Package1 : UIShopStoryPackage.kNOTIFY.Package2);
        EventTrackingManager.Instance.OpenUI(EventTrackingManager.kOPEN_UI.StoryPackage, EventTrackingManager.kOPEN_UI_LOCATION.Shop);
    }

    private void UpdateItem()
    {
        m_LabelOfTitle.Text = Texts.GetBundleText(m_ShopData.INDEX);
        m_ItemSlot.Add(m_TransOfItem).UpdateUI(m_ShopData.INDEX, 0, type: UIItemInfoPopup.kTYPE.Shop);

        // When the row is not listed, follow holds only zeros, so it is read only under isFollow.
        var isFollow = kFOLLOW_TEXTS.TryGetValue(m_ShopData.INDEX, out var follow);
        m_RootOfSubscribe.SetActive(isFollow);
        m_RootOfTopic.SetActive(isFollow);
        m_SpriteOfPurchase.Object.SetActive(!isFollow);
        if (isFollow)
        {
            m_LabelOfTopic.Text = Texts.GetBundleText(follow.Topic);
            m_LabelOfSubscribe.Text = Texts.GetBundleText(follow.Caption);
        }
        else
        {
            UpdatePrice(m_SpriteOfPurchase, m_Price, m_LabelOfPurchase);
        }
    }

    /// <summary>
    /// Sets a button's picture, caption and price together for either layout. Owned is tested
    /// before free, so an owned row is gray and marked as owned even if it has no payment.
    /// </summary>
    private void UpdatePrice(Sprite button, UIPriceTag price, Label caption)
    {
        var (isFree, isOwned) = (m_ShopData.PAYMENT.IsNull(), ShopPurchase.IsOwned(m_ShopData));
        button.SpriteName = isOwned ? ButtonArt.kGRAY : isFree ? kACTIVE_BTN_PURCHASE_IMAGE_NAME : kPAYMENT_BTN_PURCHASE_IMAGE_NAME;
        // A row for sale has an empty caption, because the price tag takes its place.
        caption.Text = isOwned ? Texts.GetBundleText(kTEXT_OWNED) : isFree ? Texts.GetBundleText(kTEXT_VIEW) : "";
        // Null hides the tag for owned goods, and UIPriceTag itself hides a payment that IsNull,
        // so a free row shows only its caption.
        price.UpdateUI(isOwned ? null : m_ShopData.PAYMENT);
    }
}
