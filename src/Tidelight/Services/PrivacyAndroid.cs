/*
 * Runs the consent form first, then lifts the age restriction and stores the answers, and calls
 * back last, when the choice is settled.
 */
namespace Tidelight;

/// <summary>Settles consent with the consent form alone.</summary>
public sealed class PrivacyAndroid : PrivacyStrategy
{
    public override void CheckPrivacyPolicy(Action? callback)
    {
        var privacy = PrivacyManager.Instance;
        privacy.CheckConsentInfo(() =>
        {
            privacy.ConfirmAgeConsent(true);
            privacy.SavePrivacyConsentData();
            callback?.Invoke();
        });
    }
}
