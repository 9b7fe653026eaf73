namespace Velmora;

/// <summary>Fades a widget between two alphas: once, again and again, or there and back.</summary>
public sealed class UITweenAlpha : SObject
{
    public enum kTYPE { Once, Loop, PingPong }

    private kTYPE m_Type;
    private Widget? m_Widget;
    private float m_PlayTime;
    private bool m_IsReverse;

    // True while the start delay has yet to end.
    private bool m_IsEndStartDelay = true;

    public float From { get; set; }

    public float To { get; set; } = 1;

    /// <summary>Seconds for one way.</summary>
    public float During { get; set; } = 1;

    public float StartDelay { get; set; }

    public void ResetToPlay() => (m_PlayTime, m_IsReverse, m_IsEndStartDelay) = (0, false, true);

    public override void DisposeObject() => m_Widget = null;

    protected override void OnCreate() => m_Widget ??= Object.Widget;

    protected override void OnUpdate()
    {
        m_PlayTime += Time.Delta;
        if (m_IsEndStartDelay)
        {
            if (m_PlayTime <= StartDelay) return;
            (m_IsEndStartDelay, m_PlayTime) = (false, 0);
        }

        var t = During > 0 ? MathF.Min(1, m_PlayTime / During) : 1;
        m_Widget?.Alpha = float.Lerp(From, To, m_IsReverse ? 1 - t : t);
        if (t < 1) return;
        if (m_Type == kTYPE.Once) Enabled = false;
        else (m_PlayTime, m_IsReverse) = (0, m_Type == kTYPE.PingPong && !m_IsReverse);
    }
}
