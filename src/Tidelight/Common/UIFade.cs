namespace Tidelight;

/// <summary>Darkens the whole screen and then closes, which runs the dispose callback that it was pushed with.</summary>
public sealed class UIFade : SLayer
{
    private const float kDURING = 1.5f;

    private Widget m_SpriteBG = null!;
    private float m_RemainTime;

    public override void Initialization()
    {
        base.Initialization();
        m_SpriteBG.Alpha = 0;
        m_RemainTime = kDURING;
    }

    protected override void OnUpdate()
    {
        m_RemainTime -= Time.Delta;
        m_SpriteBG.Alpha = MathF.Min(1, 1 - m_RemainTime / kDURING);
        if (m_RemainTime <= 0) GameManager.Instance.Pop(this);
    }
}
