/*
 * Starts the game server on a temporary data folder and times it from the client's side of HTTP.
 * RunAsync times the start, then lets one player play alone for latency, and only then a crowd for
 * throughput, so that the crowd cannot slow the lone calls. Each player is a run of Play, which
 * signs up a guest and repeats a round of eight calls, passing the revision from each reply on to
 * the next request.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Tidelight.Server;
using static Tidelight.Constants;

namespace Tidelight.Tools.Bench;

/// <summary>Measures the game server over loopback, with the real content and a database on disk.</summary>
public sealed class ServerBenchmark : IBenchmark
{
    private const int Crowd = 200;
    private const int CallsPerSecondTarget = 1000;
    private const int LatencyTargetMs = 10;

    public IEnumerable<Measure> Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task<Measure[]> RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("tidelight-bench");
        try
        {
            var watch = Stopwatch.StartNew();
            using var server = GameServer.Start(new ServerOptions { ContentFolder = Workspace.Built, DataFolder = folder.FullName });
            // The watch keeps running, so the time until ready includes this one.
            var held = watch.Elapsed;
            await server.Ready;
            var ready = watch.Elapsed;

            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Url };
            var lone = await Play(http, rounds: 300);

            watch.Restart();
            // Each player makes 12 rounds of 8 calls, 19,200 for the whole crowd, so the target of
            // 1000 a second is met when they finish within 19.2 seconds. The sign-ups take up some
            // of that time but are not counted as calls.
            var crowd = await Task.WhenAll(Enumerable.Range(0, Crowd).Select(_ => Play(http, rounds: 12)));
            var rate = crowd.Sum(times => times.Count) / watch.Elapsed.TotalSeconds;
            return
            [
                new("Server start holds its caller", held.TotalMilliseconds, "ms"),
                new("Server ready", ready.TotalMilliseconds, "ms"),
                new("A lone player's calls, 99 % under", Measure.Percentile(lone, 0.99), "ms", AtMost: LatencyTargetMs),
                new($"{Crowd} players at once", rate, "calls/s", AtLeast: CallsPerSecondTarget),
            ];
        }
        finally
        {
            // The client and then the server are disposed on leaving the try block, so the server
            // is disposed before its folder is deleted.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A guest signs in and replays the prologue; every call must succeed. Gives each call's milliseconds.</summary>
    private static async Task<List<double>> Play(HttpClient http, int rounds)
    {
        using var signUp = await http.PostAsync("auth/guest", null);
        var guest = await signUp.Content.ReadFromJsonAsync<JsonElement>();
        var bearer = new AuthenticationHeaderValue("Bearer", guest.GetProperty("token").GetString());
        // Call rewrites this one dictionary in place, so a player's calls have to be awaited one
        // after another.
        var values = new Dictionary<string, string?> { ["UUID"] = guest.GetProperty("uid").GetString(), ["SERVER_VERSION"] = "1" };
        var times = new List<double>();

        for (var round = 0; round < rounds; round++)
        {
            // The token from this reply goes out with the seven calls that follow, and with the
            // first call of the next round.
            values["CSRF_TOKEN"] = (await Call("user", kAPI_TYPE_USER_GET_ALL)).GetProperty("CSRF_TOKEN").GetString();
            await Call("user", kAPI_TYPE_USER_ATTENDANCE);
            await Call("mail", kAPI_TYPE_MAIL_OPEN);
            await Call("story", kAPI_TYPE_STORY_START, kSTORY_PROLOGUE_INDEX);
            for (var line = 2; line < 5; line++) await Call("story", kAPI_TYPE_STORY_SAVE, line);
            await Call("story", kAPI_TYPE_STORY_FINISH);
        }
        return times;

        async Task<JsonElement> Call(string function, string apiType, int index = 0)
        {
            values["API_TYPE"] = apiType;
            values["INDEX"] = $"{index}";
            values["LOCAL_DT"] = $"{DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}";
            var start = Stopwatch.GetTimestamp();
            using var request = new HttpRequestMessage(HttpMethod.Post, $"functions/{function}");
            request.Headers.Authorization = bearer;
            request.Content = JsonContent.Create(values);
            using var response = await http.SendAsync(request);
            var reply = await response.Content.ReadFromJsonAsync<JsonElement>();
            // The time covers building the request, sending it and parsing the reply.
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            if (!response.IsSuccessStatusCode || reply.GetProperty("ERROR").GetInt32() != kERROR_NONE)
                throw new ToolException($"The server refused {function} {apiType}: {reply}");

            values["REVISION"] = $"{reply.GetProperty("REVISION")}";
            return reply;
        }
    }
}
