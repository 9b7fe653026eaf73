/*
 * Pairs a content type with finished bytes, text encoded as UTF-8, so that Routes can take
 * Content-Length from the array.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Tidelight.Server;

/// <summary>The body of an HTTP response.</summary>
internal readonly record struct Answer(string ContentType, byte[] Body)
{
    public static Answer Json(JsonNode node) => new("application/json; charset=utf-8", Encoding.UTF8.GetBytes(node.ToJsonString()));

    public static Answer Html(string page) => new("text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));
}
