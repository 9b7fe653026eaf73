using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmora.Engine.Assets;

/// <summary>How settings are read. People write these files, so enumerations go by name.</summary>
/// <remarks>A settings record also names the converter of each of its enumerations, so that its form generated at build time
/// has one made then; the one given here is made as the program runs, by reflection.</remarks>
internal static class SettingsJson
{
    public static readonly JsonSerializerOptions Options = new(RecordJson.Options)
    {
        Converters = { new JsonStringEnumConverter() },
    };
}
