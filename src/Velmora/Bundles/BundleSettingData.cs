using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>A folder or file that is packed into a bundle, and what the bundle is named after.</summary>
public sealed class BundleSettingData
{
    public enum kNAME_TYPE { DirectoryName, FileName }

    public bool IS_ENABLE;
    public string TARGET = "";
    [JsonConverter(typeof(JsonStringEnumConverter<kNAME_TYPE>))]
    public kNAME_TYPE NAME_TYPE;
}
