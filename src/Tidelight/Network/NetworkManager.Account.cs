/*
 * Builds the account requests and decides what each reply does to the player's data and the
 * screens. ReqLogin signs in, ResLogin then loads the user data, and the title screen hears of
 * success only after both have worked. User requests are built by ToUser and go out through
 * Enqueue or Send, while server data and notices use AddRequest with RequestFunction. Whether a
 * callback still runs after a failure differs from method to method, so check this before relying
 * on one.
 */
using static Tidelight.Constants;

namespace Tidelight;

// Sign-in, notices, the player's rewards and the tutorials.
public sealed partial class NetworkManager
{
    private kLOGIN_TYPE m_LoginType = kLOGIN_TYPE.Guest;

    /// <summary>The kind of the last sign-in asked for.</summary>
    public kLOGIN_TYPE LoginType => m_LoginType;

    public void ReqLogin(kLOGIN_TYPE type)
    {
        // Kept before the sign-in starts, because ReqUserData later passes it to SetUserData.
        m_LoginType = type;
        var backend = FirebaseManager.Instance;
        switch (type)
        {
            case kLOGIN_TYPE.Google: backend.SignInWithGoogle(ResLogin); break;
            case kLOGIN_TYPE.Facebook: backend.SignInWithFacebook(ResLogin); break;
            case kLOGIN_TYPE.GameCenter: backend.SignInWithGameCenter(ResLogin); break;
            case kLOGIN_TYPE.Apple: backend.SignInWithApple(ResLogin); break;
            // Guest, and any kind without a case of its own, signs in as a guest.
            default: backend.SignInGuest(ResLogin); break;
        }
    }

    /// <summary>
    /// Signing in is only the first half: if loading the user data then fails, TellTitle gets false
    /// and the title screen is told of a failed sign-in.
    /// </summary>
    public void ResLogin(FirebaseManager.kAUTH_STATE state)
    {
        if (state == FirebaseManager.kAUTH_STATE.Success) ReqUserData(TellTitle);
        else TellTitle(false);

        static void TellTitle(bool isSignedIn) =>
            Screens.Notify<UITitle>(isSignedIn ? UITitle.kNOTIFY.SignInSuccess : UITitle.kNOTIFY.SignInFailure);
    }

    /// <summary>The sign-in load, which replaces the held user data.</summary>
    public void ReqUserData(Action<bool> callback) =>
        Enqueue(ToUser(kAPI_TYPE_USER_GET_ALL).With("LOCAL_DT", ToLocal(Time.UtcNow)), (reply, isError) =>
        {
            var isLoaded = IsSuccess(reply, isError);
            // Stored before the callback runs, so that the callback finds the new data.
            if (isLoaded) Data.SetUserData(reply, m_LoginType);
            callback(isLoaded);
        });

    /// <summary>
    /// Calls back with false after a failure; the held server data and the tick are then left as
    /// they were.
    /// </summary>
    public void ReqGetServerData(Action<bool>? callback) => AddRequest(RequestFunction("get_server_data", null, (reply, isError) =>
    {
        var isLoaded = IsSuccess(reply, isError);
        if (isLoaded)
        {
            Data.SetServerData(reply);
            Screens.ClearTick();
        }
        callback?.Invoke(isLoaded);
    }));

    /// <summary>Opens the notice board.</summary>
    public void ReqGetNoticeData(Action? disposeCallback = null) => GetNotices((reply, isError) =>
    {
        // After a failure no board opens, so disposeCallback does not run.
        if (!IsSuccess(reply, isError)) return;

        Screens.Push<UINotice>(Fill, Constants.kPREFAB_UI_NOTICE);

        // The callback comes first, because a board without notices closes while it is being filled.
        void Fill(UINotice board)
        {
            board.SetDisposeCallback(Closed);
            board.UpdateUI(reply, GetCurrentLocalTime());
        }

        // Runs when the board is disposed, also when it closes itself for want of notices.
        void Closed()
        {
            Sfx.Play(kSOUND.CANCEL);
            EventTrackingManager.Instance.UserLoginStep(EventTrackingManager.kLOGIN_STEP.QuitNotice);
            disposeCallback?.Invoke();
        }
    });

    /// <summary>
    /// A failed request switches the mark off as well, just as if there were nothing new.
    /// </summary>
    public void ReqIsNewNotice() => GetNotices((reply, isError) => Screens.Notify<UIFloatingMenu>(
        IsSuccess(reply, isError) && Data.IsNewNotice(reply)
            ? UIFloatingMenu.kNOTIFY.EnableNewNotice
            : UIFloatingMenu.kNOTIFY.DisableNewNotice));

    /// <summary>Deletes the account; the callback runs only when it is gone.</summary>
    public void ReqCheatReset(Action? callback) => Enqueue(Request.To("cheat_reset"), (reply, isError) =>
    {
        // The toast is for transport failures only; a reply that IsResultError rejects ends here
        // without the callback.
        if (isError) Toast.Show(kNETWORK_ERROR_TEXT);
        else if (!IsResultError(reply)) callback?.Invoke();
    });

    public void ReqAttendance(bool isAd, Action<bool>? callback) =>
        Send(ToUser(kAPI_TYPE_USER_ATTENDANCE).WithLocalTime().With("AD", isAd), OnFailure.RetryTransport, callback);

    public void ReqObtainCouponReward(string couponCode, Action? callback) =>
        Send(ToUser(kAPI_TYPE_USER_COUPON).WithLocalTime().With("COUPON_CODE", couponCode), OnFailure.Retry, callback);

    /// <summary>Calls back in every case, after a failure when its popup is confirmed.</summary>
    public void ReqReview(Action? callback) => Enqueue(ToUser(kAPI_TYPE_USER_REVIEW), (reply, isError) =>
    {
        if (IsSuccess(reply, isError)) ResUpdateUserData(isError, reply, callback);
        else NetworkErrorPopup(callback);
    });

    /// <param name="type">The network, which is sent by its member's name.</param>
    public void ReqShareIllust(int illustIndex, Enum type, Action? callback) => Send(
        ToUser(kAPI_TYPE_USER_SHARE_ILLUST).With("INDEX", illustIndex).With("SOCIAL_MEDIA", type),
        OnFailure.Silent,
        RedrawingBalances(callback));

    public void ReqCreateInviteCode(Action? callback) => Send(ToUser(kAPI_TYPE_USER_CREATE_INVITE_CODE), OnFailure.Silent, callback);

    public void ReqInputInviteCode(string inviteCode, Action? callback) =>
        Send(ToUser(kAPI_TYPE_USER_INPUT_INVITE_CODE).With("INVITE_CODE", inviteCode), OnFailure.Silent, callback);

    /// <summary>Calls back in every case, and at once for a player without a code.</summary>
    public void ReqGetInviteList(Action? callback)
    {
        // The list is requested by the player's own code, so an empty one leaves nothing to ask
        // for.
        var code = Data.UserInviteData.INVITE_CODE;
        if (code.Length == 0)
        {
            callback?.Invoke();
            return;
        }

        Enqueue(ToUser(kAPI_TYPE_USER_GET_INVITE_LIST).WithoutServerVersion().With("INVITE_CODE", code), (reply, isError) =>
        {
            // After a failure the reply is not parsed, but the callback below still runs.
            if (IsSuccess(reply, isError)) Data.ParseToRecommender(reply);
            callback?.Invoke();
        });
    }

    public void ReqObtainInviteReward(int index, Action? callback) =>
        Send(ToUser(kAPI_TYPE_USER_OBTAIN_INVITE_REWARD).With("INDEX", index), OnFailure.Silent, RedrawingBalances(callback));

    public void ReqTutorialComplete(TutorialData.kTYPE type, int rewardPoint, Action? callback)
    {
        // The D format gives the enum's number, not its name: a member of value 3 becomes "3".
        var request = Request.To("tutorial", type.ToString("D"));
        // A reward of 0 leaves REWARD_POINT out of the request instead of sending it as 0.
        SendTutorial(rewardPoint == 0 ? request : request.With("REWARD_POINT", rewardPoint), callback);
    }

    /// <summary>
    /// Uses "0" where ReqTutorialComplete puts the tutorial's number, and marks the skip with
    /// SKIP_V2.
    /// </summary>
    public void ReqTutorialSkip(Action? callback) => SendTutorial(Request.To("tutorial", "0").With("SKIP_V2", true), callback);

    // A failure must not hold the player in the tutorial.
    private void SendTutorial(Request request, Action? callback) => Enqueue(request, (reply, isError) =>
    {
        // After a success the callback goes through ContinueIfOpen; after a failure it runs
        // without that test.
        if (IsSuccess(reply, isError)) ResUpdateUserData(isError, reply, RedrawingBalances(ContinueIfOpen));
        else callback?.Invoke();

        // The reply may come when UITutorialInput is already closed, and then there is no tutorial
        // to continue.
        void ContinueIfOpen()
        {
            if (Screens.HasKey<UITutorialInput>()) callback?.Invoke();
        }
    });

    /// <summary>
    /// Shared by the board and the check for new notices, so both ask for the player's current
    /// language.
    /// </summary>
    private void GetNotices(Action<string, bool> handler) => AddRequest(
        RequestFunction("get_notice_data", new() { ["LANGUAGE"] = LocalizationSettings.Instance.GetCurrentLanguage() }, handler));

    /// <summary>
    /// The order matters: IsResultError looks at the reply only if the transport worked.
    /// </summary>
    private bool IsSuccess(string reply, bool isError) => !isError && !IsResultError(reply);

    private static Request ToUser(string apiType) => Request.To("user", apiType);
}
