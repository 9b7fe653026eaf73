using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>The switches that the asset loaders read.</summary>
public sealed class AssetBundleSetting : SettingsAsset<AssetBundleSetting>
{
    /// <summary>With None, no asset is ever taken from a bundle.</summary>
    public enum kBUNDLE_TYPE { None, Server, Local }

    /// <summary>When a table's spreadsheet is read instead of its file.</summary>
    public enum kSHEET_TYPE { None, Always, Possible }

    [JsonConverter(typeof(JsonStringEnumConverter<kBUNDLE_TYPE>))]
    public kBUNDLE_TYPE m_BundleType;
    [JsonConverter(typeof(JsonStringEnumConverter<kSHEET_TYPE>))]
    public kSHEET_TYPE m_SheetType;
    public string m_BundleResourcePath = "Assets/Editor Default Resources/BundleResources/";
    public List<BundleSettingData> m_ListOfSettingData = [];

    public bool IsInit { get; private set; }

    public void Initialization() => IsInit = true;

    public kBUNDLE_TYPE GetBundleType() => m_BundleType;

    public kSHEET_TYPE GetSheetType() => m_SheetType;

    public List<BundleSettingData> GetSettingDatas() => m_ListOfSettingData;
}
