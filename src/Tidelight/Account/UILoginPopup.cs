/*
 * Offers the sign-in buttons and turns a touch into a login request. Initialization decides which
 * buttons show; each button's handler then goes through Login, which plays the sound, closes the
 * popup and sends the request without waiting here for its outcome.
 */
namespace Tidelight;

/// <summary>The choice of how to sign in.</summary>
public sealed class UILoginPopup : UIDialog
{
    private SceneObject m_RootOfFirstLogin = null!;
    private SceneObject m_RootOfBtnGoogle = null!;
    private SceneObject m_RootOfBtnGameCenter = null!;
    private SceneObject m_RootOfBtnApple = null!;
    private Grid m_Grid = null!;

    public override void Initialization()
    {
        base.Initialization();
        m_RootOfBtnGoogle.SetActive(true);
        m_RootOfBtnApple.SetActive(false);
        m_RootOfBtnGameCenter.SetActive(false);
        // Laid out after the buttons are switched, so that the grid works from the final set.
        m_Grid.Reposition();
        // Hidden too when no UITitle is open, since null does not match the pattern.
        m_RootOfFirstLogin.SetActive(GameManager.Instance.GetObject<UITitle>() is { IsFirstLogin: true });
    }

    /// <summary>It stays open: the title behind it has nothing to press until the player has signed in.</summary>
    public override void OnEscapeEvent() { }

    public void OnTouchLoginWithGoogle() => Login(kLOGIN_TYPE.Google);

    public void OnTouchLoginWithFacebook() => Login(kLOGIN_TYPE.Facebook);

    public void OnTouchLoginWithTwitter() => Login(kLOGIN_TYPE.Twitter);

    public void OnTouchLoginWithApple() => Login(kLOGIN_TYPE.Apple);

    public void OnTouchLoginWithGameCenter() => Login(kLOGIN_TYPE.GameCenter);

    public void OnTouchGuest() => Login(kLOGIN_TYPE.Guest);

    private void Login(kLOGIN_TYPE type)
    {
        PlayConfirm();
        Close();
        NetworkManager.Instance.ReqLogin(type);
    }
}
