using Velmora.Platform;

namespace Velmora;

/// <summary>The game's front of the web offerwall: it starts the client, opens its screen and passes on the reward.</summary>
public sealed class TovrinManager : SingletonGameObject<TovrinManager>
{
    public const string kDEFAULT_IDFA = "00000000-0000-0000-0000-000000000000";
    public const int kTOAST_POPUP_INDEX = 10;

    /// <summary>True from opening the offerwall until its reward check ends.</summary>
    public static readonly RunEvent<bool> OnConnect = new();

    private bool m_IsInit;
    private Action<int>? m_RewardCallback;

    public bool IsInit() => m_IsInit;

    public string GetIdenifier() => App.Service<IDevice>().AppIdentifier;

    /// <summary>Starts the client, once; an attempt that finds no advertising id allows another.</summary>
    public void Initialization()
    {
        if (m_IsInit) return;
        m_IsInit = true;
        PackageInfo.GetAdvertisingId(id =>
        {
            m_IsInit = id.Length > 0;
            if (!m_IsInit) return;
            var client = Tovrin.Instance;
            client.Initialize(GetIdenifier(), id);
            client.SetCountryCode(CountryCodeManager.Instance.GetCountryCode<CountryCodeManager.kCOUNTRY_CODE_TOVRIN>() ?? "ET");
            if (m_RewardCallback != null) client.ConfirmReward((_, amount) => Pay(amount));
        });
    }

    /// <summary>Opens the offerwall. The callback runs only if a reward is due when it closes.</summary>
    public void ShowOfferwall(Action<int>? callback)
    {
        if (!m_IsInit) return;
        m_RewardCallback = callback;
        ExecuteLoadAdsCallback(true);
        if (!Webview.Show(OnClosed)) ExecuteLoadAdsCallback(false);
    }

    public void ExecuteLoadAdsCallback(bool loading) => OnConnect.Raise(loading);

    private void OnClosed() => Tovrin.Instance.ConfirmReward((_, amount) =>
    {
        ExecuteLoadAdsCallback(false);
        Pay(amount);
    });

    private void Pay(int amount)
    {
        if (amount > 0) m_RewardCallback?.Invoke(amount);
    }
}
