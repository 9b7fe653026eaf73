/*
 * Sells another try through one popup with two modes, a bad ending or a failed search, told apart
 * by m_IsBadEnding. Open has UpdateUI set the mode and the labels. The two paid buttons go through
 * Buy, the video button through a question and a rewarded video, and all three meet in Retry.
 * Retry sends the request that fits the mode, and only its callback closes the popup, restarts the
 * play and reports to analytics.
 */
using static Tidelight.Constants;

namespace Tidelight;

/// <summary>Offers another try after a bad ending or a failed search, for energy, for diamonds or for a video.</summary>
/// <remarks>It lies under the options bar, whose back button is the way out.</remarks>
public sealed class UIRetryPopup : SLayer
{
    /// <summary>How a retry is paid; the numbers are sent to the server.</summary>
    public enum kTYPE { Ad, Energy, Diamond }

    private const int kTEXT_ASK_VIDEO = 1814;

    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfContent = null!;
    private Label m_LabelOfEnergyQty = null!;
    private Label m_LabelOfDiamondQty = null!;
    private bool m_IsBadEnding;

    public static void Open(bool isBadEnding) =>
        GameManager.Instance.Push<UIRetryPopup>(popup => popup.UpdateUI(isBadEnding), Constants.kPREFAB_UI_VN_RETRY_POPUP);

    public void UpdateUI(bool isBadEnding)
    {
        m_IsBadEnding = isBadEnding;
        // These text numbers belong to the bundle table; DataFolderTroubles looks up 1810 to 1813
        // in the local table for other texts, so the two lookups are not interchangeable.
        var (title, content, energy, diamonds) = isBadEnding
            ? (1810, 1811, kVALUE_STORY_RETRY_ENERGY_QTY, kVALUE_STORY_RETRY_DIAMOND_QTY)
            : (1812, 1813, kVALUE_INFERENCE_RETRY_ENERGY_QTY, kVALUE_INFERENCE_RETRY_DIAMOND_QTY);
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(title);
        m_LabelOfContent.Text = TextManager.Instance.GetBundleText(content);
        m_LabelOfEnergyQty.Text = DataManager.Instance.GetValueData(energy).ToString();
        m_LabelOfDiamondQty.Text = DataManager.Instance.GetValueData(diamonds).ToString();
    }

    public void OnTouchReplayEnergy() => Buy(kTYPE.Energy, kITEM.Energy, m_LabelOfEnergyQty);

    public void OnTouchReplayDiamond() => Buy(kTYPE.Diamond, kITEM.Diamond, m_LabelOfDiamondQty);

    public void OnTouchReplayAd()
    {
        Sfx.Play(kSOUND.CONFIRM);

        // For analytics the ad-removal item stands for a watched video.
        PopupManager.Instance.ShowYesNoPopup(kTEXT_ASK_VIDEO, () => RewardedVideo.Watch(() => Retry(kTYPE.Ad, kITEM.AdIgnore)));
    }

    private void Buy(kTYPE type, kITEM currency, Label price)
    {
        Sfx.Play(kSOUND.PURCHASE);
        // The label doubles as the store of the price: what UpdateUI wrote is parsed back here, so
        // it must stay a bare whole number. A text such as "x5" would make int.Parse throw.
        if (StoryPrice.CanPayOrShop(currency, int.Parse(price.Text))) Retry(type, currency);
    }

    private void Retry(kTYPE type, kITEM paid)
    {
        var network = NetworkManager.Instance;
        // Only the search retry sends the number of the type, so Diamond goes out as 2. A bad
        // ending has a separate request for each way of paying, all with the last selected index.
        if (!m_IsBadEnding) network.ReqRetryInference((int)type, OnGranted);
        else if (type == kTYPE.Energy) network.ReqRetryUseEnergy(StoryManager.Instance.GetLastSelectIndex(), OnGranted);
        else if (type == kTYPE.Diamond) network.ReqRetryUseCash(StoryManager.Instance.GetLastSelectIndex(), OnGranted);
        else network.ReqSaveInProgressStory(StoryManager.Instance.GetLastSelectIndex(), OnGranted);

        void OnGranted()
        {
            // Of the six pairs of mode and payment, only a video after a bad ending leaves the top
            // bar unrefreshed.
            if (!m_IsBadEnding || type != kTYPE.Ad) UITopbar.Refresh();
            GameManager.Instance.Pop<UIRetryPopup>();
            if (m_IsBadEnding) StoryManager.Instance.RetryStory();
            else GameManager.Instance.Notify<UIInference>(UIInference.kNOTIFY.Retry);
            Report(paid);
        }
    }

    private void Report(kITEM paid)
    {
        var (chance, use) = m_IsBadEnding
            ? (EventTrackingManager.kCHANCE_TYPE.BadEnding, EventTrackingManager.kUSE_DIAMOND.SelectRetryDia)
            : (EventTrackingManager.kCHANCE_TYPE.Inference, EventTrackingManager.kUSE_DIAMOND.InferenceRetryDia);
        var episode = StoryManager.Instance.GetCurrentDirection()?.DIRECTION_FILE ?? "";
        EventTrackingManager.Instance.ChanceAgain(chance, episode, (int)paid);
        EventTrackingManager.Instance.UseDiamond(use);
    }
}
