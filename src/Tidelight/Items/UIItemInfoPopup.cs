namespace Tidelight;

/// <summary>The tooltip that explains an item, or lists a box's contents, while its cell is held down.</summary>
public sealed class UIItemInfoPopup : SLayer
{
    /// <summary>What a cell's code is: an item's, or a shop row's index.</summary>
    public enum kTYPE { Item, Shop }

    private const float kITEM_CORRECTION_Y = 0.8f;
    private const float kREWARD_ITEM_CORRECTION_Y = 0.7f;
    private const float kSCREEN_MARGIN = 16;

    private SceneObject m_RootOfReward = null!;
    private SceneObject m_RootOfItem = null!;
    private Widget m_SpriteOfRewardInfoBG = null!;
    private Widget m_SpriteOfItemInfoBG = null!;
    private Label m_LabelOfRewardTitle = null!;
    private Label m_LabelOfRewardContent = null!;
    private Label m_LabelOfItemTitle = null!;
    private Label m_LabelOfItemContent = null!;
    private Sprite[] m_ArrayOfSpriteReward = [];
    private Label[] m_ArrayOfLabelReward = [];
    private Label[] m_ArrayOfLabelFavorQty = [];

    /// <summary>Opens the tooltip, unless one is open.</summary>
    public static void Open(kTYPE type, int itemCode) => GameManager.Instance.Push<UIItemInfoPopup>(
        tooltip => tooltip.UpdateUI(type, itemCode, isBoxItem: false), Constants.kPREFAB_UI_COMMON_ITEM_INFO_POPUP);

    /// <summary>Fills the tooltip and puts it by the finger. The tables say whether the item is a box, not the last argument.</summary>
    public void UpdateUI(kTYPE type, int itemCode, bool isBoxItem)
    {
        var (data, texts) = (DataManager.Instance, TextManager.Instance);
        var shopRow = type == kTYPE.Shop ? data.GetShopData(itemCode) : null;
        var box = type == kTYPE.Item ? data.GetRecycleRewardData(itemCode) : null;
        m_RootOfReward.SetActive(box != null);
        m_RootOfItem.SetActive(box == null);

        var (title, content) = box != null ? (m_LabelOfRewardTitle, m_LabelOfRewardContent) : (m_LabelOfItemTitle, m_LabelOfItemContent);
        title.Text = texts.GetBundleText(itemCode);
        content.Text = (shopRow?.ITEM_DESC ?? data.GetItemData(itemCode)?.ITEM_DESC) is { } code ? texts.GetBundleText(code) : "";

        if (box == null)
        {
            Place(m_SpriteOfItemInfoBG, kITEM_CORRECTION_Y);
            return;
        }

        ListContents(box.REWARD);
        Place(m_SpriteOfRewardInfoBG, kREWARD_ITEM_CORRECTION_Y);
    }

    private void ListContents(List<RewardData> rewards)
    {
        for (var i = 0; i < m_ArrayOfSpriteReward.Length; i++)
        {
            // A line's labels are children of its picture.
            m_ArrayOfSpriteReward[i].Object.SetActive(i < rewards.Count);
            if (i >= rewards.Count) continue;

            var code = rewards[i].ITEM_CODE;
            m_ArrayOfSpriteReward[i].SpriteName = ItemIcon.NameOf(code);
            m_ArrayOfLabelReward[i].Text = TextManager.Instance.GetBundleText(code);
            m_ArrayOfLabelFavorQty[i].Text = UIItemSlot.FavorText(DataManager.Instance.GetItemData(code)?.FAVOR ?? 0);
        }
    }

    private void Place(Widget panel, float lift)
    {
        var game = GameManager.Instance;
        var touch = UtilManager.Instance.InputPosToUIPos(Touch.Position);
        var half = (int)m_SpriteOfRewardInfoBG.Width / 2;
        var place = touch + new Vector2(touch.X >= 0 ? -half : half, lift * panel.Height);

        // Above a cell in the top rows there is no room; the tooltip then keeps a margin from the screen's edge.
        var room = (game.GameScreenSize * game.Ratio - panel.Size) / 2 - new Vector2(kSCREEN_MARGIN);
        Transform.Position = Vector2.Clamp(place, -room, room);
    }
}
