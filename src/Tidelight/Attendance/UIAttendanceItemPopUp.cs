namespace Tidelight;

/// <summary>Offers today's attendance reward, plainly or with the bonus for a video.</summary>
public sealed class UIAttendanceItemPopUp : SLayer
{
    private readonly CellList<UIItemSlot> m_ItemSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private bool m_IsWaiting;

    private float m_NormalButtonDelay;
    private Label m_LabelOfTitle = null!;
    private Transform m_TransOfItem = null!;
    private SceneObject m_ObjectNormalButton = null!;

    // Without the base initialization the back key never reaches the popup: only collecting the reward closes it.
    public override void Initialization()
    {
        m_ObjectNormalButton.SetActive(false);
        CallAfter(m_NormalButtonDelay, () => m_ObjectNormalButton.SetActive(true));
    }

    public void UpdateUI(int itemCode, int qty)
    {
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(itemCode);
        m_ItemSlot.Replace(m_TransOfItem).UpdateUI(itemCode, qty);
        StoryOverlay.PauseSearch();
        Sfx.Play(kSOUND.REWARD);
    }

    public void OnTouchConfirm()
    {
        if (m_IsWaiting) return;
        m_IsWaiting = true;
        Claim(isAd: false);
    }

    public void OnTouchAd()
    {
        if (m_IsWaiting) return;
        m_IsWaiting = true;
        RewardedVideo.Watch(() => Claim(isAd: true), () => m_IsWaiting = false);
    }

    public override void DisposeObject()
    {
        Sfx.Play(kSOUND.CANCEL);
        m_ItemSlot.Clear();
        GameManager.Instance.Pop(this);
        UITopbar.Refresh();
        base.DisposeObject();
    }

    private void Claim(bool isAd) => NetworkManager.Instance.ReqAttendance(isAd, isSuccess =>
    {
        if (isSuccess) GameManager.Instance.Pop(this);
        else m_IsWaiting = false;
    });
}
