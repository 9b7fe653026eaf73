/*
 * Lets a holder of the admin key read the platform record, replace one platform, list uploaded
 * tables and upload new ones. The caller must go through Has, Authorize and Answer in that order,
 * because Answer does not check the key itself. Answer runs the whole request in one transaction
 * and turns a FormatException into a 400 with its message, so the tool learns which input did not
 * parse.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidelight.Server;

/// <summary>The functions through which the tools read and replace the platform record and the tables.</summary>
internal sealed class PublishingFunctions(ServerOptions options, Store store, Catalog catalog)
{
    public static bool Has(string function) =>
        function is "onGetServerData" or "uploadServerPlatformData" or "checkServerData" or "uploadServerData";

    public void Authorize(string? token)
    {
        // Without a configured key nobody can publish, whatever token they send.
        if (string.IsNullOrEmpty(options.AdminKey)) throw new HttpError(HttpStatusCode.Forbidden, "This server has no admin key.");
        if (!Secrets.Matches(token ?? "", Secrets.Hash(options.AdminKey)))
        {
            throw new HttpError(HttpStatusCode.Unauthorized, "The admin key is wrong.");
        }
    }

    public JsonNode Answer(string function, byte[] body)
    {
        try
        {
            // Has admits four names and three are matched here, so the last arm serves
            // onGetServerData.
            return store.Transact(() => function switch
            {
                "uploadServerPlatformData" => UploadPlatform(Wire.Parse<Dictionary<string, string>>("The request", body)),
                "checkServerData" => CheckTables(ReadUpload(body).ServerVersion),
                "uploadServerData" => UploadTables(ReadUpload(body)),
                _ => JsonSerializer.SerializeToNode(catalog.Platforms, Wire.Of<PlatformRecord>())!,
            });
        }
        catch (FormatException error)
        {
            throw HttpError.BadRequest(error.Message);
        }
    }

    private JsonObject UploadPlatform(Dictionary<string, string> request)
    {
        // Case does not matter: aos is stored as AOS, the name that Catalog looks up. A missing
        // PLATFORM stays null and is refused.
        var name = request.GetValueOrDefault("PLATFORM")?.ToUpperInvariant();
        if (name is not ("AOS" or "IOS")) throw new FormatException("PLATFORM must be AOS or IOS.");

        catalog.PublishPlatform(name, request.GetValueOrDefault("DATA", ""));
        return new JsonObject { ["ERROR"] = Constants.kERROR_NONE };
    }

    private JsonObject CheckTables(int version)
    {
        var tables = new JsonObject();
        // Only uploaded tables are listed, with their row counts; a table still read from the
        // built content does not appear.
        foreach (var (name, json) in store.FindUploads(version)) tables[name] = Tables.CountRows(name, json);
        return new JsonObject { ["SERVER_VERSION"] = version, ["TABLE"] = tables };
    }

    private JsonObject UploadTables(TableUpload upload)
    {
        if (upload.Table.Count == 0) throw new FormatException("TABLE holds no table.");

        catalog.PublishTables(upload.ServerVersion, upload.Table);
        return new JsonObject { ["ERROR"] = Constants.kERROR_NONE };
    }

    /// <summary>
    /// Catalog falls back to version 0 when the record lists no client version, and this check
    /// keeps uploads away from it.
    /// </summary>
    private static TableUpload ReadUpload(byte[] body) => Wire.Parse<TableUpload>("The request", body) is { ServerVersion: > 0 } upload
        ? upload
        : throw new FormatException("SERVER_VERSION must be 1 or more.");
}
