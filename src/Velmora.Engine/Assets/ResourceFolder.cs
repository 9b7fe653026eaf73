using System.Collections.Concurrent;

namespace Velmora.Engine.Assets;

/// <summary>The built-in resources.</summary>
/// <remarks>Its files may be read on any thread.</remarks>
internal sealed class ResourceFolder(string folder, PictureCache pictures, SoundsAhead soundsAhead)
    : AssetSource(pictures, soundsAhead)
{
    // Files are also read on other threads, which only ever read them.
    private readonly ConcurrentDictionary<string, byte[]> _added = new();

    public void Add(string file, byte[] bytes)
    {
        _added[file] = bytes;
        Forget(file);
    }

    /// <summary>The paths, without extension, of the files with this extension, on disk or added. Any thread may ask.</summary>
    public IEnumerable<string> PathsOf(string extension) =>
        (Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*" + extension, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'))
            : [])
        .Concat(_added.Keys.Where(file => file.EndsWith(extension, StringComparison.Ordinal)))
        .Select(file => file[..^extension.Length])
        .Distinct();

    public override bool Has(string file) =>
        _added.ContainsKey(file) || (file.Split('/').All(SafePath.IsFileName) && File.Exists(PathOnDisk(file)));

    private protected override Stream Open(string file) =>
        _added.TryGetValue(file, out var bytes) ? new MemoryStream(bytes) : File.OpenRead(PathOnDisk(file));

    private protected override long SizeOf(string file) =>
        _added.TryGetValue(file, out var bytes) ? bytes.Length : new FileInfo(PathOnDisk(file)).Length;

    private protected override string PathOnDisk(string file) => Path.Combine(folder, file);
}
