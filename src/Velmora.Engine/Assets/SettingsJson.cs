using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Engine.Assets;

/// <summary>How settings are read. People write these files, so enumerations go by name.</summary>
internal static class SettingsJson
{
    public static readonly JsonSerializerOptions Options = new(RecordJson.Options)
    {
        Converters = { new JsonStringEnumConverter() },
    };
}
