/*
 * Shows an illustration with controls that can be hidden to leave only the picture. UpdateUI must
 * run first, because sharing and the reward mark depend on the index and name it stores.
 * OnTouchShare hands the index and a separate share picture to UISharing, which sends
 * RefreshReward back through Notify after a recorded share.
 */
namespace Tidelight;

/// <summary>Shows one illustration on the whole screen.</summary>
public sealed class UIMemoryPhoto : SLayer
{
    private const string kILLUST_IMAGE_PATH = "Textures/Illust/";
    private const string kILLUST_SHARE_PREFIX = "Share_";

    private int m_IllustIndex;
    private string m_IllustName = "";
    private SceneObject m_RootOfUI = null!;
    private SceneObject m_RootOfRewardUI = null!;
    private Label m_LabelOfReward = null!;
    private Picture m_Texture = null!;

    public enum kNOTIFY { RefreshReward }

    public void UpdateUI(int illustIndex, string illustName)
    {
        (m_IllustIndex, m_IllustName) = (illustIndex, illustName);
        m_LabelOfReward.Text = DataManager.Instance.GetValueData(Constants.kVALUE_SHARE_ILLUST_REWARD).ToString();
        m_Texture.Load(kBUNDLE.Illust, kILLUST_IMAGE_PATH + illustName);
        RefreshReward();
        Show();
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.RefreshReward) RefreshReward();
    }

    /// <summary>
    /// With hidden controls an escape only brings them back; the page is popped when they are
    /// already visible.
    /// </summary>
    public override void OnEscapeEvent()
    {
        Sfx.Play(kSOUND.CANCEL);
        if (m_RootOfUI.ActiveSelf) GameManager.Instance.Pop<UIMemoryPhoto>();
        else m_RootOfUI.SetActive(true);
    }

    public void OnTouchHideUI()
    {
        Sfx.Play(kSOUND.CONFIRM);
        m_RootOfUI.SetActive(false);
    }

    public void OnTouchShare()
    {
        Sfx.Play(kSOUND.CONFIRM);
        // The shared picture has a file of its own: for an illustration named A the path is
        // Textures/Illust/Share_A.
        var picture = ResourceManager.Instance.LoadBundle<Texture>(
            kBUNDLE.Illust, kILLUST_IMAGE_PATH + kILLUST_SHARE_PREFIX + m_IllustName, ".png");
        GameManager.Instance.Push<UISharing>(sharing => sharing.UpdateUI(m_IllustIndex, picture), Constants.kPREFAB_UI_COMMON_SHARING);
    }

    // With the controls hidden, the picture itself is the way back to them.
    private void OnTouchPicture()
    {
        // OnEscapeEvent takes its second branch here, so a touch restores the controls and cannot
        // close the page.
        if (!m_RootOfUI.ActiveSelf) OnEscapeEvent();
    }

    private void RefreshReward() => m_RootOfRewardUI.SetActive(!DataManager.Instance.HasShareIllustAllSNS(m_IllustIndex));
}
