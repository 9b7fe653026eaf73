namespace Tidelight;

/// <summary>A platform's way to ask for consent and to pass it on.</summary>
public interface IPrivacyStrategy
{
    void CheckPrivacyPolicy(Action? callback);

    /// <summary>Hands the stored answers to the ad mediation, the outside offerwall and analytics.</summary>
    void SetPrivacyConsent();
}
