/*
 * Supplies the name with which TapjoyManager creates its placement, taken from the Android field
 * of the shared settings.
 */
namespace Velmora;

/// <summary>The outside offerwall's placements.</summary>
public sealed class TapjoySetting : SettingsAsset<TapjoySetting>
{
    public const string kASSET_PATH = "Dunmorrow/Resources";
    public const string kASSET_NAME = "TapjoySetting";

    public string m_PlacementNameOfAndroid = "";
    public string m_PlacementNameOfIOS = "";

    public static string PlacementName => Instance.m_PlacementNameOfAndroid;
}
