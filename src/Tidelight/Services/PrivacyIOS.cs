namespace Tidelight;

/// <summary>Settles consent with the consent form, the app-tracking question and the game's own popup.</summary>
public sealed class PrivacyIOS : PrivacyStrategy
{
    public override void CheckPrivacyPolicy(Action? callback)
    {
        var privacy = PrivacyManager.Instance;
        privacy.CheckConsentInfo(() => privacy.CheckAppTracking(() =>
        {
            privacy.SavePrivacyConsentData();
            callback?.Invoke();
        }));
    }
}
