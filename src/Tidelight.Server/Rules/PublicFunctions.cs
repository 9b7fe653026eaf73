/*
 * Builds the two replies from the catalog: the platform record with the server's clock, and the
 * notice list. Both turn relative addresses into absolute ones through Absolute, so content can be
 * written without knowing the server's address.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidelight.Server;

/// <summary>What a client may ask before it signs in.</summary>
internal sealed class PublicFunctions(ServerOptions options, Catalog catalog)
{
    private const string FallbackLanguage = "english";

    /// <param name="origin">This server's address as the client knows it.</param>
    public JsonNode ServerData(string origin)
    {
        // Serializing makes a new tree on each call, so the edits below leave the catalog's own
        // record alone.
        var reply = JsonSerializer.SerializeToNode(catalog.Platforms, Wire.Of<PlatformRecord>())!;
        reply["AOS"]!["URL"] = Absolute(origin, catalog.Platforms.Aos.Url);
        reply["IOS"]!["URL"] = Absolute(origin, catalog.Platforms.Ios.Url);
        reply["DT"] = options.Time.GetUtcNow().ToUnixTimeMilliseconds();
        return reply;
    }

    public JsonNode Notices(string origin, string? language)
    {
        // The match is exact: "Korean" gives "korean", while "korean", null or another language
        // gives "english".
        var suffix = language is "Korean" or "Spanish" ? language.ToLowerInvariant() : FallbackLanguage;
        return new JsonArray([.. catalog.CurrentTables.Notices.Select(notice => new JsonObject
        {
            ["APP_EVENT"] = "",
            ["AOS_URL"] = Absolute(origin, notice.Url),
            ["IOS_URL"] = Absolute(origin, notice.Url),
            ["STDT"] = notice.Stdt,
            ["EDDT"] = notice.Eddt,
            ["ORDER_BY_ASC"] = notice.OrderByAsc,
            ["PLATFORM"] = notice.Platform,
            ["IMAGE_PATH"] = $"{origin}/notices/{notice.Image}_{suffix}.png",
        })]);
    }

    /// <summary>
    /// Only a leading slash marks a relative address; others pass through unchanged.
    /// </summary>
    private static string Absolute(string origin, string url) => url.StartsWith('/') ? origin + url : url;
}
