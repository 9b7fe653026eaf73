/*
 * Stores the rows from which OfferwallManager builds its list, and one provider flag, both read
 * through the shared Instance.
 */
using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>The offerwalls that the game lists.</summary>
public sealed class OfferwallSetting : SettingsAsset<OfferwallSetting>
{
    public const string kASSET_PATH = "Dunmorrow/Resources";
    public const string kASSET_NAME = "OfferwallSetting";

    public List<OfferwallSettingData> m_ListOfOfferwallSettingData = [];
    /// <summary>
    /// Saved by member name, "TAPJOY" and not 1, so renaming a member breaks settings that hold the
    /// old name.
    /// </summary>
    [JsonConverter(typeof(JsonStringEnumConverter<OfferwallSettingData.kFLAG_OFFERWALL>))]
    public OfferwallSettingData.kFLAG_OFFERWALL m_FlagOfOfferwall;

    public static List<OfferwallSettingData> ListOfOfferwallSettingData => Instance.m_ListOfOfferwallSettingData;

    public static OfferwallSettingData.kFLAG_OFFERWALL OfferwallFlag => Instance.m_FlagOfOfferwall;
}
