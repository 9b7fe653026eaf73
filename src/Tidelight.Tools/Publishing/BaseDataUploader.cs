/*
 * Posts JSON to a named function of a server and returns the JSON object that it answers.
 * Subclasses choose the function and build the body, while `RequestFunction` adds the key and
 * turns refusals, lost connections, timeouts and unreadable answers into a ToolException.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidelight.Tools.Publishing;

/// <summary>Calls a server's publishing functions with the admin key.</summary>
public abstract class BaseDataUploader(Uri server, string adminKey)
{
    /// <summary>
    /// Shared by all uploaders; a request that outlasts the timeout ends in the
    /// TaskCanceledException caught below.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(60) };

    /// <summary>
    /// Changes the given node itself and returns it for chaining; a key that is already there is
    /// overwritten.
    /// </summary>
    public static JsonObject AddChildNode(JsonObject node, string key, JsonNode? value)
    {
        node[key] = value;
        return node;
    }

    /// <summary>The function's answer.</summary>
    /// <exception cref="ToolException">The server could not be reached, refused, or answered something else than JSON.</exception>
    public async Task<JsonObject> RequestFunction(string function, JsonNode? node = null)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, $"functions/{function}"));
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", adminKey);
            request.Content = new StringContent(node?.ToJsonString(RecordJson.Options) ?? "", Encoding.UTF8, "application/json");
            using var response = await Http.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            if (!response.IsSuccessStatusCode)
                throw new ToolException($"{function} was refused ({(int)response.StatusCode}): {text}");

            var answer = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("The answer is not an object.");
            // A success status is not enough: {"ERROR":0} or no ERROR passes, {"ERROR":3} throws.
            // The catch below doesn't list ToolException, so this message gets out unchanged.
            return answer["ERROR"]?.ToString() is null or "0" ? answer : throw new ToolException($"{function} was refused: {text}");
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException)
        {
            throw new ToolException($"{function} failed at {server}: {error.Message}");
        }
    }
}
