/*
 * Shows one row of a story package and lets the player collect its reward. UpdateUI keeps the row,
 * fills in texts and item, and ends in Refresh, which works out the state from DataManager; it
 * therefore has to run before Refresh or OnTouchReceive. The callback of a collecting request
 * notifies UIShopStoryPackage, which refreshes its cells, this one included.
 */
namespace Tidelight;

/// <summary>One episode's reward in a story package: locked, ready to collect, or collected.</summary>
public sealed class UIShopStoryPackageSlot : SObject
{
    private const int kTEXT_EPISODE = 90100;
    private const int kTEXT_REWARD = 90107;

    private readonly CellList<UIItemSlot> m_ItemSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private StoryPackageData m_StoryPackageData = null!;

    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfContext = null!;
    private Transform m_TransOfItem = null!;
    private SceneObject m_RootOfComplete = null!;
    private SceneObject m_RootOfNew = null!;
    private SceneObject m_BtnOfComplete = null!;
    private SceneObject m_BtnOfReceive = null!;
    private SceneObject m_BtnOfLock = null!;

    /// <summary>
    /// A collected row gives false although its episode stays cleared, so a row is never both
    /// claimed and receivable.
    /// </summary>
    public static bool IsReceivable(StoryPackageData row) =>
        !DataManager.Instance.IsStoryPackageReward(row.INDEX) && DataManager.Instance.IsClearStory(row.DIRECTION_INDEX);

    public void UpdateUI(StoryPackageData row)
    {
        m_StoryPackageData = row;
        var texts = TextManager.Instance;
        var episode = StoryManager.Instance.GetIndexDirection(row.DIRECTION_INDEX);
        m_LabelOfTitle.Text = texts.GetBundleText(kTEXT_EPISODE, episode?.STORY_NUMBER);
        if (row.REWARD.FirstOrDefault() is { } reward)
        {
            m_LabelOfContext.Text = texts.GetBundleText(kTEXT_REWARD, texts.GetBundleText(reward.ITEM_CODE), reward.QTY);
            m_ItemSlot.Replace(m_TransOfItem).UpdateUI(reward.ITEM_CODE, reward.QTY);
        }
        else
        {
            m_LabelOfContext.Text = "";
            // Takes away the item that an earlier row may have left, since a cell from the pool
            // can be filled again.
            m_ItemSlot.Clear();
            Log.Warning($"STORY_PACKAGE: the row with INDEX {row.INDEX} has no REWARD, so its cell shows none.");
        }
        Refresh();
    }

    public void Refresh()
    {
        var isClaimed = DataManager.Instance.IsStoryPackageReward(m_StoryPackageData.INDEX);
        var isReceivable = IsReceivable(m_StoryPackageData);
        m_RootOfComplete.SetActive(isClaimed);
        m_BtnOfComplete.SetActive(isClaimed);
        m_RootOfNew.SetActive(isReceivable);
        m_BtnOfReceive.SetActive(isReceivable);
        // Just one of the three buttons is on: an episode that is not cleared gives false for both
        // flags and so shows the lock.
        m_BtnOfLock.SetActive(!isClaimed && !isReceivable);
    }

    public void OnTouchReceive()
    {
        // Asked again at the touch, so that a row recorded as collected since the last Refresh
        // sends no second request.
        if (!IsReceivable(m_StoryPackageData)) return;
        NetworkManager.Instance.ReqStoryPackageReward(m_StoryPackageData, () =>
        {
            Sfx.Play(kSOUND.PURCHASE);
            GameManager.Instance.Notify<UIShopStoryPackage>(UIShopStoryPackage.kNOTIFY.Refresh);
        });
    }

    public override void DisposeObject()
    {
        // The item is cleared before the cell enters the pool, or the next user would start with
        // it.
        m_ItemSlot.Clear();
        PoolManager.Instance.Push(this);
    }
}
