/*
 * Combines the stored choices into the flags that the ad, offerwall and analytics services
 * receive, while subclasses decide how the player is asked.
 */
namespace Tidelight;

/// <summary>What every platform does alike once consent is settled.</summary>
public abstract class PrivacyStrategy : IPrivacyStrategy
{
    public abstract void CheckPrivacyPolicy(Action? callback);

    public void SetPrivacyConsent()
    {
        var (config, isOptedOut) = (DataManager.Instance.ConfigData, DataManager.Instance.UserData?.IS_DO_NOT_SELL == true);
        // One objection is enough to withhold consent. Missing user data counts as no opt-out, so
        // the stored choice then decides.
        var hasConsent = !isOptedOut && config.IS_PERSONAL_AD && !PrivacyManager.Instance.HasCheckFailed;
        AppLovinManager.Instance.SetHasUserConsent(hasConsent);
        AppLovinManager.Instance.SetDoNotSell(!hasConsent || config.IS_AGE_RESTRICTED_USER || config.IS_DO_NOT_SELL);
        TapjoyManager.Instance.SetPrivacyPolicy(hasConsent, !isOptedOut && config.IS_AGE_RESTRICTED_USER);
        FirebaseManager.Instance.SetAnalyticsConsent(hasConsent);
    }
}
