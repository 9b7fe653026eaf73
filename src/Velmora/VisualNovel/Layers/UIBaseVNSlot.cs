namespace Velmora;

/// <summary>A pooled part of a story layer that runs one effect at a time.</summary>
public abstract class UIBaseVNSlot : SObject
{
    protected FrameTask? m_Coroutine;
    protected bool m_IsProgress;
    private Action? m_CutEffect;

    public bool IsProgress() => m_IsProgress;

    /// <summary>Brings the running effect to its cut state at once.</summary>
    public virtual void FinishDirection() => CutEffect();

    /// <summary>Runs an effect; the slot is in progress until it ends.</summary>
    protected void RunEffect(VNEffect effect)
    {
        (m_IsProgress, m_CutEffect) = (true, effect.Cut);
        var task = StartTask(effect.Then(() => (m_IsProgress, m_Coroutine, m_CutEffect) = (false, null, null)).Steps);
        if (task.IsRunning) m_Coroutine = task;
    }

    protected void CutEffect()
    {
        m_Coroutine?.Stop();
        (m_IsProgress, m_Coroutine) = (false, null);
        Callback.RunOnce(ref m_CutEffect);
    }

    // Hiding stops the task, and a slot that stayed in progress would hold up the next line.
    protected override void OnDisable() => CutEffect();
}
