namespace Velmora.Platform;

/// <summary>The outside offerwall, which keeps a balance for the player. Its events are raised on the game's thread.</summary>
public interface IOfferwall
{
    event Action? ContentReady;

    event Action? ContentShown;

    event Action? ContentDismissed;

    event Action? RequestFailed;

    /// <summary>Raised with the currency's name and the balance.</summary>
    event Action<string, int>? BalanceReceived;

    bool IsConnected { get; }

    void Connect();

    IOfferwallPlacement CreatePlacement(string name);

    void RequestBalance();

    void Spend(int amount);

    void SetPrivacyPolicy(bool hasUserConsent, bool isBelowConsentAge);
}
