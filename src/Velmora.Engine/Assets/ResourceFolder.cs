/*
 * Serves assets from a folder on disk, overlaid with files added in memory during the run. Each
 * lookup tries the added bytes first, so they hide a disk file of the same name.
 */
namespace Velmora.Engine.Assets;

/// <summary>The built-in resources.</summary>
/// <remarks>Its files may be read on any thread.</remarks>
internal sealed class ResourceFolder(string folder, PictureCache pictures, SoundsAhead soundsAhead)
    : AssetSource(pictures, soundsAhead)
{
    private readonly Dictionary<string, byte[]> _added = [];

    public void Add(string file, byte[] bytes)
    {
        _added[file] = bytes;
        // Drops the asset already made from the old bytes; otherwise Load would go on returning
        // it.
        Forget(file);
    }

    /// <summary>
    /// Each part between slashes must be a plain file name before the disk is asked, which keeps
    /// lookups inside the folder.
    /// </summary>
    public override bool Has(string file) =>
        _added.ContainsKey(file) || (file.Split('/').All(SafePath.IsFileName) && File.Exists(PathOnDisk(file)));

    private protected override Stream Open(string file) =>
        _added.TryGetValue(file, out var bytes) ? new MemoryStream(bytes) : File.OpenRead(PathOnDisk(file));

    private protected override long SizeOf(string file) =>
        _added.TryGetValue(file, out var bytes) ? bytes.Length : new FileInfo(PathOnDisk(file)).Length;

    private protected override FileReading ReadingElsewhere(string file)
    {
        // The bytes are picked now, so a later Add doesn't affect a reader already made.
        if (_added.TryGetValue(file, out var bytes)) return read => read(new MemoryStream(bytes, writable: false), bytes.Length);
        // Throws when the reader runs, not when it is made.
        if (!file.Split('/').All(SafePath.IsFileName)) return _ => throw new FileNotFoundException($"{file} is no resource's name.");
        var path = PathOnDisk(file);
        return read =>
        {
            using var stream = File.OpenRead(path);
            read(stream, stream.Length);
        };
    }

    private protected override string PathOnDisk(string file) => Path.Combine(folder, file);
}
