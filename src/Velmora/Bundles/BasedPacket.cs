namespace Velmora;

/// <summary>One fetch that waits its turn in the <see cref="PacketManager"/>.</summary>
public abstract class BasedPacket
{
    private Action<float>? m_OnProgress;
    private string m_Path = "";

    /// <summary>The per-frame task that does the fetch and then calls <paramref name="done"/>.</summary>
    public abstract IEnumerator Execute(Action done);

    public virtual void DisposePacket() => m_OnProgress = null;

    public void SetProgressCallback(Action<float>? callback) => m_OnProgress = callback;

    public void SetPath(string url) => m_Path = url;

    public string GetPath() => m_Path;

    /// <summary>A callback that throws is logged, and the fetch and the queue go on.</summary>
    public void InvokeProgress(float progress)
    {
        try
        {
            m_OnProgress?.Invoke(progress);
        }
        catch (Exception error)
        {
            Log.Error($"The progress callback of {m_Path} failed, and the fetch goes on: {error.Message}");
        }
    }

    /// <summary>Reports a request's progress each frame until it is done.</summary>
    protected IEnumerator Follow(Func<bool> isDone, Func<float> progress)
    {
        do
        {
            yield return null;
            InvokeProgress(progress());
        }
        while (!isDone());
    }
}
