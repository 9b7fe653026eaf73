using System.Text.Json.Nodes;

namespace Tidelight.Tools.Publishing;

/// <summary>Lists and replaces the tables that a server holds for a server version.</summary>
public sealed class ServerTableUploader(Uri server, string adminKey) : BaseDataUploader(server, adminKey)
{
    public Task<JsonObject> ReqCheckServerTable(int serverVersion) => RequestFunction("checkServerData", For(serverVersion));

    /// <summary>The server takes all of the tables or none.</summary>
    public Task ReqUploadServerTable(int serverVersion, IReadOnlyDictionary<string, string> tables)
    {
        var texts = new JsonObject(tables.Select(table => KeyValuePair.Create(table.Key, (JsonNode?)table.Value)));
        return RequestFunction("uploadServerData", AddChildNode(For(serverVersion), "TABLE", texts));
    }

    private static JsonObject For(int serverVersion) => new() { ["SERVER_VERSION"] = serverVersion };
}
