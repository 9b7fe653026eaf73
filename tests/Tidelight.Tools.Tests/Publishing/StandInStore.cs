/*
 * Keeps uploaded objects in memory and answers the S3 requests of the publishing tests over HTTP.
 * Requests all arrive at Answer, which first turns away a foreign bucket or the refused key, then
 * handles uploads, bulk deletes, listings and downloads in that order. Tests look into the store
 * through Keys and provoke a failure through Refused.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Tidelight.Tools.Tests;

/// <summary>A stand-in for an S3-compatible store on loopback: one bucket, no signatures checked, and short pages.</summary>
public sealed class StandInStore : IDisposable
{
    public const string Bucket = "content";

    /// <summary>
    /// Small, so that a listing of more than five keys takes a second request and exercises the
    /// caller's paging.
    /// </summary>
    private const int PageSize = 5;

    private readonly WebApplication _app;
    private readonly ConcurrentDictionary<string, (byte[] Bytes, bool IsPublic)> _objects = [];

    public StandInStore()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.Run(Answer);
        // Task.Run keeps the start off the caller's synchronization context, so blocking on it
        // cannot deadlock there. Url is known only after this, as port 0 lets the system choose.
        Task.Run(() => _app.StartAsync()).Wait();
    }

    public string Url => _app.Urls.First();

    public ICollection<string> Keys => _objects.Keys;

    /// <summary>A key whose upload is refused.</summary>
    public string? Refused { get; set; }

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).Wait();

    private async Task Answer(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        // Three parts at most, so the key keeps its slashes: "/content/AOS/1/bg" gives "",
        // "content" and "AOS/1/bg".
        var path = request.Path.Value!.Split('/', 3);
        var key = path.ElementAtOrDefault(2) ?? "";
        var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        body.Position = 0;

        if (path[1] != Bucket || key == Refused)
        {
            response.StatusCode = 403;
            await response.WriteAsync("<Error><Code>AccessDenied</Code><Message>Access Denied</Message></Error>");
        }
        else if (request.Method == "PUT")
        {
            _objects[key] = (body.ToArray(), request.Headers["x-amz-acl"] == "public-read");
        }
        else if (request.Method == "POST")
        {
            // Compares local names because S3 requests carry an XML namespace.
            foreach (var doomed in XDocument.Load(body).Descendants().Where(element => element.Name.LocalName == "Key"))
                _objects.TryRemove(doomed.Value, out _);
            await response.WriteAsync("<DeleteResult />");
        }
        else if (key == "")
        {
            await response.WriteAsync(List($"{request.Query["prefix"]}", $"{request.Query["continuation-token"]}").ToString());
        }
        else if (_objects.TryGetValue(key, out var found) && found.IsPublic)
        {
            await response.Body.WriteAsync(found.Bytes);
        }
        else
        {
            response.StatusCode = 404;
        }
    }

    private XElement List(string prefix, string after)
    {
        // The token is the last key of the page before. With 7 keys the first page ends at
        // keys[4], and the next request returns the 2 that sort after it. Sorting and comparing
        // must both be ordinal, or keys would be skipped or repeated.
        var keys = Keys.Where(key => key.StartsWith(prefix) && string.CompareOrdinal(key, after) > 0).Order(StringComparer.Ordinal).ToList();
        return new XElement(
            "ListBucketResult",
            new XElement("IsTruncated", keys.Count > PageSize),
            keys.Count > PageSize ? new XElement("NextContinuationToken", keys[PageSize - 1]) : null,
            keys.Take(PageSize).Select(key => new XElement("Contents", new XElement("Key", key))));
    }
}
