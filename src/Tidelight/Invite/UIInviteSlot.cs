/*
 * Shows one invitation reward as a pooled cell and lets the player claim it. UpdateUI stores the
 * row and draws it, and UpdateState then draws the parts that depend on the claim. The state is
 * not stored: GetState works it out from DataManager at each call, so UpdateState has to run again
 * after the user's data changes, as OnTouch does when its request is answered.
 */
namespace Tidelight;

/// <summary>The reward for a number of invited friends.</summary>
public sealed class UIInviteSlot : SObject
{
    private const string kVALID_BUTTON_IMAGE_NAME = ButtonArt.kDIAMOND;
    private const string kINVALID_BUTTON_IMAGE_NAME = ButtonArt.kGRAY;
    private static readonly Color kEARNED_COLOR = new(109 / 255f, 99 / 255f, 111 / 255f);

    private readonly CellList<UIItemSlot> m_ItemSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private InvitationRewardData m_Data = new();
    private Label m_LabelOfCount = null!;
    private Widget m_SpriteOfCountBG = null!;
    private Transform m_TransformOfItem = null!;
    private Label m_LabelOfDesc = null!;
    private Widget m_SpriteOfComplete = null!;
    private SceneObject m_RootOfEarned = null!;
    private Sprite m_SpriteOfButton = null!;

    public enum kSTATE { Invalid, Valid, Earned }

    public int GetInviteQty() => m_Data.INVITE_QTY;

    public kSTATE GetState()
    {
        // Earned is tested first because a claimed reward may still meet its friend count. With an
        // INVITE_QTY of 5, 4 entries in RECOMMENDER give Invalid, 5 give Valid, and a claim gives
        // Earned whatever the count.
        if (DataManager.Instance.HasObtainInviteReward(m_Data.INDEX)) return kSTATE.Earned;
        return DataManager.Instance.UserInviteData.RECOMMENDER.Count >= m_Data.INVITE_QTY ? kSTATE.Valid : kSTATE.Invalid;
    }

    public void UpdateUI(InvitationRewardData data)
    {
        m_Data = data;
        Object.Name = $"reward_{data.INDEX}";
        if (data.REWARD.FirstOrDefault() is { } reward)
        {
            m_ItemSlot.Replace(m_TransformOfItem).UpdateUI(reward.ITEM_CODE, reward.QTY);
        }
        else
        {
            m_ItemSlot.Clear();
            Log.Warning($"INVITATION_REWARD: the row with INDEX {data.INDEX} has no REWARD, so its cell shows none.");
        }
        m_LabelOfDesc.Text = TextManager.Instance.GetBundleText(data.REWARD_DESC);
        m_LabelOfCount.Text = UIInviteMark.CountText(data.INVITE_QTY);
        UpdateState();
        Show();
    }

    public void OnTouch()
    {
        if (GetState() != kSTATE.Valid) return;

        // Read before the request, so that the popup shows the claimed reward even if UpdateUI has
        // given the cell another row by the time of the answer.
        var reward = m_Data.REWARD.FirstOrDefault();
        NetworkManager.Instance.ReqObtainInviteReward(m_Data.INDEX, () =>
        {
            UpdateState();
            if (reward != null) UIItemPopup.Open(reward.ITEM_CODE, reward.QTY);
        });
    }

    public override void DisposeObject()
    {
        m_ItemSlot.Clear();
        PoolManager.Instance.Push(this);
    }

    private void UpdateState()
    {
        var state = GetState();
        m_RootOfEarned.SetActive(state == kSTATE.Earned);
        m_SpriteOfComplete.Enabled = state == kSTATE.Valid;
        m_SpriteOfButton.SpriteName = state == kSTATE.Valid ? kVALID_BUTTON_IMAGE_NAME : kINVALID_BUTTON_IMAGE_NAME;
        m_LabelOfCount.Color = m_SpriteOfCountBG.Color = state == kSTATE.Earned ? kEARNED_COLOR : Color.White;
        // An earned cell drops its item cell, so UpdateUI must fill m_ItemSlot before it calls
        // UpdateState, not after.
        if (state == kSTATE.Earned) m_ItemSlot.Clear();
    }
}
