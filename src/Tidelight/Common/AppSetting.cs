using Velmora.Platform;

namespace Tidelight;

/// <summary>The build's outside addresses and identifiers. A page's address may be relative to the game server's.</summary>
public sealed class AppSetting : SettingsAsset<AppSetting>
{
    public string m_SocialAppID = "";

    /// <summary>The content server, for builds that download their bundles.</summary>
    public string cdnPath = "";

    public string kPRIVACY_URL = "";
    public string kCCPA_URL = "";

    public void OpenPrivacyPage() => OpenPage(kPRIVACY_URL);

    public void OpenDoNotSellPage() => OpenPage(kCCPA_URL);

    private static void OpenPage(string address) => UtilManager.Instance.OpenURL(
        App.Service<IBackend>().ResolveUrl(address + (LocalizationSettings.Instance.IsCurrentLanguage("Korean") ? ".php" : "_eng.php")));
}
