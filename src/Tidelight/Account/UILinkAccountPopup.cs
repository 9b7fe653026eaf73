/*
 * Runs one account link from button to result. A touch remembers the chosen type and hands
 * LinkResult to FirebaseManager, which answers with success or failure. Success stores the type in
 * the saved settings and refreshes UIConfig; either way ResultPopUp then shows the outcome, and
 * confirming it closes this popup.
 */
namespace Tidelight;

/// <summary>Links a guest's account to an outside one.</summary>
public sealed class UILinkAccountPopup : UIDialog
{
    private const int kTEXT_LINKED = 7015;
    private const int kTEXT_NOT_LINKED = 7016;

    private SceneObject m_RootOfBtnGoogle = null!;
    private kLOGIN_TYPE m_LoginType;
    private bool m_IsSuccessLogin;

    public override void Initialization()
    {
        base.Initialization();
        m_RootOfBtnGoogle.SetActive(true);
    }

    public void OnTouchGoogle() => LinkAccount(kLOGIN_TYPE.Google);

    public void OnTouchFacebook() => LinkAccount(kLOGIN_TYPE.Facebook);

    public void OnTouchTwitter() => LinkAccount(kLOGIN_TYPE.Twitter);

    private static void UpdateSettings() => GameManager.Instance.Notify<UIConfig>(UIConfig.kNOTIFY.UpdateLinkAccount);

    private void LinkAccount(kLOGIN_TYPE type)
    {
        PlayConfirm();
        // Kept in a field because LinkResult is told only whether the link succeeded, not which
        // type it was for.
        m_LoginType = type;
        if (type == kLOGIN_TYPE.Facebook) FirebaseManager.Instance.LinkWithFacebook(LinkResult);
        else if (type == kLOGIN_TYPE.Google) FirebaseManager.Instance.LinkWithGoogle(LinkResult);
    }

    private void LinkResult(bool isSuccess)
    {
        m_IsSuccessLogin = isSuccess;
        if (isSuccess)
        {
            DataManager.Instance.ConfigData.LOGIN_TYPE = (int)m_LoginType;
            DataManager.Instance.SaveConfigData();
            UpdateSettings();
        }
        // The message comes after a delay of one frame's length, so the outcome waits in
        // m_IsSuccessLogin until then.
        CallAfter(Time.Delta, ResultPopUp);
    }

    private void ResultPopUp()
    {
        PopupManager.Instance.ShowPopup(m_IsSuccessLogin ? kTEXT_LINKED : kTEXT_NOT_LINKED, confirmCallback: () =>
        {
            UpdateSettings();
            Close();
        });
    }
}
