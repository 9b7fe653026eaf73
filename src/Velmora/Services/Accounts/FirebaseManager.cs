/*
 * Wraps the backend's authentication, analytics and push topics behind callbacks.
 * CheckAndFixDependenciesAsync must succeed before a sign-in or link can, since it supplies
 * m_FirebaseAuth; Initialization supplies the Google service. Sign-ins go through SignIn, which
 * first tries the remembered user, while links go straight to WhileBusy. Both obtain a credential
 * where one is needed and end in Ask, which turns a finished task into true or false.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The cloud backend's start-up, sign-in, account linking, analytics and push topics.</summary>
public sealed class FirebaseManager : SingletonGameObject<FirebaseManager>
{
    /// <summary>
    /// Ing means that the check has passed but its callback has not run yet; OnUpdate moves it on
    /// to Complete.
    /// </summary>
    public enum kINIT_STATE { None, Ing, Complete }

    public enum kAUTH_STATE { Failure, Success, Cancel, CallGameCenter }

    /// <summary>True while a sign-in or a link waits for an outside party.</summary>
    public static readonly RunEvent<bool> OnConnect = new();

    private bool m_IsPush;
    private kINIT_STATE m_InitState;
    /// <summary>
    /// Kept from the check until OnUpdate reports success; a failed check answers its caller
    /// directly.
    /// </summary>
    private Action<bool>? m_ActionOfInitFirebase;
    private IAuth? m_FirebaseAuth;
    private IGoogleSignIn? m_GoogleAuth;

    public void CheckAndFixDependenciesAsync(Action<bool>? callback)
    {
        if (m_InitState == kINIT_STATE.Complete)
        {
            callback?.Invoke(true);
            return;
        }
        m_ActionOfInitFirebase = callback;
        var backend = App.Service<IBackend>();
        backend.CheckDependenciesAsync().WhenDone(check =>
        {
            // A check that faults, is cancelled or returns false counts as failure. The state does
            // not advance then, so the check can be asked for again.
            if (check is { IsCompletedSuccessfully: true, Result: true })
                (m_FirebaseAuth, m_InitState) = (backend.Auth, kINIT_STATE.Ing);
            else callback?.Invoke(false);
        });
    }

    /// <summary>
    /// Until this has run, Google sign-ins that get as far as asking for a token end in Failure and
    /// Google links in false.
    /// </summary>
    public void Initialization() => m_GoogleAuth = App.Service<IGoogleSignIn>();

    public IAuth? GetAuthInstance() => m_FirebaseAuth;

    /// <summary>The signed-in user's id, or the empty text.</summary>
    public string GetUUID() => m_FirebaseAuth?.UserId ?? "";

    /// <summary>What went wrong with the user remembered on this device, if anything did.</summary>
    public StoredUserTrouble? GetStoredUserTrouble() => m_FirebaseAuth?.Trouble;

    /// <summary>The player has been told; after a lost user, the next guest sign-in makes a new one.</summary>
    public void ClearStoredUserTrouble() => m_FirebaseAuth?.ClearTrouble();

    public void SignInGuest(Action<kAUTH_STATE>? callback) =>
        SignIn(callback, done => Ask(auth => auth.SignInAnonymouslyAsync(), isSuccess => done(StateOf(isSuccess))));

    public void SignInWithGoogle(Action<kAUTH_STATE>? callback) => SignIn(callback, done => AskGoogle((credential, error) =>
    {
        // No credential but an error text is reported as Cancel. No credential and no text, as
        // when the Google service is not set, goes on to ProcessGoogleCredential and becomes
        // Failure.
        if (credential == null && error.Length > 0) done(kAUTH_STATE.Cancel);
        else ProcessGoogleCredential(credential, done);
    }));

    /// <summary>
    /// The social network gives the empty text for a failed login as well as a cancelled one, so
    /// both are reported as Cancel.
    /// </summary>
    public void SignInWithFacebook(Action<kAUTH_STATE>? callback) => SignIn(callback, done => AskSocialNetwork(credential =>
    {
        if (credential != null) RequestSignIn(credential, done);
        else done(kAUTH_STATE.Cancel);
    }));

    public void SignInWithGameCenter(Action<kAUTH_STATE>? callback) => callback?.Invoke(kAUTH_STATE.Failure);

    /// <summary>Never answers: only an iOS build would offer this kind of sign-in.</summary>
    public void SignInWithApple(Action<kAUTH_STATE>? callback) { }

    /// <summary>
    /// Links skip the reload that SignIn does and attach the credential to the current user. A
    /// missing credential gives false, whatever the Google error was.
    /// </summary>
    public void LinkWithGoogle(Action<bool>? callback) =>
        WhileBusy(callback, done => AskGoogle((credential, _) => ProcessGoogleLink(credential, done)));

    public void LinkWithFacebook(Action<bool>? callback) =>
        WhileBusy(callback, done => AskSocialNetwork(credential => RequestLinkAccount(credential, done)));

    public void LinkWithApple(Action<bool>? callback) => WhileBusy(callback, done =>
        IOSManager.Instance.ReqSignInWithApple(token => RequestLinkAccount(CredentialOf(Credential.Apple, token), done)));

    /// <summary>Signs out of Google and the backend; the social network's login stays.</summary>
    public void SignOut()
    {
        m_GoogleAuth?.SignOut();
        m_FirebaseAuth?.SignOut();
    }

    /// <summary>Sends an analytics event, each value typed by what its text looks like.</summary>
    public void Event(string name, IReadOnlyDictionary<string, object?>? parameters) => App.Service<IAnalytics>()
        .LogEvent(name, [.. parameters?.Select(entry => KeyValuePair.Create(entry.Key, Retype(entry.Value))) ?? []]);

    public void SetAnalyticsConsent(bool isGranted) => App.Service<IAnalytics>().SetConsent(isGranted, isGranted);

    /// <summary>Joins or leaves the push topic of the current language.</summary>
    public void SetPushable(bool active)
    {
        // An unchanged flag does nothing, so after a change of language the topic moves only when
        // this is called with false and then true.
        if (active == m_IsPush) return;
        var (topics, languages) = (App.Service<IPushTopics>(), LocalizationSettings.Instance);
        // The topic joined earlier may belong to a language that is no longer current, so the
        // topics of all listed languages are left.
        foreach (var language in languages.GetLanguageDataList()) topics.Leave(language.m_Language);
        topics.TokenReceived -= OnTokenReceived;
        topics.MessageReceived -= OnMessageReceived;
        m_IsPush = active;
        if (!active) return;
        topics.Join(languages.GetCurrentLanguage());
        topics.TokenReceived += OnTokenReceived;
        topics.MessageReceived += OnMessageReceived;
    }

    public override void DisposeObject()
    {
        // The event is static and outlives this object, so its listeners are removed here.
        OnConnect.Clear();
        (m_FirebaseAuth, m_GoogleAuth) = (null, null);
        base.DisposeObject();
    }

    protected override void OnUpdate()
    {
        if (m_InitState != kINIT_STATE.Ing) return;
        // Set before the callback runs, so that success is reported once and a callback that asks
        // again gets true at once.
        m_InitState = kINIT_STATE.Complete;
        m_ActionOfInitFirebase?.Invoke(true);
    }

    private static kAUTH_STATE StateOf(bool isSuccess) => isSuccess ? kAUTH_STATE.Success : kAUTH_STATE.Failure;

    /// <summary>
    /// An empty token becomes null, which is how the flows recognise that the player or the service
    /// gave no credential.
    /// </summary>
    private static Credential? CredentialOf(string provider, string token) =>
        token.Length > 0 ? new Credential(provider, token) : null;

    /// <summary>
    /// The empty text stands for success. A cancelled task carries no exception, so it gets a fixed
    /// message and still counts as failed.
    /// </summary>
    private static string GetErrorMessage(Task task) =>
        task.IsCompletedSuccessfully ? "" : task.Exception?.Message ?? "The request was cancelled or timed out.";

    /// <summary>
    /// Tries a whole number, then a finite real number, then keeps the text: "42" becomes the long
    /// 42, "1.5" the double 1.5, and "NaN" stays text. Text that merely looks numeric is converted
    /// too, so "007" becomes 7. Null becomes the empty text.
    /// </summary>
    private static object Retype(object? value)
    {
        // The invariant culture is used for writing and reading alike, so 1.5 does not turn into
        // "1,5" on a device set to another language.
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole)) return whole;
        var isNumber = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real);
        return isNumber && double.IsFinite(real) ? real : text;
    }

    private static void ExecuteConnectedDBCallback(bool connect) => OnConnect.Raise(connect);

    // Every flow ends through here, so none can leave the busy event raised.
    private static void WhileBusy<T>(Action<T>? callback, Action<Action<T>> flow)
    {
        ExecuteConnectedDBCallback(true);
        flow(result =>
        {
            // Lowered before the callback, so a callback that starts another flow raises the event
            // again and it stays raised.
            ExecuteConnectedDBCallback(false);
            callback?.Invoke(result);
        });
    }

    private static void AskSocialNetwork(Action<Credential?> callback) =>
        FacebookManager.Instance.Authenticate(token => callback(CredentialOf(Credential.SocialNetwork, token)));

    // After a lost user any flow could end in a new account, so none starts before the player has been told.
    private void SignIn(Action<kAUTH_STATE>? callback, Action<Action<kAUTH_STATE>> flow) => ReloadUser(isSignedIn =>
    {
        if (isSignedIn) callback?.Invoke(kAUTH_STATE.Success);
        else if (GetStoredUserTrouble() is { IsLost: true }) callback?.Invoke(kAUTH_STATE.Failure);
        else WhileBusy(callback, flow);
    });

    private void ReloadUser(Action<bool> callback)
    {
        // With no remembered user there is nothing to reload, so the sign-in goes on without a
        // request.
        if (m_FirebaseAuth?.UserId == null) callback(false);
        else Ask(auth => auth.ReloadAsync(), callback);
    }

    private void AskGoogle(Action<Credential?, string> callback)
    {
        if (m_GoogleAuth == null) callback(null, "");
        else m_GoogleAuth.RequestToken(answer =>
            callback(CredentialOf(Credential.Google, answer.IsSuccess ? answer.IdToken : ""), answer.Error));
    }

    private void ProcessGoogleCredential(Credential? credential, Action<kAUTH_STATE> callback)
    {
        if (credential == null) callback(kAUTH_STATE.Failure);
        else RequestSignIn(credential, callback);
    }

    private void ProcessGoogleLink(Credential? credential, Action<bool> callback) => RequestLinkAccount(credential, callback);

    private void RequestSignIn(Credential credential, Action<kAUTH_STATE> callback) =>
        Ask(auth => auth.SignInAsync(credential), isSuccess => callback(StateOf(isSuccess)));

    private void RequestLinkAccount(Credential? credential, Action<bool> callback)
    {
        if (credential == null) callback(false);
        else Ask(auth => auth.LinkAsync(credential), callback);
    }

    /// <summary>
    /// The common end of reloads, sign-ins and links. Without an authentication service it answers
    /// false at once; otherwise the callback gets true only for a task that completed, and failures
    /// are logged here so that callers need not do it.
    /// </summary>
    private void Ask(Func<IAuth, Task> request, Action<bool> callback)
    {
        if (m_FirebaseAuth == null)
        {
            callback(false);
            return;
        }
        request(m_FirebaseAuth).WhenDone(task =>
        {
            var error = GetErrorMessage(task);
            if (error.Length > 0) Log.Warning($"A sign-in step failed: {error}");
            callback(error.Length == 0);
        });
    }

    // The system shows push messages by itself; the game has nothing to add.
    private void OnTokenReceived(string token) { }

    private void OnMessageReceived(string message) { }
}
