using System.Text.Json;

namespace Tidelight;

/// <summary>Holds the game's data: the content tables, the server data, the signed-in player and the local settings.</summary>
public sealed partial class DataManager : SingletonGameObject<DataManager>
{
    public const string kSTRING_SERVER_DIRECTORY = "Scripts/STRING_SERVER";

    private UserData? m_UserData;
    private ServerData? m_ServerData;
    private ConfigData m_ConfigData = new();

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
            Log.Warning($"The stored \"ConfigData\" is damaged, so the default settings are used. {error.Message}");
            m_ConfigData = new ConfigData();
        }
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
