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

    /// <summary>Today's reward has been collected through this popup.</summary>
    public bool IsClaimed { get; private set; }

    // Without the base initialization the back key goes to the calendar below, and closes it first.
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

    /// <summary>Lets the back key close the popup, once nothing under it takes the key.</summary>
    public void TakeBackKey()
    {
        IsEscapeEvent = IsTopCheckable = true;
        UpdateDepth();
        GameManager.Instance.CheckTopLayer();
    }

    /// <summary>Closes the popup unless a claim is under way.</summary>
    public override void OnEscapeEvent()
    {
        if (!m_IsWaiting) GameManager.Instance.Pop(this);
    }

    public override void DisposeObject()
    {
        Sfx.Play(kSOUND.CANCEL);
        m_ItemSlot.Clear();
        GameManager.Instance.Pop(this);
        UITopbar.Refresh();
        base.DisposeObject();
    }

    // A refusal closes the popup too, once its message is up, for a server that refuses every time would hold it open for good.
    private void Claim(bool isAd) => NetworkManager.Instance.ReqAttendance(isAd, isSuccess =>
    {
        (IsClaimed, m_IsWaiting) = (isSuccess, false);
        GameManager.Instance.Pop(this);
    });
}
