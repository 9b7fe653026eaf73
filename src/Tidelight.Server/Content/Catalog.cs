using System.Text;

namespace Tidelight.Server;

/// <summary>The content in force: what was built, with what has been published laid over it.</summary>
/// <remarks>It reads the store and caches without a lock of its own, so it is used inside transactions only.</remarks>
internal sealed class Catalog
{
    private readonly string _contentFolder;
    private readonly Store _store;
    private readonly PlatformRecord _builtPlatforms;
    private readonly Dictionary<int, Tables> _tablesByVersion = [];
    private PlatformRecord? _platforms;

    public Catalog(string contentFolder, Store store)
    {
        _contentFolder = contentFolder;
        _store = store;
        try
        {
            Settings = ReadOwn<Settings>("SETTINGS.json");
            _builtPlatforms = ReadOwn<PlatformRecord>("PLATFORM.json");

            // A damaged table stops the start, not some player's call.
            store.Transact(() => CurrentTables);
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            throw new ServerException($"Cannot read the content in {contentFolder}: {error.Message}", error);
        }
    }

    public Settings Settings { get; }

    public string OwnFolder => Path.Combine(_contentFolder, "server");

    public PlatformRecord Platforms => _platforms ??= new PlatformRecord
    {
        ActiveUserTacking = _builtPlatforms.ActiveUserTacking,
        Aos = Published("AOS") ?? _builtPlatforms.Aos,
        Ios = Published("IOS") ?? _builtPlatforms.Ios,
    };

    /// <summary>The tables of the newest client.</summary>
    public Tables CurrentTables =>
        Cached(Platforms.Aos.Version.Values.MaxBy(entry => entry.VersionCode)?.ServerVersion ?? 0);

    /// <summary>A version that no client allowed to run has gets the current tables, so nobody can ask for old prices.</summary>
    public Tables TablesFor(int serverVersion) =>
        Platforms.Aos.Allows(serverVersion) || Platforms.Ios.Allows(serverVersion) ? Cached(serverVersion) : CurrentTables;

    /// <exception cref="FormatException">The record does not parse.</exception>
    public void PublishPlatform(string name, string json)
    {
        Wire.Parse<Platform>(name, Encoding.UTF8.GetBytes(json));
        _store.SavePlatform(name, json);
        _platforms = null;
    }

    /// <exception cref="FormatException">A table does not parse.</exception>
    public void PublishTables(int serverVersion, Dictionary<string, string> tables)
    {
        foreach (var (name, json) in tables)
        {
            Tables.CountRows(name, json);
            _store.SaveUpload(serverVersion, name, json);
        }
        Load(serverVersion).ReadScripts();
        _tablesByVersion.Remove(serverVersion);
    }

    private Tables Cached(int version) =>
        _tablesByVersion.TryGetValue(version, out var tables) ? tables : _tablesByVersion[version] = Load(version);

    private Tables Load(int version)
    {
        var uploads = _store.FindUploads(version);
        return new Tables(name => uploads.TryGetValue(name, out var json) ? Encoding.UTF8.GetBytes(json) : ReadBuilt(name));
    }

    private byte[]? ReadBuilt(string name)
    {
        // Script names come from a table that can be uploaded.
        if (name.Contains("..")) throw new FormatException($"{name} is not the name of a table.");

        string[] folders = [OwnFolder, Path.Combine(_contentFolder, "bundles", "Scripts")];
        var path = folders.Select(folder => Path.Join(folder, name + ".json")).FirstOrDefault(File.Exists);
        return path == null ? null : File.ReadAllBytes(path);
    }

    private Platform? Published(string name) => _store.FindPlatform(name) is { } json ? Wire.Parse<Platform>(name, json) : null;

    private T ReadOwn<T>(string file) => Wire.Parse<T>(file, File.ReadAllBytes(Path.Combine(OwnFolder, file)));
}
