namespace Velmora;

/// <summary>Gathers frame times into whole seconds for a screen's countdown.</summary>
public sealed class SecondTicker
{
    private float m_Gathered;

    /// <summary>Called once a frame; true each time another second has passed.</summary>
    public bool Tick()
    {
        m_Gathered += Time.Delta;
        if (m_Gathered < 1) return false;
        m_Gathered -= 1;
        return true;
    }

    public void Reset() => m_Gathered = 0;
}
