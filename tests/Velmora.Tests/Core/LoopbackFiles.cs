/*
 * Runs Kestrel inside the test process on a port the system picks. A request is logged in Requests
 * first and then answered from Files, or with 404 when the path is not there. Both collections are
 * concurrent, as the server's threads use them alongside the test.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;

namespace Velmora.Tests;

/// <summary>A web server on loopback that serves the files that a test gives it.</summary>
public sealed class LoopbackFiles : IDisposable
{
    private readonly WebApplication _app;

    public LoopbackFiles()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _app = builder.Build();
        _app.Run(async context =>
        {
            var path = context.Request.Path.Value![1..];
            var body = await new StreamReader(context.Request.Body).ReadToEndAsync();
            // Trim drops the blanks left by a missing content type and body, so a plain request
            // reads "GET missing".
            Requests.Enqueue($"{context.Request.Method} {path} {context.Request.ContentType} {body}".Trim());
            if (!Files.TryGetValue(path, out var bytes))
            {
                context.Response.StatusCode = 404;
                return;
            }
            // The full length is announced even when half is sent, so the client sees a broken
            // transfer and not a shorter file.
            context.Response.ContentLength = bytes.Length;
            await context.Response.Body.WriteAsync(bytes.AsMemory(0, path == CutOff ? bytes.Length / 2 : bytes.Length));
        });
        // Waiting on a pool thread's task keeps the start from needing the test's own context,
        // which is blocked here.
        Task.Run(() => _app.StartAsync()).Wait();
    }

    public string Url => _app.Urls.First();

    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>The file whose download breaks off halfway.</summary>
    public string? CutOff { get; set; }

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).Wait();
}
