using System.Text;

namespace Velmora.Engine.Net;

/// <summary>One fetch of a web address or a file, done on another thread and polled from the game's.</summary>
public sealed class WebRequest : IDisposable
{
    private const int MaxBytes = 512 << 20;

    // Cookies are the caller's business, so that nothing is shared between requests.
    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new SocketsHttpHandler { UseCookies = false }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan });

    private readonly CancellationTokenSource _stop = new();
    private Task? _work;
    private volatile float _progress;

    /// <param name="url">An http, https or file address, or the full path of a file.</param>
    public WebRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>What to post; without it the request is a GET.</summary>
    public HttpContent? Body { get; init; }

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>How long the other side may stay silent.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    public bool IsDone => _work is { IsCompleted: true };

    public float Progress => _progress;

    /// <summary>What went wrong; empty when nothing did.</summary>
    public string Error { get; private set; } = "";

    public int Status { get; private set; }

    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The file that an address names; none for any other kind of address.</summary>
    public static string? LocalPath(string url) =>
        url.StartsWith("file://", StringComparison.Ordinal) ? url["file://".Length..] : Path.IsPathFullyQualified(url) ? url : null;

    public WebRequest Send()
    {
        _work = World.Current.Track(Task.Run(FetchAsync));
        return this;
    }

    /// <summary>Abandons the request if it is still under way.</summary>
    public void Dispose() => _stop.Cancel();

    internal async Task FetchAsync()
    {
        try
        {
            Bytes = LocalPath(Url) is { } path ? await File.ReadAllBytesAsync(path, _stop.Token) : await DownloadAsync();
            _progress = 1;
        }
        catch (OperationCanceledException)
        {
            Error = "The request timed out.";
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UnauthorizedAccessException
            or FormatException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            Error = error.Message;
        }
    }

    private async Task<byte[]> DownloadAsync()
    {
        using var request = new HttpRequestMessage(Body == null ? HttpMethod.Get : HttpMethod.Post, Url) { Content = Body };
        foreach (var (name, value) in Headers) request.Headers.TryAddWithoutValidation(name, value);
        _stop.CancelAfter(Timeout);
        using var response = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _stop.Token);
        Status = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers) ResponseHeaders[name] = string.Join(", ", values);
        response.EnsureSuccessStatusCode();

        await using var stream = await response.Content.ReadAsStreamAsync(_stop.Token);
        var (received, block) = (new MemoryStream(), new byte[16 << 10]);
        while (await stream.ReadAsync(block, _stop.Token) is > 0 and var count)
        {
            _stop.CancelAfter(Timeout);
            received.Write(block, 0, count);
            if (received.Length > MaxBytes) throw new IOException("The answer is too large.");
            if (response.Content.Headers.ContentLength is > 0 and var total) _progress = received.Length / (float)total;
        }
        return received.ToArray();
    }
}
