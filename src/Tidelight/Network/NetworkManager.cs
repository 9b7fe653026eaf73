using System.Globalization;
using Velmora.Platform;

namespace Tidelight;

/// <summary>The game's channel to its server: a queue that runs one request at a time, and the operations that fill it.</summary>
public sealed partial class NetworkManager : SingletonGameObject<NetworkManager>
{
    private const int kNETWORK_ERROR_TEXT = 1806;
    private const float kCATCH_UP_FIRST_WAIT = 2;
    private const float kCATCH_UP_LONGEST_WAIT = 60;

    private readonly Queue<RequestTask> m_RequestQueue = [];
    private bool m_IsRequest;
    private IFunctions? m_FirebaseFunctions;
    private CatchUp? m_CatchUp;
    private bool m_IsBanned;

    /// <summary>No request is under way or waiting.</summary>
    public bool IsIdle => m_RequestQueue.Count == 0;

    public IFunctions FunctionsInstance => m_FirebaseFunctions ??= App.Service<IFunctions>();

    private static DataManager Data => DataManager.Instance;

    private static GameManager Screens => GameManager.Instance;

    public static bool IsError(Task task) => !task.IsCompletedSuccessfully;

    public RequestTask RequestFunction(string function, Dictionary<string, string>? dictionary, Action<string, bool> handler) =>
        new(function, dictionary, handler);

    public void AddRequest(RequestTask task)
    {
        m_RequestQueue.Enqueue(task);
        HoldOverlay(true);
    }

    public Dictionary<string, string> GetDefaultDictionary(string apiType) => ToDictionary(Request.To("", apiType));

    /// <summary>Whether the server refused the operation; if so, the player is told why.</summary>
    public bool IsResultError(string reply, Action? retryAction = null)
    {
        var error = ReplyNodes.Parse(reply)["ERROR"].AsInt();
        m_IsBanned |= error == Constants.kERROR_BANNED;
        ResultErrors.Show(error, retryAction);
        return error != Constants.kERROR_NONE;
    }

    public int GetResultCode(string reply) => ReplyNodes.Parse(reply)["RESULT"].AsInt();

    /// <summary>Offers to try again; not when the built-in server's data is damaged, which trying again cannot mend.</summary>
    public void NetworkErrorPopup(Action? action)
    {
        if (!DataFolderTroubles.TellDamagedServer()) PopupManager.Instance.ShowPopup(kNETWORK_ERROR_TEXT, isDontEscapeEvent: true, action);
    }

    public void UpdateUserData(string json)
    {
        var held = Data.SignedInUser.REVISION;
        Data.Merge(ReplyNodes.Parse(json), setsClock: true);

        // The reply has also brought what an operation did whose own answer was lost, and which will redraw nothing.
        if (Data.SignedInUser.REVISION > held + 1) UITopbar.Refresh();
    }

    /// <summary>A ready-made handler, which merges a successful reply and calls back.</summary>
    public void ResUpdateUserData(bool isError, string reply, Action? callback)
    {
        if (isError || IsResultError(reply)) return;

        UpdateUserData(reply);
        callback?.Invoke();
    }

    public override void DisposeObject() => m_FirebaseFunctions = null;

    protected override void OnUpdate()
    {
        if (m_IsRequest) return;
        if (!IsIdle) StartNext();
        else if (m_CatchUp is { } catchUp && catchUp.Due <= Time.Real) StartCatchUp(catchUp);
    }

    private void StartNext()
    {
        // The head stays queued while it runs, so that a handler's own request lines up behind it.
        m_IsRequest = true;
        var task = m_RequestQueue.Peek();

        // Added only now, because a request ahead in the queue changes them.
        if (task.Dictionary is { } values) AddHeldState(values);
        StartTask(FunctionCall.Run(task.Function, task.Dictionary, reply => Settle(task, reply)));
    }

    private static void AddHeldState(Dictionary<string, string> values)
    {
        if (Data.UserData is { } user)
            (values["CSRF_TOKEN"], values["REVISION"]) = (user.CSRF_TOKEN, user.REVISION.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Asks again, without a word to the player, for an operation that may have been done, its answer lost.</summary>
    /// <remarks>
    /// The server answers a request that it has done, from the same revision, with its first answer, so asking again never
    /// does it twice. Once any other answer has been merged the client holds what the server did, and the question is dropped.
    /// </remarks>
    private void CatchUpLater(Request request)
    {
        m_CatchUp = null;
        if (Data.UserData is not { } user) return;

        var (player, wait) = (FirebaseManager.Instance.GetUUID(), kCATCH_UP_FIRST_WAIT);
        m_CatchUp = new CatchUp(request, player, user, user.REVISION, Time.Real + wait, wait);
    }

    private void StartCatchUp(CatchUp catchUp)
    {
        m_CatchUp = null;
        var isSame = FirebaseManager.Instance.GetUUID() == catchUp.Player && Data.UserData == catchUp.User;
        if (!isSame || catchUp.User.REVISION != catchUp.Revision) return;

        // Nothing waits on it, so the screen stays open to the player; whatever the player asks meanwhile waits behind it.
        m_IsRequest = true;
        var values = ToDictionary(catchUp.Request);
        AddHeldState(values);
        StartTask(FunctionCall.Run(catchUp.Request.Function, values, reply =>
        {
            m_IsRequest = false;
            if (reply == null)
            {
                var wait = Math.Min(catchUp.Wait * 2, kCATCH_UP_LONGEST_WAIT);
                m_CatchUp = catchUp with { Due = Time.Real + wait, Wait = wait };
            }
            else if (!IsResultError(reply))
            {
                UpdateUserData(reply);
                UITopbar.Refresh();
            }
        }));
    }

    private void Settle(RequestTask task, string? reply)
    {
        try
        {
            HoldOverlay(false);
            task.Handler(reply ?? "", reply == null);
        }
        finally
        {
            // What waited behind a failed request counted on its success, and a banned player's would all be refused.
            if (reply == null || m_IsBanned) m_RequestQueue.Clear();
            else m_RequestQueue.Dequeue();
            m_IsBanned = false;
            m_IsRequest = false;
            HoldOverlay(!IsIdle);
        }
    }

    // An answer is still to come, and the screen that asked for it must stay as it is.
    private void HoldOverlay(bool isHeld)
    {
        Screens.GetObject<UINetworkProgress>()?.UpdateState(this, isHeld);
    }

    private void Enqueue(Request request, Action<string, bool> handler) =>
        AddRequest(RequestFunction(request.Function, ToDictionary(request), handler));

    /// <summary>Issues an operation whose reply is merged.</summary>
    /// <param name="refused">Runs after a result error.</param>
    /// <param name="again">Issues the operation anew, where that takes more than sending the same request.</param>
    private void Send(Request request, OnFailure policy, Action? merged, Action? refused = null, Action? again = null) =>
        Exchange(request, policy, refused, again, reply =>
        {
            UpdateUserData(reply);
            merged?.Invoke();
        });

    private void Send(Request request, OnFailure policy, Action<bool>? callback) =>
        Send(request, policy, () => callback?.Invoke(true), () => callback?.Invoke(false));

    private void Exchange(Request request, OnFailure policy, Action? refused, Action? again, Action<string> succeeded)
    {
        again ??= () => Exchange(request, policy, refused, null, succeeded);
        Enqueue(request, (reply, isError) =>
        {
            if (isError)
            {
                if (policy != OnFailure.Silent) NetworkErrorPopup(again);
                else CatchUpLater(request);
            }
            else if (IsResultError(reply, policy == OnFailure.Retry ? again : null)) refused?.Invoke();
            else succeeded(reply);
        });
    }

    private static Action RedrawingBalances(Action? callback) => () =>
    {
        UITopbar.Refresh();
        callback?.Invoke();
    };

    private Dictionary<string, string> ToDictionary(Request request)
    {
        var dictionary = new Dictionary<string, string> { ["UUID"] = FirebaseManager.Instance.GetUUID() };
        if (request.HasServerVersion) dictionary["SERVER_VERSION"] = Data.ServerVersion.ToString(CultureInfo.InvariantCulture);
        if (request.ApiType != null) dictionary["API_TYPE"] = request.ApiType;
        if (request.HasLocalTime) dictionary["LOCAL_DT"] = GetCurrentLocalTime().ToString(CultureInfo.InvariantCulture);
        foreach (var (key, value) in request.Values) dictionary[key] = value;
        return dictionary;
    }

    private sealed record CatchUp(Request Request, string Player, UserData User, long Revision, double Due, float Wait);
}
