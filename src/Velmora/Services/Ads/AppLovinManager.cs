using Velmora.Platform;

namespace Velmora;

/// <summary>Rewarded videos, interstitials and the bottom banner, and the state of a player who has had ads removed.</summary>
public sealed class AppLovinManager : SingletonGameObject<AppLovinManager>
{
    public enum kSTATE { None, NotInit, Failed, FailedToDisplay, Rewarded, FreeRewarded, Cancel }

    public const string kIS_EVENT_NAME = "IS_Impression";
    public const string kRV_EVENT_NAME = "RV_Impression";

    private const float kRELOAD_DELAY = 1;

    /// <summary>True while a request waits for its ad.</summary>
    public static readonly RunEvent<bool> OnConnect = new();

    // A kept callback is what marks a request as waiting, so a request without one gets an empty one.
    private Action<kSTATE>? m_RewardedVideoCallback;
    private Action? m_InterstitialCloseCallback;
    private FrameTask? m_RewardedReload;
    private FrameTask? m_InterstitialReload;
    private bool m_IsAdsIgnore;
    private bool m_IsShowBanner;

    public event Action<string, AdInfo>? OnInterstitialAdLoadedEvent;

    public bool AdsIgnore => m_IsAdsIgnore;

    private static IAds Ads => App.Service<IAds>();

    private static AdInfo Banner => new(AdFormat.Banner, AppLovinSetting.BannerPlacement);

    private static AdInfo Interstitial => new(AdFormat.Interstitial, AppLovinSetting.InterstitialPlacement);

    private static AdInfo Rewarded => new(AdFormat.Rewarded, AppLovinSetting.RewardedVideoPlacement);

    /// <summary>Starts the mediation. It runs after every sign-in, and subscribes each handler only once.</summary>
    public void Initialization()
    {
        Unsubscribe();
        Ads.Initialized += OnInitialized;
        Ads.Happened += OnAdEvent;
        Ads.Initialize();
    }

    public bool IsNotRewardState(kSTATE state) => state is not (kSTATE.Rewarded or kSTATE.FreeRewarded);

    public void SetAdsIgnore(bool isIgnore) => m_IsAdsIgnore = isIgnore;

    public void SetHasUserConsent(bool hasConsent) => Ads.HasUserConsent = hasConsent;

    public void SetDoNotSell(bool doNotSell) => Ads.DoNotSell = doNotSell;

    /// <summary>Shows a video and answers how it ended. A request that still waits is replaced and gets no answer.</summary>
    public void ShowRewardedVideo(Action<kSTATE>? callback)
    {
        if (m_IsAdsIgnore || !IsOffered(Rewarded))
        {
            callback?.Invoke(m_IsAdsIgnore ? kSTATE.FreeRewarded : kSTATE.NotInit);
            return;
        }

        OnConnect.Raise(true);
        m_RewardedVideoCallback = callback ?? (_ => { });

        // A reload that ended during this showing would try to show a second ad, and its failure would answer the request.
        m_RewardedReload?.Stop();
        if (Ads.IsReady(Rewarded)) Ads.Show(Rewarded);
        else LoadRewardedAd();
    }

    /// <summary>Shows an interstitial; the callback runs when it is over, or at once when there is none to show.</summary>
    public void ShowInterstitial(Action? closeCallback)
    {
        if (m_IsAdsIgnore || !IsOffered(Interstitial))
        {
            closeCallback?.Invoke();
            return;
        }
        m_InterstitialCloseCallback = closeCallback ?? (() => { });
        m_InterstitialReload?.Stop();
        if (Ads.IsReady(Interstitial))
        {
            Ads.Show(Interstitial);
            return;
        }
        OnConnect.Raise(true);
        LoadInterstitial();
    }

    public bool IsReadyInterstitialAd() => Ads.IsInitialized && Ads.IsReady(Interstitial);

    public void ShowBanner()
    {
        if (m_IsAdsIgnore || !IsOffered(Banner)) return;
        m_IsShowBanner = true;
        Ads.ShowBanner(Banner.Placement);
    }

    public void HideBanner()
    {
        if (!IsOffered(Banner)) return;
        m_IsShowBanner = false;
        Ads.HideBanner(Banner.Placement);
    }

    public void ShowDebugger()
    {
        if (Ads.IsInitialized) Ads.ShowDebugger();
    }

    /// <summary>Does nothing: revenue is not tracked.</summary>
    public void InAppEventTracking(string eventName, float revenue) { }

    public override void DisposeObject()
    {
        OnConnect.Clear();
        HideBanner();
        m_IsAdsIgnore = false;
        Unsubscribe();
        base.DisposeObject();
    }

    private static bool IsOffered(AdInfo ad) => Ads.IsInitialized && ad.Placement.Length > 0;

    private static void LoadBanner()
    {
        if (IsOffered(Banner)) Ads.CreateBanner(Banner.Placement, Color.Black);
    }

    private static void LoadInterstitial() => Load(Interstitial);

    private static void LoadRewardedAd() => Load(Rewarded);

    private static void Load(AdInfo ad)
    {
        if (IsOffered(ad) && !Ads.IsReady(ad)) Ads.Load(ad);
    }

    private void Unsubscribe()
    {
        Ads.Initialized -= OnInitialized;
        Ads.Happened -= OnAdEvent;
    }

    private void OnInitialized()
    {
        LoadBanner();
        LoadInterstitial();
        LoadRewardedAd();
    }

    private void OnAdEvent(AdInfo ad, AdEvent happened)
    {
        switch (ad.Format, happened)
        {
            case (AdFormat.Banner, AdEvent.Loaded) when !m_IsShowBanner:
                HideBanner();
                break;
            case (AdFormat.Interstitial, AdEvent.Loaded):
                if (m_InterstitialCloseCallback != null) Ads.Show(ad);
                OnInterstitialAdLoadedEvent?.Invoke(ad.Placement, ad);
                break;
            case (AdFormat.Interstitial, AdEvent.LoadFailed or AdEvent.DisplayFailed or AdEvent.Hidden):
                ExecuteInterstitialEvent();
                break;
            case (AdFormat.Rewarded, AdEvent.Loaded) when m_RewardedVideoCallback != null && Ads.IsReady(ad):
                Ads.Show(ad);
                break;
            case (AdFormat.Rewarded, AdEvent.LoadFailed):
                ExecuteRewardedVideoEvent(kSTATE.Failed);
                break;
            case (AdFormat.Rewarded, AdEvent.DisplayFailed):
                ExecuteRewardedVideoEvent(kSTATE.FailedToDisplay);
                break;
            case (AdFormat.Rewarded, AdEvent.RewardReceived):
                ExecuteRewardedVideoEvent(kSTATE.Rewarded);
                break;
            case (AdFormat.Rewarded, AdEvent.Hidden):
                ExecuteRewardedVideoEvent(kSTATE.Cancel);
                break;
        }
    }

    // The first outcome of a showing decides; later ones find no callback.
    private void ExecuteRewardedVideoEvent(kSTATE state)
    {
        OnConnect.Raise(false);
        ReloadSoon(ref m_RewardedReload, LoadRewardedAd);
        Callback.RunOnce(ref m_RewardedVideoCallback, state);
    }

    private void ExecuteInterstitialEvent()
    {
        OnConnect.Raise(false);
        ReloadSoon(ref m_InterstitialReload, LoadInterstitial);
        Callback.RunOnce(ref m_InterstitialCloseCallback);
    }

    private void ReloadSoon(ref FrameTask? timer, Action load)
    {
        timer?.Stop();
        timer = CallAfter(kRELOAD_DELAY, load);
    }
}
