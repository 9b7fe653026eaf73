/*
 * Draws one popup button in a chosen style and passes touches on. UIPopUp fills it through
 * UpdateUI, and OnTouchButton later runs the stored action and then the popup's close action.
 */
namespace Velmora;

/// <summary>A pooled button of a popup; its action runs before the popup closes.</summary>
public sealed class UIPopUpButton : SLayer
{
    private const string kTEMPLATE = "Prefabs/UI/Popup/UIPopUpButton";

    private List<UIPopUpSpriteButtonData> m_ButtonSpriteList = [];
    private Label m_ButtonLabelText = null!;
    private Sprite m_ButtonSprite = null!;
    private Action? m_PopUpExit;
    private Action? m_Callback;

    public void UpdateUI(Vector2 position, string label, int style, Action? callback, Action close)
    {
        (Transform.Position, m_ButtonLabelText.Text, m_Callback, m_PopUpExit) = (position, label, callback, close);
        // The style is an index into the list, so it must lie within it. With an empty list the
        // label is centred at 0 and colours and sprite stay as they are.
        var look = m_ButtonSpriteList.Count > 0 ? m_ButtonSpriteList[style] : null;
        m_ButtonLabelText.Transform.Position = new Vector2(look?.m_PosX ?? 0, 0);
        if (look == null) return;
        m_ButtonLabelText.Color = look.m_FontColor;
        m_ButtonLabelText.OutlineColor = look.m_FontEffectColor;
        m_ButtonSprite.SpriteName = look.m_ButtonSpriteName;
    }

    public void OnTouchButton()
    {
        // Read before the callback runs, because a callback that disposes of this button clears
        // the field.
        var close = m_PopUpExit;
        m_Callback?.Invoke();
        close?.Invoke();
    }

    public override void DisposeObject()
    {
        m_Callback = m_PopUpExit = null;
        PoolManager.Instance.Create<UIPopUpButton>(kTEMPLATE, 2);
        PoolManager.Instance.Push(this);
    }
}
