/*
 * Holds the app token, sandbox switch and log level with which AdjustManager starts the
 * attribution service.
 */
using System.Text.Json.Serialization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The attribution service's settings.</summary>
public sealed class AdjustSetting : SettingsAsset<AdjustSetting>
{
    public const string kASSET_PATH = "Dunmorrow/Resources";
    public const string kASSET_NAME = "AdjustSetting";

    public string m_AppToken = "";
    public bool m_IsSandboxMode;
    /// <summary>
    /// Saved by name, so renaming a level breaks settings that hold the old one; without a saved
    /// value Suppress applies.
    /// </summary>
    [JsonConverter(typeof(JsonStringEnumConverter<AttributionLogLevel>))]
    public AttributionLogLevel m_LogLevel = AttributionLogLevel.Suppress;

    public static string AppToken => Instance.m_AppToken;
    public static bool IsSandboxMode => Instance.m_IsSandboxMode;
    public static AttributionLogLevel LogLevel => Instance.m_LogLevel;
}
