namespace Velmora;

/// <summary>Fills a label with the text of a code when it is created.</summary>
public sealed class TextInitializer : OneTimeSetup
{
    public enum kTYPE { Local, Bundle }

    private Label? m_Label;
    private int m_TextCode;
    private kTYPE m_Type = kTYPE.Bundle;

    protected override void Apply()
    {
        var texts = TextManager.Instance;
        (m_Label ?? Object.Get<Label>())?.Text = m_Type == kTYPE.Local ? texts.GetLocalText(m_TextCode) : texts.GetBundleText(m_TextCode);
    }
}
