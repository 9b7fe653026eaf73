namespace Velmora;

/// <summary>Runs file fetches one at a time.</summary>
public sealed class PacketManager : SingletonGameObject<PacketManager>
{
    /// <summary>True whenever a packet starts, false when the queue has run empty or was cleared.</summary>
    public static readonly RunEvent<bool> OnConnect = new();

    private readonly Queue<BasedPacket> m_Queue = new();
    private bool m_IsDownloading;

    public void AddPacket(BasedPacket packet) => m_Queue.Enqueue(packet);

    public void ResDownload()
    {
        if (m_Queue.TryDequeue(out var packet)) packet.DisposePacket();
        if (m_Queue.Count == 0) OnConnect.Raise(false);
        m_IsDownloading = false;
    }

    public void ResDownloadError(Action? callback)
    {
        m_Queue.Clear();
        OnConnect.Raise(false);
        m_IsDownloading = false;
        callback?.Invoke();
    }

    public override void DisposeObject()
    {
        ResDownloadError(null);
        OnConnect.Clear();
        base.DisposeObject();
    }

    // The head stays queued while it runs, so that a callback's own packet lines up behind it.
    // Late in the frame, so that the next packet starts in the frame in which the last one ended.
    protected override void OnLateUpdate()
    {
        if (m_IsDownloading || !m_Queue.TryPeek(out var head)) return;
        m_IsDownloading = true;
        OnConnect.Raise(true);
        StartTask(head.Execute(ResDownload));
    }
}
