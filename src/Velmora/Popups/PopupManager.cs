/*
 * Fills pooled UIPopUp objects with text, buttons and callbacks, then shows them. The public
 * overloads turn text codes into strings and end in Take, which plays the opening sound and
 * fetches a popup. One or two buttons and the back key's answer are then set before Show. Labels
 * and sounds are shared settings that stay in force for later popups until they are set again.
 */
namespace Velmora;

/// <summary>Shows the one-button and yes/no popups.</summary>
public sealed class PopupManager : SingletonObject<PopupManager>
{
    private const int kCANCEL_STYLE = 0;
    private const int kCONFIRM_STYLE = 1;

    /// <summary>
    /// These label codes are looked up as local text, even when the popup's message comes from the
    /// bundle text.
    /// </summary>
    private int m_BtnConfirmTextCode = 1000;
    private int m_BtnCencelTextCode = 999;
    private string m_BtnConfirmSFX = "";
    private string m_BtnCancelSFX = "";
    private string m_ShowSFX = "";

    private static TextManager Texts => TextManager.Instance;

    public void ShowPopup(int bundleTextCode, bool isDontEscapeEvent = false, Action? confirmCallback = null) =>
        ShowPopup(Texts.GetBundleText(bundleTextCode), isDontEscapeEvent, confirmCallback);

    public void ShowLocalPopup(int localTextCode, bool isDontEscapeEvent = false, Action? confirmCallback = null) =>
        ShowPopup(Texts.GetLocalText(localTextCode), isDontEscapeEvent, confirmCallback);

    public void ShowPopup(string text, bool isDontEscapeEvent = false, Action? confirmCallback = null)
    {
        // With no popup to be had, the request ends here and confirmCallback does not run.
        if (Take(text, isDontEscapeEvent) is not { } popup) return;
        var confirm = WithSound(m_BtnConfirmSFX, confirmCallback);
        popup.ButtonLocalSetting(m_BtnConfirmTextCode, kCONFIRM_STYLE, confirm);
        // The back key gives the same answer as the single button, sound included, unless
        // isDontEscapeEvent blocks it.
        popup.EscapeEventSetting(confirm);
        popup.Show();
    }

    public void ShowYesNoPopup(int bundleTextCode, Action? confirmCallback, Action? cancelCallback = null) =>
        ShowYesNoPopup(Texts.GetBundleText(bundleTextCode), confirmCallback, cancelCallback);

    public void ShowYesNoPopup(string text, Action? confirmCallback, Action? cancelCallback = null) =>
        ShowLocalYesNoPopup(text, isDontEscapeEvent: false, confirmCallback, cancelCallback);

    public void ShowLocalYesNoPopup(int localTextCode, bool isDontEscapeEvent, Action? confirmCallback, Action? cancelCallback = null) =>
        ShowLocalYesNoPopup(Texts.GetLocalText(localTextCode), isDontEscapeEvent, confirmCallback, cancelCallback);

    public void ShowLocalYesNoPopup(string text, bool isDontEscapeEvent, Action? confirmCallback, Action? cancelCallback = null)
    {
        if (Take(text, isDontEscapeEvent) is { } popup)
            ShowWithTwoButtons(popup, WithSound(m_BtnConfirmSFX, confirmCallback), cancelCallback);
    }

    /// <summary>A yes/no popup whose yes runs only after the popup has closed.</summary>
    public void ShowExitYesNoPopup(int bundleTextCode, Action? exitCallback, Action? cancelCallback = null)
    {
        if (Take(Texts.GetBundleText(bundleTextCode), isDontEscapeEvent: false) is { } popup)
            ShowWithTwoButtons(popup, () => popup.ExitEventSetting(exitCallback), cancelCallback);
    }

    /// <summary>
    /// Takes confirm first, though cancel is the left button: SetBtnText(5, 6) puts text 5 on the
    /// right and text 6 on the left.
    /// </summary>
    public void SetBtnText(int confirmTextCode, int cancelTextCode) =>
        (m_BtnConfirmTextCode, m_BtnCencelTextCode) = (confirmTextCode, cancelTextCode);

    public int GetBtnConfirmTextCode() => m_BtnConfirmTextCode;

    public int GetBtnCancelTextCode() => m_BtnCencelTextCode;

    public void SetBtnSFX(string confirmSFX, string cancelSFX) => (m_BtnConfirmSFX, m_BtnCancelSFX) = (confirmSFX, cancelSFX);

    public void SetShowSFX(string showSFX) => m_ShowSFX = showSFX;

    /// <summary>
    /// The sound name is captured when the popup is built, so a later SetBtnSFX does not alter a
    /// popup already set up. A null callback leaves just the sound.
    /// </summary>
    private static Action WithSound(string sound, Action? callback) => () =>
    {
        SoundManager.Instance.PlayEffect(sound);
        callback?.Invoke();
    };

    /// <summary>
    /// Returns null after logging an error when the pool gives no popup, and each caller then shows
    /// nothing. The opening sound has played by then.
    /// </summary>
    private UIPopUp? Take(string text, bool isDontEscapeEvent)
    {
        SoundManager.Instance.PlayEffect(m_ShowSFX);
        var popup = PoolManager.Instance.Pop<UIPopUp>();
        if (popup == null) Log.Error($"There are no popups yet to say \"{text}\".");
        popup?.MainStringText(text);
        popup?.DontEscapeEvent(isDontEscapeEvent);
        return popup;
    }

    private void ShowWithTwoButtons(UIPopUp popup, Action confirm, Action? cancelCallback)
    {
        var cancel = WithSound(m_BtnCancelSFX, cancelCallback);
        popup.LeftButtonLocalSetting(m_BtnCencelTextCode, kCANCEL_STYLE, cancel);
        popup.RightButtonLocalSetting(m_BtnConfirmTextCode, kCONFIRM_STYLE, confirm);
        // The back key counts as cancel here, so it never confirms a yes/no question.
        popup.EscapeEventSetting(cancel);
        popup.Show();
    }
}
