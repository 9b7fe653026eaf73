using System.Text.Json;

namespace Tidelight;

/// <summary>Holds the game's data: the content tables, the server data, the signed-in player and the local settings.</summary>
public sealed partial class DataManager : SingletonGameObject<DataManager>
{
    public const string kSTRING_SERVER_DIRECTORY = "Scripts/STRING_SERVER";

    private const string kDAMAGED_CONFIG_KEY = "ConfigData.damaged";

    private UserData? m_UserData;
    private ServerData? m_ServerData;
    private ConfigData m_ConfigData = new();
    private bool m_IsConfigDataDamaged;
    private bool m_IsDamageTold;

    /// <summary>None before the first sign-in.</summary>
    public UserData? UserData => m_UserData;

    /// <summary>None until the server has first answered.</summary>
    public ServerData? ServerData => m_ServerData;

    /// <summary>Changed in place; whoever changes it calls <see cref="SaveConfigData"/>.</summary>
    public ConfigData ConfigData => m_ConfigData;

    public int ServerVersion => m_ServerData?.PLATFORM.VERSION.SERVER_VERSION ?? 0;

    public void InitConfigData()
    {
        try
        {
            m_ConfigData = PreferenceManager.Instance.Load<ConfigData>(EncryptManager.kTYPE.None);
        }
        catch (JsonException error)
        {
            // Kept under a key of its own, so that saving the defaults does not lose it.
            var damaged = PreferenceManager.Instance.LoadString(nameof(ConfigData));
            PreferenceManager.Instance.SaveString(kDAMAGED_CONFIG_KEY, damaged);
            Log.Warning($"The stored \"ConfigData\" is damaged, so the default settings are used. It was kept as \"{kDAMAGED_CONFIG_KEY}\". {error.Message}");
            (m_ConfigData, m_IsConfigDataDamaged) = (new ConfigData(), true);
        }
    }

    /// <summary>The first time after the settings were found damaged, the file and where the damaged ones were kept.</summary>
    public (string File, string KeptAs)? TakeDamagedSettings()
    {
        var preferences = World.Current.Preferences;
        if (m_IsDamageTold || !(m_IsConfigDataDamaged || preferences.SetAsideAs != null)) return null;
        m_IsDamageTold = true;
        return (preferences.Path, preferences.SetAsideAs ?? $"\"{kDAMAGED_CONFIG_KEY}\"");
    }

    public void SaveConfigData() => PreferenceManager.Instance.Save(m_ConfigData, EncryptManager.kTYPE.None);

    public void SetServerData(string json)
    {
        var reply = ReplyNodes.Parse(json);
        var platform = reply.Take("AOS");
        var versions = platform.Take("VERSION").Records("AOS.VERSION").Select(entry => entry.Read<VersionData>());

        m_ServerData = reply.Read<ServerData>();
        m_ServerData.PLATFORM = platform.Read<PlatformData>();
        m_ServerData.PLATFORM.VERSION = versions.LastOrDefault(entry => entry.VERSION_CODE == Constants.kVERSION) ?? new();
    }

    public bool IsOldVersion() => Constants.kVERSION < m_ServerData?.PLATFORM.ESSENTIAL_VERSION;

    /// <summary>The game behaves no differently while a store reviews it.</summary>
    public bool IsReviewVersion() => false;

    /// <summary>The data outlives every screen, so there is nothing to release.</summary>
    public override void DisposeObject()
    {
    }
}
