namespace Velmora;

/// <summary>Fills a label of the web offerwall's screen when it is created.</summary>
public sealed class TovrinTextInitializer : OneTimeSetup
{
    private Label? m_Text;
    private int m_TextIndex;

    protected override void Apply() => (m_Text ?? Object.Get<Label>())?.Text = TovrinTextManager.Instance.GetText(m_TextIndex);
}
