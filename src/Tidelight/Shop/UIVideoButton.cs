namespace Tidelight;

/// <summary>The look of a button that plays a rewarded video: lit when one may be watched, grey while the player must wait.</summary>
public sealed class UIVideoButton : Component
{
    private const int kTEXT_WAIT = 1512;

    private Sprite m_SpriteOfIcon = null!;
    private Label m_Label = null!;
    private Color m_ReadyInk;
    private Color m_WaitingInk;

    public void UpdateUI(string text, bool isReady)
    {
        m_Label.Text = text;
        m_Label.Color = m_SpriteOfIcon.Color = isReady ? m_ReadyInk : m_WaitingInk;
        Object.Get<Sprite>()!.SpriteName = isReady ? ButtonArt.kYELLOW : ButtonArt.kGRAY;
    }

    public void UpdateWait(string minutes, string seconds) =>
        UpdateUI(TextManager.Instance.GetBundleText(kTEXT_WAIT, minutes, seconds), isReady: false);
}
