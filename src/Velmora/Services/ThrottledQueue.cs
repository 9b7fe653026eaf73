namespace Velmora;

/// <summary>Lets queued items out one at a time at a fixed interval; time passes only while some wait.</summary>
public sealed class ThrottledQueue<T>(float interval, Action<T> send)
{
    private readonly Queue<T> m_Queue = new();
    private float m_Tick;

    public void Enqueue(T item) => m_Queue.Enqueue(item);

    public void Clear() => m_Queue.Clear();

    /// <summary>Call once a frame.</summary>
    public void Update()
    {
        if (m_Queue.Count == 0) return;
        m_Tick += Time.Delta;
        if (m_Tick < interval) return;
        m_Tick -= interval;
        send(m_Queue.Dequeue());
    }
}
