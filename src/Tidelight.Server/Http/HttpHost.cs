/*
 * Runs Kestrel directly on a socket that is already bound and listening, and passes each request
 * to one delegate. Start builds the options and the transport by hand, wraps the delegate in
 * Application and returns once Kestrel has started. The returned host owns the Kestrel server, and
 * disposing it stops the serving.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Tidelight.Server;

/// <summary>The bare web server: a generic host's services, configuration and signal handlers have no place in the game.</summary>
internal sealed class HttpHost(KestrelServer kestrel) : IDisposable
{
    public static async Task<HttpHost> Start(Socket listener, RequestDelegate answer)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(listener.LocalEndPoint!, endpoint => endpoint.Protocols = HttpProtocols.Http1);
        // Kestrel would otherwise bind a socket of its own, which would fail on a port already
        // taken. The endpoint above only has to name the same address.
        var sockets = new SocketTransportOptions { CreateBoundListenSocket = _ => listener };
        var transport = new SocketTransportFactory(Options.Create(sockets), NullLoggerFactory.Instance);
        var kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        await kestrel.StartAsync(new Application(answer), CancellationToken.None);
        return new HttpHost(kestrel);
    }

    public void Dispose() => kestrel.Dispose();

    private sealed class Application(RequestDelegate answer) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

        public Task ProcessRequestAsync(HttpContext context) => answer(context);

        /// <summary>
        /// CreateContext acquires nothing that has to be released here.
        /// </summary>
        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
