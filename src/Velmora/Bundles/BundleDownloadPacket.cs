namespace Velmora;

/// <summary>Downloads a bundle into the cache. A failure empties the whole queue before it is reported.</summary>
public sealed class BundleDownloadPacket(string bundleName, BundleDownloadPacket.Result? callback) : BundlePacket(bundleName)
{
    public delegate void Result(bool isError, string bundleName, string url, UInt128 hash, Bundle? bundle);

    private Result? m_Result = callback;

    public override IEnumerator Execute(Action done) => Fetch(GetPath(), bundle =>
    {
        if (bundle == null)
        {
            PacketManager.Instance.ResDownloadError(() => Report(m_Result, null));
            return;
        }
        World.Current.Guard(() => Report(m_Result, bundle));
        done();
    });

    /// <summary>Gets the bundle from the streaming folder, outside the queue.</summary>
    public IEnumerator Execute(Result callback) => Fetch($"{App.StreamingFolder}/{GetPath()}", bundle => Report(callback, bundle));

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }

    private void Report(Result? result, Bundle? bundle)
    {
        if (bundle == null) result?.Invoke(true, GetBundleName(), "", 0, null);
        else result?.Invoke(false, GetBundleName(), GetPath(), Version.Hash, bundle);
    }
}
