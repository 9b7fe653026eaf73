using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the cloud backend by speaking HTTP to the game server.</summary>
public sealed class BackendStandIn : StandIn, IBackend, IAuth, IFunctions, IRemoteConfig
{
    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })
        {
            Timeout = TimeSpan.FromSeconds(20),
            MaxResponseContentBufferSize = 16 << 20,
        });

    private readonly Task<Uri> _server;
    private readonly Func<string?> _damagedFile;
    private readonly StoredRecord<Session> _session;
    private volatile Dictionary<string, string> _fetched = [];
    private volatile StoredUserTrouble? _trouble;
    private bool _isDamageSeen;
    private Dictionary<string, string> _active = [];

    /// <param name="dataFolder">Where the signed-in user is remembered.</param>
    /// <param name="server">The server's address, once it is known.</param>
    /// <param name="serverName">Tells servers apart, so that one never sees or replaces the token of another.</param>
    /// <param name="damagedFile">For a server on this computer, the file that it has found damaged, if any.</param>
    public BackendStandIn(string dataFolder, Task<Uri> server, string serverName, Func<string?>? damagedFile = null)
    {
        (_server, _damagedFile) = (server, damagedFile ?? (() => null));
        _session = new StoredRecord<Session>(dataFolder, $"account-{Uri.EscapeDataString(serverName)}");
    }

    /// <summary>Raised on the game's thread for each function call, with its name and arguments.</summary>
    public event Action<string, IReadOnlyDictionary<string, string>>? Called;

    /// <summary>May answer a path, such as "functions/story" or "auth/user", in the server's place: late, wrongly or never.</summary>
    public Func<string, Task<string>?>? Intercept { get; set; }

    public bool LacksDependencies { get; set; }

    public IAuth Auth => this;

    public string? UserId => _session.Value.uid is { Length: > 0 } id ? id : null;

    public StoredUserTrouble? Trouble
    {
        get
        {
            _ = _session.Value;
            if (!_isDamageSeen && _session.Damage is { } damage)
            {
                var what = damage.IsRestored ? StoredUserTrouble.Kind.Restored : StoredUserTrouble.Kind.Unreadable;
                _trouble ??= new StoredUserTrouble(what, _session.FilePath, damage.KeptAs);
            }
            _isDamageSeen = true;
            return _trouble;
        }
    }

    public string? DamagedFile => _damagedFile();

    public Task<bool> CheckDependenciesAsync() => Task.Run(() => !LacksDependencies);

    public string ResolveUrl(string address) =>
        _server.IsCompletedSuccessfully && address.Length > 0 && Uri.TryCreate(_server.Result, address, out var full)
            ? full.AbsoluteUri
            : address;

    public Task ReloadAsync() => Start("auth/user", null, reply => reply, forgetsRefusedUser: true);

    // A guest's token is the only key to the account, so a failed connection must never lead to its being replaced, and a lost
    // one is replaced only once the player has been told.
    public Task SignInAnonymouslyAsync() =>
        UserId != null ? ReloadAsync()
        : Trouble is { IsLost: true } ? Task.FromException(new InvalidOperationException("The remembered user was lost."))
        : Start("auth/guest", null, Remember);

    public void ClearTrouble() => _trouble = null;

    public Task SignInAsync(Credential credential) => Start("auth/signin", BodyOf(credential), Remember);

    public Task LinkAsync(Credential credential) => Start("auth/link", BodyOf(credential), reply => reply);

    public void SignOut()
    {
        if (UserId == null) return;

        // Revoking the token is a courtesy: the player is signed out even when the server cannot be told.
        Start("auth/signout", null, reply => reply);
        Forget();
    }

    public Task<string> CallAsync(string name, IReadOnlyDictionary<string, string>? arguments)
    {
        arguments ??= new Dictionary<string, string>();
        Called?.Invoke(name, arguments);
        return Start($"functions/{Uri.EscapeDataString(name)}", arguments, reply => reply);
    }

    public Task FetchAsync() =>
        Start("config", null, reply => _fetched = RecordJson.Read<Dictionary<string, string>>(reply), HttpMethod.Get);

    public void Activate() => _active = _fetched;

    public string GetString(string key) => _active.GetValueOrDefault(key) ?? "";

    private static Dictionary<string, string> BodyOf(Credential credential) =>
        new() { ["provider"] = credential.Provider, ["credential"] = credential.Token };

    private Session Remember(string reply)
    {
        var given = RecordJson.Read<Session>(reply);
        if (given.uid.Length == 0 || given.token.Length == 0) throw new InvalidDataException("The sign-in answer names no user.");
        _session.Change(session => (session.uid, session.token) = (given.uid, given.token));
        return given;
    }

    private void Forget() => _session.Change(session => session.uid = session.token = "");

    // The server may have lost its data, which can be put back; the token must then still be there.
    private void SetRefusedAside()
    {
        var aside = _session.KeepAside("refused");
        _trouble = new StoredUserTrouble(StoredUserTrouble.Kind.Refused, _session.FilePath, aside);
    }

    private Task<T> Start<T>(
        string path, IReadOnlyDictionary<string, string>? body, Func<string, T> read, HttpMethod? method = null,
        bool forgetsRefusedUser = false)
    {
        var (token, json) = (_session.Value.token, body == null ? null : RecordJson.Write(body));
        var given = Fails ? Task.FromException<string>(new HttpRequestException(Failure)) : Intercept?.Invoke(path);
        return World.Current.Track(Task.Run(async () =>
        {
            try
            {
                return read(await (given ?? SendAsync(method ?? HttpMethod.Post, path, token, json)));
            }
            catch (HttpRequestException error) when (forgetsRefusedUser && error.StatusCode == HttpStatusCode.Unauthorized)
            {
                SetRefusedAside();
                throw;
            }
        }));
    }

    private async Task<string> SendAsync(HttpMethod method, string path, string token, string? json)
    {
        using var request = new HttpRequestMessage(method, new Uri(await _server, path));
        if (token.Length > 0) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (json != null) request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using var response = await Client.Value.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return response.IsSuccessStatusCode
            ? text
            : throw new HttpRequestException(
                $"/{path} answered {(int)response.StatusCode}: {text[..Math.Min(text.Length, 200)]}", null, response.StatusCode);
    }

    // Named as on the wire.
    internal sealed class Session
    {
        public string uid = "";
        public string token = "";
    }
}
