/*
 * Stores the callback of each iOS request and runs it when the matching answer method is called.
 * The Apple sign-in goes out through IAppleSignIn and returns to ResApple, while the other answers
 * arrive as text at the public Receive methods and ResGameCenter.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The glue to iOS. Elsewhere its requests only keep their callbacks, since no native message ever comes.</summary>
public sealed class IOSManager : SingletonGameObject<IOSManager>
{
    /// <summary>
    /// Shared by the Apple and Game Center sign-ins, so the later request replaces the callback of
    /// the earlier one.
    /// </summary>
    private Action<string>? m_SignInCallback;
    private Action<bool>? m_ResultCallback;
    private Action<int>? m_AppTrackingCallback;

    public AppleUser? m_UserInfo { get; private set; }

    /// <summary>Asks the app-tracking question, which <see cref="ReceiveAppTracking"/> answers.</summary>
    public void Initialization(Action<int>? callback) => m_AppTrackingCallback = callback;

    public void AppTrackingSetting(Action<int>? callback) { }

    public void ReceiveAppTracking(string state)
    {
        // A text that is no integer is ignored and leaves the callback waiting: "3" answers 3,
        // "abc" answers nothing.
        if (int.TryParse(state, CultureInfo.InvariantCulture, out var value)) Callback.RunOnce(ref m_AppTrackingCallback, value);
    }

    /// <summary>Answers the ID token, or the empty text.</summary>
    public void ReqSignInWithApple(Action<string>? callback)
    {
        m_SignInCallback = callback;
        App.Service<IAppleSignIn>().LogIn(ResApple);
    }

    public string GetNonce() => "";

    public string GetAuthorizationCode() => "";

    public void ReqSignInWithGameCenter(Action<string>? callback) => m_SignInCallback = callback;

    public void ReqSignOutWithGameCenter() { }

    public void ResGameCenter(string userID) => Callback.RunOnce(ref m_SignInCallback, userID);

    public void ReqShareWithFacebook(Action<bool>? callback, string message, string hashTag, Texture? image) =>
        m_ResultCallback = callback;

    /// <summary>
    /// An empty or null error text means success.
    /// </summary>
    public void ReceiveResult(string error) => Callback.RunOnce(ref m_ResultCallback, string.IsNullOrEmpty(error));

    public string GetIOSVersion() => "";

    private void ResApple(AppleUser user)
    {
        var isSuccess = user.Error.Length == 0;
        // Set before the callback runs, so that the callback can read it; a failed sign-in keeps
        // the former user.
        if (isSuccess) m_UserInfo = user;
        Callback.RunOnce(ref m_SignInCallback, isSuccess ? user.IdToken : "");
    }
}
