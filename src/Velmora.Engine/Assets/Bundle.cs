/*
 * Serves assets from a zip file through two separate archives. The first answers lookups and
 * direct reads; the second is opened on the first read through a ReadingElsewhere delegate and is
 * guarded by a lock. A bundle enters the store's list when constructed and leaves it in Unload,
 * which also deletes files extracted for other programs.
 */
using System.IO.Compression;

namespace Velmora.Engine.Assets;

/// <summary>An open content bundle: a zip file whose asset names are compared without regard to case.</summary>
public sealed class Bundle : AssetSource
{
    private readonly AssetStore _store;
    private readonly ZipArchive _zip;
    private readonly Dictionary<string, ZipArchiveEntry> _entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly string _path;

    // The same file opened again for reading on other threads, one at a time; none once the bundle is unloaded.
    private readonly Lock _elsewhere = new();
    private ZipArchive? _zipElsewhere;
    private bool _isUnloaded;
    private DirectoryInfo? _extracted;

    /// <exception cref="InvalidDataException">The file is not a bundle.</exception>
    public Bundle(AssetStore store, string name, string path) : base(store.Pictures, store.SoundsAhead)
    {
        (_store, Name, _path) = (store, name, path);
        _zip = ZipFile.OpenRead(path);
        // Of entries whose names differ only in case, the last one wins.
        foreach (var entry in _zip.Entries) _entries[entry.FullName] = entry;
        // Comes last, so that a file that fails to open never gets into the list.
        store.Bundles.Add(this);
    }

    public string Name { get; }

    public bool IsLoaded => _store.Bundles.Contains(this);

    /// <summary>What every asset's name starts with.</summary>
    internal string Root => _zip.Comment;

    public override bool Has(string file) => _entries.ContainsKey(file);

    public void Unload()
    {
        _store.Bundles.Remove(this);
        ForgetAll();
        _entries.Clear();
        _zip.Dispose();
        // Waits for a read in progress to end; the flag then keeps later reads from opening the
        // archive again.
        lock (_elsewhere)
        {
            _isUnloaded = true;
            _zipElsewhere?.Dispose();
            _zipElsewhere = null;
        }
        _extracted?.Delete(recursive: true);
        _extracted = null;
    }

    private protected override Stream Open(string file) => _entries[file].Open();

    private protected override long SizeOf(string file) => _entries[file].Length;

    private protected override FileReading ReadingElsewhere(string file)
    {
        // GetEntry heeds case, unlike the dictionary, so the entry's exact spelling is looked up
        // here, before the delegate runs.
        var name = _entries.TryGetValue(file, out var entry) ? entry.FullName : file;
        return read =>
        {
            // Held for the whole read, since a ZipArchive can't be read by several threads at
            // once.
            lock (_elsewhere)
            {
                if (_isUnloaded) throw new IOException($"The bundle {Name} is no longer loaded.");
                _zipElsewhere ??= ZipFile.OpenRead(_path);
                var found = _zipElsewhere.GetEntry(name) ?? throw new FileNotFoundException($"{name} is not in the bundle {Name}.");
                using var stream = found.Open();
                read(stream, found.Length);
            }
        };
    }

    private protected override string PathOnDisk(string file)
    {
        // Each call extracts a new copy under a random name, so the entry's own name never shapes
        // the path.
        _extracted ??= Directory.CreateTempSubdirectory("bundle-");
        var path = Path.Combine(_extracted.FullName, Path.GetRandomFileName());
        _entries[file].ExtractToFile(path);
        return path;
    }
}
