namespace Velmora;

/// <summary>Loads a bundle; the callback gets whether that failed, its name and the bundle. A failure lets the queue go on.</summary>
public sealed class BundleLoadPacket(string bundleName, Action<bool, string, Bundle?>? callback) : BundlePacket(bundleName)
{
    private Action<bool, string, Bundle?>? m_Result = callback;

    public override IEnumerator Execute(Action done) => Fetch(GetPath(), bundle =>
    {
        World.Current.Guard(() => m_Result?.Invoke(bundle == null, GetBundleName(), bundle));
        done();
    });

    public override void DisposePacket()
    {
        base.DisposePacket();
        m_Result = null;
    }
}
