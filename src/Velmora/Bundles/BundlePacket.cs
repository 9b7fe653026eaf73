namespace Velmora;

/// <summary>What loading a bundle and downloading one have in common.</summary>
public abstract class BundlePacket(string bundleName) : BasedPacket
{
    private bool m_IsAutoRelease = true;

    public BundleVersion Version { get; private set; } = new(bundleName, 0);

    public string GetBundleName() => Version.Name;

    public void SetCRC(uint crc) => Version = Version with { Crc = crc };

    public void SetHash(UInt128 hash) => Version = Version with { Hash = hash };

    /// <summary>Whether the bundle is unloaded again before the callback gets it.</summary>
    public void SetBundleAutoRelease(bool enable) => m_IsAutoRelease = enable;

    /// <summary>Gets the bundle and hands it on; none when that failed.</summary>
    protected IEnumerator Fetch(string url, Action<Bundle?> finish)
    {
        yield return Wait.Until(() => World.Current.BundleCache.IsReady);
        using var request = new BundleRequest(url, Version);
        yield return Follow(() => request.IsDone, () => request.Progress);
        if (request.Error != "") Log.Warning(request.Error);
        if (m_IsAutoRelease) request.Bundle?.Unload();
        finish(request.Bundle);
    }
}
