namespace Velmora;

/// <summary>A screen that presents one part of a story line, and tells the interpreter once when it has done so.</summary>
public abstract class UIBaseVNLayer : SLayer
{
    internal const string kCAMERA_TAG = "MainCamera";

    /// <summary>Raised whenever any layer's direction flag is set to false.</summary>
    public static readonly RunEvent OnFinishDirectionEvent = new();

    protected FrameTask? m_Coroutine;
    protected Action? m_EndCallback;
    protected bool m_IsEnableDirection;
    private Action? m_CutEffect;

    /// <summary>Whether the presentation of the current line is still running.</summary>
    public bool EnableDirection
    {
        get => m_IsEnableDirection;
        set
        {
            if (!value) OnFinishDirectionEvent.Raise();
            m_IsEnableDirection = value;
        }
    }

    /// <summary>A hidden layer never holds up the story, whatever its flag says.</summary>
    public bool IsEnableDirection() => m_IsEnableDirection && Object.ActiveSelf;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = IsTopCheckable = false;
    }

    /// <summary>Cuts the running presentation short.</summary>
    public abstract void FinishDirection();

    /// <summary>Drops what was to follow the running presentation.</summary>
    internal void ForgetLine() => m_EndCallback = null;

    /// <summary>A slot to ask what a line yet to come will need: one that is shown, else an idle one of the pool.</summary>
    protected static T? SampleSlot<T>(List<T> shown) where T : SObject
    {
        if (shown.Count > 0) return shown[0];
        var idle = PoolManager.Instance.Pop<T>(null);
        if (idle != null) PoolManager.Instance.Push(idle);
        return idle;
    }

    protected void StopVNCoroutine()
    {
        m_Coroutine?.Stop();
        m_Coroutine = null;
    }

    protected void UpdateEndCallback(Action? endCallback) => m_EndCallback = endCallback;

    protected void ExecuteEndCallback() => Callback.RunOnce(ref m_EndCallback);

    /// <summary>Stops the task, clears the flag and lets the line go on.</summary>
    protected void EndDirection()
    {
        StopVNCoroutine();
        m_CutEffect = null;
        EnableDirection = false;
        ExecuteEndCallback();
    }

    /// <summary>Runs an effect as the layer's task, and ends the direction after it.</summary>
    protected void RunEffect(VNEffect effect)
    {
        m_CutEffect = effect.Cut;
        var task = StartTask(effect.Then(EndDirection).Steps);
        if (task.IsRunning) m_Coroutine = task;
    }

    /// <summary>Brings an unfinished effect to its cut state, without reporting an end.</summary>
    protected void CutEffect()
    {
        StopVNCoroutine();
        Callback.RunOnce(ref m_CutEffect);
    }

    /// <summary>Cuts a running effect short and lets the line go on. The line's data is forgotten first, as going on may bring the next.</summary>
    protected void FinishEffect(Action forgetData)
    {
        if (!EnableDirection) return;
        CutEffect();
        forgetData();
        EndDirection();
    }

    /// <summary>For a line with nothing on this layer: hides it and lets the line go on.</summary>
    protected void PassLine()
    {
        Hide();

        // A skip may have left the flag of an earlier line behind, which would swallow a tap.
        if (m_IsEnableDirection) EnableDirection = false;
        ExecuteEndCallback();
    }
}
