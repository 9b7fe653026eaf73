/*
 * Turns each HTTP request into an Answer and sends it. Respond splits the path and hands it to Get
 * or Post; whatever they throw becomes a status with a JSON message. Post serves publishing calls
 * apart, checking the admin key before it reads a large body, and parses the other bodies into a
 * dictionary of strings. The catalog has no lock, so public, sign-in and offerwall calls are
 * wrapped in store.Transact here, while publishing opens its own transaction.
 */
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tidelight.Server;

/// <summary>Hands each HTTP request to what answers it, and turns faults into statuses.</summary>
internal sealed class Routes(ServerOptions options, Store store, Catalog catalog)
{
    /// <summary>
    /// In bytes, 16384; it covers every POST except publishing.
    /// </summary>
    private const int CallLimit = 16 * 1024;
    private const int UploadLimit = 8 * 1024 * 1024;

    private readonly Authentication _authentication = new(options, store, catalog);
    private readonly PublicFunctions _publicFunctions = new(options, catalog);
    private readonly PlayerFunctions _playerFunctions = new(options, store, catalog);
    private readonly PublishingFunctions _publishing = new(options, store, catalog);
    private readonly Offerwall _offerwall = new(store, catalog);
    private readonly Site _site = new(catalog.OwnFolder);

    public async Task Respond(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        Answer answer;
        try
        {
            // The path starts with a slash, so the first piece is empty and is dropped:
            // /functions/get_notice_data gives functions and get_notice_data. An empty path gives
            // an empty array.
            var path = (request.Path.Value ?? "").Split('/')[1..];
            answer = HttpMethods.IsPost(request.Method) ? Answer.Json(await Post(request, path))
                : HttpMethods.IsGet(request.Method) ? Get(request, path)
                : throw new HttpError(HttpStatusCode.MethodNotAllowed, "Use GET or POST.");
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            (response.StatusCode, var message) = Describe(request, error);
            answer = Answer.Json(new JsonObject { ["message"] = message });
        }

        // Nothing is sent before this point, so a handler that fails halfway can still be answered
        // with an error status.
        response.ContentType = answer.ContentType;
        response.ContentLength = answer.Body.Length;
        await response.Body.WriteAsync(answer.Body);
    }

    private Answer Get(HttpRequest request, string[] path) => path switch
    {
        ["config"] => Answer.Json(new JsonObject(
            catalog.Settings.RemoteConfig.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)))),
        ["offerwall", .. var page] => _site.Page("Offerwall", store.Transact(() => _offerwall.Page(Origin(request), page))),
        _ => _site.Find(path),
    };

    private async Task<JsonNode> Post(HttpRequest request, string[] path)
    {
        // A missing token is no error yet, since some functions need none; it is passed on as null
        // for the handler to judge.
        var token = BearerToken(request);
        if (path is ["functions", var name] && PublishingFunctions.Has(name))
        {
            // Checked first, so that a stranger cannot make the server read a large body.
            _publishing.Authorize(token);
            return _publishing.Answer(name, await ReadBody(request, UploadLimit));
        }

        // Read even for paths that turn out to be unknown, which are refused only by the switch
        // below.
        var values = ParseValues(await ReadBody(request, CallLimit));
        // The two public functions need no token and are matched by name; any other function name
        // goes to the player functions.
        return path switch
        {
            ["functions", "get_server_data"] => store.Transact(() => _publicFunctions.ServerData(Origin(request))),
            ["functions", "get_notice_data"] =>
                store.Transact(() => _publicFunctions.Notices(Origin(request), values.GetValueOrDefault("LANGUAGE"))),
            ["functions", var function] => _playerFunctions.Answer(function, token, new Arguments(values)),
            ["auth", var action] => store.Transact(() => _authentication.Answer(action, token, values)),
            ["offerwall", var action] => store.Transact(() => _offerwall.Answer(action, values)),
            _ => throw HttpError.NotFound(),
        };
    }

    private (int Status, string Message) Describe(HttpRequest request, Exception error)
    {
        // The first two kinds carry messages meant for the client, such as Kestrel's 413 for a
        // body over the limit. Anything else, a stray FormatException included, is logged in full
        // and answered with a fixed text, so internal details stay in the log.
        if (error is HttpError known) return ((int)known.Status, known.Message);
        if (error is BadHttpRequestException bad) return (bad.StatusCode, bad.Message);

        options.Log($"The game server failed on {request.Path.ToUriComponent()}: {error}");
        return (StatusCodes.Status500InternalServerError, "The server failed; its log says why.");
    }

    private static async Task<byte[]> ReadBody(HttpRequest request, int limit)
    {
        // Must come before the first read, because Kestrel refuses to change the limit once
        // reading has begun.
        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = limit;
        using var body = new MemoryStream();
        // BadHttpRequestException is itself an IOException. The filter lets it through so that
        // Describe can use its own status instead of a plain 400.
        try
        {
            await request.Body.CopyToAsync(body);
        }
        catch (IOException error) when (error is not BadHttpRequestException)
        {
            throw HttpError.BadRequest("The body cannot be read.");
        }
        return body.ToArray();
    }

    private static Dictionary<string, string> ParseValues(byte[] body)
    {
        try
        {
            // An empty body and the bare word null both mean a call without values. The comparison
            // is exact, so null with spaces around it goes to the parser.
            return body is [] || body.AsSpan().SequenceEqual("null"u8) ? [] : Wire.Parse<Dictionary<string, string>>("The body", body);
        }
        catch (FormatException)
        {
            // The parser's own message could quote a token.
            throw HttpError.BadRequest("The body must be a JSON object of strings.");
        }
    }

    /// <summary>
    /// "Bearer abc" gives abc. The scheme must be spelt just so, and another scheme, a missing
    /// header or a lone "Bearer" gives null.
    /// </summary>
    private static string? BearerToken(HttpRequest request) =>
        request.Headers.Authorization.ToString().Split(' ', 2) is ["Bearer", var token] ? token : null;

    // The header as it came: request.Host decodes international names, and throws on a malformed one.
    private static string Origin(HttpRequest request) => $"{request.Scheme}://{request.Headers.Host}";
}
