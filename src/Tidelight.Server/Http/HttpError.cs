using System.Net;

namespace Tidelight.Server;

/// <summary>Ends a request that is wrong in itself, as against one that the game's rules refuse.</summary>
internal sealed class HttpError(HttpStatusCode status, string message) : Exception(message)
{
    public HttpStatusCode Status => status;

    public static HttpError NotFound() => new(HttpStatusCode.NotFound, "There is no such function or page.");

    public static HttpError BadRequest(string message) => new(HttpStatusCode.BadRequest, message);

    public static HttpError UnknownApiType() => BadRequest("The function has no such API_TYPE.");
}
