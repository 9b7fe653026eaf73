using Velmora.Platform;

namespace Velmora;

/// <summary>Opens the outside offerwall and, when it closes, collects the balance that the player has earned there.</summary>
public sealed class TapjoyManager : SingletonGameObject<TapjoyManager>
{
    /// <summary>True while the offerwall is being fetched.</summary>
    public static readonly RunEvent<bool> OnConnect = new();

    private IOfferwallPlacement? m_Placement;
    private Action<int>? m_RewardCallback;
    private bool m_IsShowRequest;

    private static IOfferwall Wall => App.Service<IOfferwall>();

    /// <summary>Connects to the network. It runs after every sign-in, and subscribes each handler only once.</summary>
    public void initialization()
    {
        Connect();
        Unsubscribe();
        Wall.ContentReady += OnContentReady;
        Wall.ContentShown += EndBusy;
        Wall.RequestFailed += EndBusy;
        Wall.ContentDismissed += OnContentDismissed;
        Wall.BalanceReceived += OnBalance;
        m_Placement = Wall.CreatePlacement(TapjoySetting.PlacementName);
    }

    /// <summary>Opens the offerwall. The callback runs only if there is a balance when it closes.</summary>
    public void ShowOfferwall(Action<int>? callback)
    {
        if (m_Placement == null) initialization();
        Show();
        OnConnect.Raise(true);
        m_RewardCallback = callback;
        m_IsShowRequest = !m_Placement!.IsContentReady;
        if (!m_IsShowRequest)
        {
            m_Placement.ShowContent();
            return;
        }
        Connect();
        m_Placement.RequestContent();
    }

    public void SetPrivacyPolicy(bool userConsent, bool belowConsentAge) => Wall.SetPrivacyPolicy(userConsent, belowConsentAge);

    public override void DisposeObject()
    {
        OnConnect.Clear();
        Unsubscribe();
        base.DisposeObject();
    }

    private static void Connect()
    {
        if (!Wall.IsConnected) Wall.Connect();
    }

    private void Unsubscribe()
    {
        Wall.ContentReady -= OnContentReady;
        Wall.ContentShown -= EndBusy;
        Wall.RequestFailed -= EndBusy;
        Wall.ContentDismissed -= OnContentDismissed;
        Wall.BalanceReceived -= OnBalance;
    }

    private void EndBusy() => OnConnect.Raise(false);

    private void OnContentReady()
    {
        if (m_IsShowRequest) m_Placement?.ShowContent();
    }

    private void OnContentDismissed()
    {
        m_IsShowRequest = false;
        Wall.RequestBalance();
    }

    private void OnBalance(string currency, int balance)
    {
        if (balance <= 0 || m_RewardCallback == null) return;
        Wall.Spend(balance);
        Callback.RunOnce(ref m_RewardCallback, balance);
    }
}
