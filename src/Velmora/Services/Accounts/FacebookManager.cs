/*
 * Wraps the social network service for login, tokens and app events. Login requests pass through
 * CheckAuthenticate, which starts the service or logs in as needed before it answers. App events
 * are either sent at once or queued, and OnUpdate drives the queue.
 */
using System.Collections.ObjectModel;
using Velmora.Platform;

namespace Velmora;

/// <summary>The social network's login, and its app events, which leave at a measured pace.</summary>
public sealed class FacebookManager : SingletonGameObject<FacebookManager>
{
    public const string kFACEBOOK_ID = "velmora";
    public const string kFACEBOOK_PAGE_URL = "https://social.example/" + kFACEBOOK_ID;

    private const float kLOG_INTERVAL_SEC = 1.2f;

    private readonly ThrottledQueue<FacebookLogData> m_QueueOfLog = new(kLOG_INTERVAL_SEC, Send);

    public string m_AppID { get; private set; } = "";

    private static ISocialNetwork Network => App.Service<ISocialNetwork>();

    public void Initialization(string appID)
    {
        m_AppID = appID;
        // A repeated call replaces the app id but does not start a running service again.
        if (!IsInitialized()) Network.Initialize(Network.ActivateApp);
    }

    public bool IsInitialized() => Network.IsInitialized;

    /// <summary>Answers the access token, after a login if one is needed; the empty text when that fails or is cancelled.</summary>
    public void Authenticate(Action<string>? callback) =>
        CheckAuthenticate(isLoggedIn => callback?.Invoke(isLoggedIn ? GetToken() : ""));

    public void CheckAuthenticate(Action<bool>? callback)
    {
        // Three cases: a service not yet started is started and then asked to log in, a started
        // one without a token goes straight to the login, and one with a token answers true at
        // once.
        if (!IsInitialized()) Network.Initialize(() => Initialize(callback));
        else if (GetToken().Length == 0) Initialize(callback);
        else callback?.Invoke(true);
    }

    /// <summary>Logs the player in.</summary>
    public void Initialize(Action<bool>? callback)
    {
        // Checked again here because CheckAuthenticate also arrives after a start that may have
        // failed; the caller then gets false instead of no answer.
        if (!IsInitialized())
        {
            callback?.Invoke(false);
            return;
        }
        Network.ActivateApp();
        // An empty error text means the login succeeded.
        Network.LogIn(["public_profile", "email"], error => callback?.Invoke(error.Length == 0));
    }

    public string GetToken() => Network.AccessToken ?? "";

    public bool HasToken() => Network.AccessToken != null;

    public void SignOut()
    {
        if (Network.IsLoggedIn) Network.LogOut();
    }

    public void OpenURL(Action? callback) => UtilManager.Instance.OpenURL(kFACEBOOK_PAGE_URL, callback);

    public void LogAppEvent(Name name, float value, IReadOnlyDictionary<string, object?>? parameters, bool isImmediate)
    {
        // Events logged before the service has started are dropped, not kept for later.
        if (!IsInitialized()) return;
        var data = new FacebookLogData(name.Text, value, parameters);
        // An immediate event skips the queue, so it can overtake events logged before it.
        if (isImmediate) Send(data);
        else m_QueueOfLog.Enqueue(data);
    }

    public override void DisposeObject()
    {
        // Events still waiting are discarded, not sent.
        m_QueueOfLog.Clear();
        base.DisposeObject();
    }

    protected override void OnUpdate() => m_QueueOfLog.Update();

    private static void Send(FacebookLogData data) =>
        Network.LogAppEvent(data.NAME, data.VALUE, data.PARAMS ?? ReadOnlyDictionary<string, object?>.Empty);
}
