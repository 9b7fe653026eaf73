using System.Text.Json.Serialization;

namespace Velmora.Engine.Storage;

[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
