namespace Velmora.Engine.Assets;

/// <summary>The downloaded bundles, kept by name and hash. Only bytes that matched their hash get in.</summary>
public sealed class BundleCache(string folder)
{
    /// <summary>A folder needs no warming up.</summary>
    public bool IsReady => true;

    public bool Has(string name, UInt128 hash) => SafePath.IsFileName(name) && File.Exists(PathOf(name, hash));

    public void ClearAllVersions(string name)
    {
        if (SafePath.IsFileName(name) && Directory.Exists(Path.Combine(folder, name)))
            Directory.Delete(Path.Combine(folder, name), recursive: true);
    }

    internal string PathOf(string name, UInt128 hash) => Path.Combine(SafePath.Combine(folder, name), hash.ToString("x32"));
}
