/*
 * Fetches a server's whole version record, or replaces one platform's part of it, through the
 * request method of the base class.
 */
using System.Text.Json.Nodes;

namespace Tidelight.Tools.Publishing;

/// <summary>Reads and replaces a server's record of client versions.</summary>
public sealed class PlatformDataUploader(Uri server, string adminKey) : BaseDataUploader(server, adminKey)
{
    public async Task<JsonObject> ReqLoadServerPlatform()
    {
        try
        {
            return await RequestFunction("onGetServerData");
        }
        catch (ToolException error)
        {
            throw new ToolException($"ReqLoadServerPlatform :: failed\n{error.Message}");
        }
    }

    /// <summary>
    /// DATA holds the platform's JSON as one string, not as a nested object, so the caller
    /// serialises it first.
    /// </summary>
    public Task ReqUploadServerPlatform(string platform, string data) =>
        RequestFunction("uploadServerPlatformData", new JsonObject { ["PLATFORM"] = platform, ["DATA"] = data });
}
