/*
 * Runs a game server for one test and talks to it over HTTP. The server's log goes to a queue that
 * Post checks after every call, so a fault the server logs fails the test even if the answer looks
 * right. Time stands still unless Wait moves it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Tidelight.Server.Tests;

/// <summary>A server over the fixture tables, on a clock that starts at noon UTC of a Monday.</summary>
public sealed class Harbour : IDisposable
{
    public const string AdminKey = "the admin key";

    private readonly ConcurrentQueue<string> _faults = [];

    public Harbour(Func<ServerOptions, ServerOptions>? adjust = null)
    {
        var options = new ServerOptions
        {
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "Fixture"),
            Time = Clock,
            Random = new Random(1),
            AdminKey = AdminKey,
            Log = _faults.Enqueue,
        };
        // The adjustment receives the finished defaults and returns the options to use. One that
        // replaces Log also bypasses the fault check in Post.
        Server = GameServer.Start(adjust?.Invoke(options) ?? options);
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = Server.Url };
    }

    /// <summary>
    /// Initialized before the constructor body runs, which hands it to the server.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 7, 12, 0, 0, TimeSpan.Zero));

    public GameServer Server { get; }

    public HttpClient Http { get; }

    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Wait(hours: 13) moves a fresh clock to 01:00 on Tuesday.
    /// </summary>
    public void Wait(int seconds = 0, int hours = 0) => Clock.Advance(new TimeSpan(hours, 0, seconds));

    public Player NewPlayer()
    {
        var guest = Post("auth/guest").Body;
        var player = new Player(this, (string)guest["uid"]!, (string)guest["token"]!);
        player.SignIn();
        return player;
    }

    /// <param name="body">Text is sent as it is, anything else as JSON.</param>
    public (HttpStatusCode Status, JsonNode Body) Post(string path, object? body = null, string? token = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path);
        if (body != null) request.Content = new StringContent(body as string ?? JsonSerializer.Serialize(body));
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = Http.Send(request);
        Assert.Empty(_faults);
        // Error answers are parsed too, so a body that is not JSON throws.
        return (response.StatusCode, JsonNode.Parse(response.Content.ReadAsStream())!);
    }

    public void Dispose()
    {
        Http.Dispose();
        Server.Dispose();
    }
}
