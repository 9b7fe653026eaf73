/*
 * Keeps the ad mediation's key, placements, AdMob app ids and revenue figures as fields of one
 * settings asset. Callers read them through the static properties, which fetch the shared Instance
 * on each access, so a changed field shows at the next read. Code that tests whether a kind of ad
 * is on has to check its placement for the empty text.
 */
namespace Velmora;

/// <summary>The ad mediation's settings; an empty placement switches its kind of ad off.</summary>
public sealed class AppLovinSetting : SettingsAsset<AppLovinSetting>
{
    public const string kASSET_PATH = "Dunmorrow/Resources";
    public const string kASSET_NAME = "AppLovinSetting";
    public const string kMANIFEST_PATH = "/Plugins/Android/AndroidManifest.xml";

    public string m_SdkKey = "";
    public string m_AOSBannerPlacement = "";
    public string m_AOSInterstitialPlacement = "";
    public string m_AOSRewardedVideoPlacement = "";
    public string m_IOSBannerPlacement = "";
    public string m_IOSInterstitialPlacement = "";
    public string m_IOSRewardedVideoPlacement = "";
    public string m_AdmobAOSAppID = "";
    public string m_AdmobIOSAppID = "";
    public float m_RewardedVideoRevenue;
    public float m_InterstitialRevenue;

    public static string SdkKey => Instance.m_SdkKey;
    /// <summary>
    /// The three placement properties read the AOS fields.
    /// </summary>
    public static string BannerPlacement => Instance.m_AOSBannerPlacement;
    public static string InterstitialPlacement => Instance.m_AOSInterstitialPlacement;
    public static string RewardedVideoPlacement => Instance.m_AOSRewardedVideoPlacement;
    public static string AdmobAOSAppID => Instance.m_AdmobAOSAppID;
    public static string AdmobIOSAppID => Instance.m_AdmobIOSAppID;
    public static float RewardedVideoRevenue => Instance.m_RewardedVideoRevenue;
    public static float InterstitialRevenue => Instance.m_InterstitialRevenue;
}
