using System.Net;
using System.Net.Sockets;

namespace Tidelight.Server;

/// <summary>A running game server, inside the game's process or alone.</summary>
public sealed class GameServer : IDisposable
{
    private readonly Socket _listener;
    private readonly Task<Running> _running;
    private volatile string? _unopened;

    private GameServer(ServerOptions options, Socket listener)
    {
        _listener = listener;
        var address = options.Address.Equals(IPAddress.Any) ? IPAddress.Loopback : options.Address;
        Url = new Uri($"http://{new IPEndPoint(address, ((IPEndPoint)listener.LocalEndPoint!).Port)}/");
        _running = Task.Run(() => Run(options));
    }

    /// <summary>Usable at once: a request that comes before the server is ready waits for it.</summary>
    public Uri Url { get; }

    /// <summary>Completes when requests are being answered, or fails with a <see cref="ServerException"/>.</summary>
    public Task Ready => _running;

    /// <summary>The database file, when the server found it damaged and stopped, or fails every request that touches it.</summary>
    public string? DamagedFile => _unopened ?? (_running.IsCompletedSuccessfully ? _running.Result.Store.DamagedFile : null);

    /// <summary>Takes the port and returns; the database, the tables and the web server start in the background.</summary>
    public static GameServer Start(ServerOptions options)
    {
        var listener = new Socket(options.Address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(options.Address, options.Port));
            listener.Listen();
        }
        catch (SocketException error)
        {
            listener.Dispose();
            throw new ServerException($"Cannot listen on port {options.Port} of {options.Address}: {error.Message}", error);
        }
        return new GameServer(options, listener);
    }

    /// <summary>Changes an account outside the rules; its player sees the change at the next sign-in.</summary>
    public void EditAccount(string uid, Action<Account> edit)
    {
        var store = _running.GetAwaiter().GetResult().Store;
        store.Transact(() =>
        {
            var account = Account.Parse(store.FindAccount(uid) ?? throw new ArgumentException($"No account {uid}.", nameof(uid)));
            edit(account);
            store.SaveAccount(uid, account.ToJson());
            return account;
        });
    }

    public void Dispose()
    {
        Task.WaitAny(_running);
        if (_running.IsCompletedSuccessfully)
        {
            _running.Result.Host.Dispose();
            _running.Result.Store.Dispose();
        }
        _listener.Dispose();
    }

    private async Task<Running> Run(ServerOptions options)
    {
        Store? store = null;
        try
        {
            store = Store.Open(options.DataFolder);
            var routes = new Routes(options, store, new Catalog(options.ContentFolder, store));
            return new Running(store, await HttpHost.Start(_listener, routes.Respond));
        }
        catch (Exception error)
        {
            _unopened = (error as ServerException)?.DamagedFile;
            options.Log($"The game server could not start. {error.Message}");
            store?.Dispose();

            // Waiting clients fail now instead of at their time-out.
            _listener.Dispose();
            throw;
        }
    }

    private sealed record Running(Store Store, HttpHost Host);
}
