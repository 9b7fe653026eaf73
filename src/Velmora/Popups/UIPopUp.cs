/*
 * Shows a message with buttons that are built anew for each showing. The callers set text, buttons
 * and callbacks first, then call Show, which registers the popup with GameManager. A touched
 * button runs its own action and then DisposeObject; the back key runs the escape callback and
 * then the same DisposeObject. Since the object is reused, closing must clear whatever belongs to
 * one showing.
 */
namespace Velmora;

/// <summary>A pooled modal message with one or two buttons, which queues for the back key while it is shown.</summary>
public class UIPopUp : SLayer
{
    /// <summary>
    /// Holds the buttons of the current showing, so that DisposeObject can hand them over for
    /// disposal together with the popup.
    /// </summary>
    private readonly List<UIPopUpButton> m_ButtonList = [];
    private Template? m_ButtonTemplate;
    private Transform? m_ButtonParent;
    private Label m_LabelText = null!;
    private Vector2 m_OneButtonPos;
    /// <summary>
    /// Index 0 is the left place and index 1 the right one. Both are read unchecked, so two entries
    /// must exist before a left or right button is set.
    /// </summary>
    private Vector2[] m_TwoButtonPos = [];
    private bool m_IsDontEscapeEvent;
    private Action? m_ExitCallback;
    private Action? m_DisposeCallback;
    /// <summary>
    /// Runs for the back key alone. A touched button closes the popup without it, so an action
    /// given to both a button and the back key does not run twice.
    /// </summary>
    private Action? m_EscapeCallback;

    public void MainStringText(string text) => m_LabelText.Text = text;

    public void MainLocalText(int code) => MainStringText(Local(code));

    public void MainBundleText(int code) => MainStringText(Bundled(code));

    public void ButtonStringSetting(string label, int style, Action? callback) =>
        ButtonSetting(m_OneButtonPos, label, style, callback);

    public void ButtonLocalSetting(int code, int style, Action? callback) => ButtonStringSetting(Local(code), style, callback);

    public void ButtonBundleSetting(int code, int style, Action? callback) => ButtonStringSetting(Bundled(code), style, callback);

    public void LeftButtonStringSetting(string label, int style, Action? callback) =>
        ButtonSetting(m_TwoButtonPos[0], label, style, callback);

    public void LeftButtonLocalSetting(int code, int style, Action? callback) =>
        LeftButtonStringSetting(Local(code), style, callback);

    public void LeftButtonBundleSetting(int code, int style, Action? callback) =>
        LeftButtonStringSetting(Bundled(code), style, callback);

    public void RightButtonStringSetting(string label, int style, Action? callback) =>
        ButtonSetting(m_TwoButtonPos[1], label, style, callback);

    public void RightButtonLocalSetting(int code, int style, Action? callback) =>
        RightButtonStringSetting(Local(code), style, callback);

    public void RightButtonBundleSetting(int code, int style, Action? callback) =>
        RightButtonStringSetting(Bundled(code), style, callback);

    public void EscapeEventSetting(Action? callback) => m_EscapeCallback = callback;

    /// <summary>Sets what runs first when the popup closes.</summary>
    public void DisposeEventSetting(Action? callback) => m_DisposeCallback = callback;

    /// <summary>Sets what runs once the popup is back in its pool.</summary>
    public void ExitEventSetting(Action? callback) => m_ExitCallback = callback;

    public void DontEscapeEvent(bool flag) => m_IsDontEscapeEvent = flag;

    public override void Show()
    {
        GameManager.Instance.AddPopup(this);
        Initialization();
        base.Show();
    }

    public override void OnEscapeEvent()
    {
        // A blocked back key neither answers nor closes the popup, which leaves the buttons as the
        // player's way out.
        if (m_IsDontEscapeEvent) return;
        Callback.RunOnce(ref m_EscapeCallback);
        DisposeObject();
    }

    public override void DisposeObject()
    {
        Callback.RunOnce(ref m_DisposeCallback);

        // Left in place, this showing's answer to the back key would run for the next one.
        (m_IsDontEscapeEvent, m_EscapeCallback) = (false, null);
        // The popup leaves GameManager's care and gives up its buttons before it enters the pool,
        // where the next Pop may hand it out again.
        GameManager.Instance.RemovePopup(this);
        GameManager.Instance.DisposeObjectList(m_ButtonList);
        PoolManager.Instance.Push(this);
        // Runs last, so an exit action that opens another popup finds this one already back in the
        // pool.
        Callback.RunOnce(ref m_ExitCallback);
    }

    private static string Local(int code) => TextManager.Instance.GetLocalText(code);

    private static string Bundled(int code) => TextManager.Instance.GetBundleText(code);

    private void ButtonSetting(Vector2 position, string label, int style, Action? callback)
    {
        // Create precedes Pop because the popped button is used without a null check.
        PoolManager.Instance.Create<UIPopUpButton>(m_ButtonTemplate, 1);
        var button = PoolManager.Instance.Pop<UIPopUpButton>(m_ButtonParent ?? Transform)!;
        // The button receives DisposeObject as its close action, which is how a touch on it closes
        // the whole popup.
        button.UpdateUI(position, label, style, callback, DisposeObject);
        button.Show();
        m_ButtonList.Add(button);
    }
}
