using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the ad mediation with house ads for the town's own businesses. Failing, it loads nothing.</summary>
public sealed class AdsStandIn : StandIn, IAds
{
    private static readonly string[] Posters = ["ferry", "market", "clocks"];

    private readonly HashSet<AdInfo> _ready = [];
    private readonly HashSet<AdInfo> _loading = [];
    private Color _bannerBackground;
    private SceneObject? _banner;
    private bool _isShowing;
    private int _shownCount;

    public event Action? Initialized;

    public event Action<AdInfo, AdEvent>? Happened;

    public bool IsInitialized { get; private set; }

    public bool HasUserConsent { get; set; }

    public bool DoNotSell { get; set; }

    /// <summary>While set, ads load but cannot be shown.</summary>
    public bool FailsToDisplay { get; set; }

    public bool IsBannerShown => _banner != null;

    public void Initialize() => Later(() =>
    {
        IsInitialized = true;
        Initialized?.Invoke();
    });

    public bool IsReady(AdInfo ad) => !Fails && _ready.Contains(ad);

    public void Load(AdInfo ad)
    {
        if (!_loading.Add(ad)) return;
        Later(() =>
        {
            _loading.Remove(ad);
            if (!Fails) _ready.Add(ad);
            Raise(ad, Fails ? AdEvent.LoadFailed : AdEvent.Loaded);
        });
    }

    public void Show(AdInfo ad)
    {
        if (!_ready.Remove(ad) || FailsToDisplay || _isShowing)
        {
            Later(() => Raise(ad, AdEvent.DisplayFailed));
            return;
        }
        _isShowing = true;
        var isRewarded = ad.Format == AdFormat.Rewarded;

        // On a phone the game stands still under an ad, so it learns of the reward only when the ad closes.
        Sheet.Open(isRewarded ? "RewardedAd" : "Interstitial", isWatched =>
        {
            _isShowing = false;
            if (isRewarded && isWatched) Raise(ad, AdEvent.RewardReceived);
            Raise(ad, AdEvent.Hidden);
        }, Posters[_shownCount++ % Posters.Length]);
        Later(() => Raise(ad, AdEvent.Displayed));
    }

    public void CreateBanner(string placement, Color background)
    {
        _bannerBackground = background;
        Load(new AdInfo(AdFormat.Banner, placement));
    }

    // It is built anew each time, and so is always in the current language.
    public void ShowBanner(string placement)
    {
        if (Fails || _banner != null) return;
        _banner = Sheet.Build("Banner");
        _banner.Find("background")!.Get<Box>()!.Paint = _bannerBackground;
    }

    public void HideBanner(string placement)
    {
        _banner?.DestroyNow();
        _banner = null;
    }

    public void ShowDebugger() =>
        Log.Info($"Ad stand-in: {_ready.Count} loaded, {_shownCount} shown, consent {HasUserConsent}, do not sell {DoNotSell}.");

    private void Raise(AdInfo ad, AdEvent happened) => Happened?.Invoke(ad, happened);
}
