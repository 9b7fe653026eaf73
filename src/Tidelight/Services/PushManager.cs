/*
 * Keeps local notifications scheduled only while the player is away: losing focus or quitting
 * schedules them, and regaining focus or starting cancels them. Each reminder passes through
 * AddPush, which fetches its texts and drops times that are not in the future. The class also asks
 * for Android's notification permission, holding the caller's callbacks until the answer arrives.
 * Scheduling and cancelling do nothing before Initialization.
 */
using Velmora.Platform;

namespace Tidelight;

/// <summary>Schedules the comeback reminders and the energy notice when the player leaves, and cancels them on return.</summary>
public sealed class PushManager : SingletonGameObject<PushManager>
{
    /// <summary>The notifications' ids; those of the missions are reserved.</summary>
    public enum kTYPE
    {
        None = 0,
        OneDay = 1000,
        ThreeDays = 1100,
        SevenDays = 1200,
        MaxEnergy = 1300,
        MissionComplete1 = 1400,
        MissionComplete2 = 1401,
        MissionComplete3 = 1402,
        MissionComplete4 = 1403,
    }

    public const string kPERMISSION_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";
    public const int kMUST_REQUEST_PUSH_PERMISSION_API_LEVEL = 33;

    private const int kDAY = (int)TimeSpan.SecondsPerDay;

    private bool m_IsInitialized;
    private Action? m_RequestPushPermissionGrantedCallback;
    private Action? m_RequestPushPermissionDeniedCallback;
    private Action? m_RequestPushPermissionDeniedAndDontAskAgainCallback;

    public void Initialization()
    {
        MobileNotificationManager.Instance.Initialization();
        m_IsInitialized = true;
        // This removes what an earlier run scheduled. It must follow the flag, because UnregistAll
        // does nothing while the flag is false.
        UnregistAll();
    }

    public void RegistAll()
    {
        // Reminders need both a signed-in player and the push setting switched on.
        if (!m_IsInitialized || DataManager.Instance is not { UserData: not null, ConfigData.PUSH: true }) return;
        AddPush(7697, 7698, kTYPE.OneDay, kDAY);
        AddPush(7699, 7700, kTYPE.ThreeDays, 3 * kDAY);
        AddPush(7701, 7702, kTYPE.SevenDays, 7 * kDAY);
        // Full energy gives 0 seconds, which AddPush ignores, so no notice is scheduled.
        AddPush(7706, 7707, kTYPE.MaxEnergy, GetMaxEnergyChargingTime());
    }

    public void UnregistAll()
    {
        if (m_IsInitialized) MobileNotificationManager.Instance.CancelAllNotifiaction();
    }

    public void AddPush(int titleCode, int bodyCode, kTYPE id, int seconds)
    {
        if (seconds <= 0) return;
        var (title, body) = (TextManager.Instance.GetBundleText(titleCode), TextManager.Instance.GetBundleText(bodyCode));
        MobileNotificationManager.Instance.ScheduleNotitication(title, body, (int)id, seconds);
    }

    /// <summary>The seconds until energy is full, in whole steps; 0 when it is.</summary>
    public int GetMaxEnergyChargingTime()
    {
        var data = DataManager.Instance;
        if (data.GetUserItem((int)kITEM.Energy) is not { } energy || data.GetEnergyData(energy.LEVEL) is not { } row) return 0;
        var missing = row.MAX - energy.QTY;
        if (missing <= 0) return 0;
        // Rounds up, since a partly used step still takes its full time: 7 missing at 3 a step
        // gives (7 + 2) / 3 = 3 steps, and with a TIME of 600 that is 1800 seconds. A QTY of 0
        // counts as one step and avoids a division by zero.
        var steps = row.QTY == 0 ? 1 : (missing + row.QTY - 1) / row.QTY;
        return (int)(steps * row.TIME);
    }

    public bool IsMustRequestPushPermission() => UtilManager.Instance.GetAndoridAPILevel() >= kMUST_REQUEST_PUSH_PERMISSION_API_LEVEL;

    public void RequestPushPermissionAndroid(Action? granted, Action? denied, Action? deniedAndDontAskAgain)
    {
        var permissions = App.Service<IPermissions>();
        if (!IsMustRequestPushPermission() || permissions.IsGranted(kPERMISSION_NOTIFICATIONS))
        {
            // With no question to ask, the caller gets its answer at once, before this method
            // returns.
            granted?.Invoke();
            return;
        }
        m_RequestPushPermissionGrantedCallback = granted;
        m_RequestPushPermissionDeniedCallback = denied;
        m_RequestPushPermissionDeniedAndDontAskAgainCallback = deniedAndDontAskAgain;
        permissions.Request(kPERMISSION_NOTIFICATIONS, OnPermissionAnswer);
    }

    public void ReleasePushPermissionCallback() =>
        m_RequestPushPermissionGrantedCallback = m_RequestPushPermissionDeniedCallback = null;

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus) UnregistAll();
        else RegistAll();
    }

    protected override void OnQuit() => RegistAll();

    private void OnPermissionAnswer(PermissionAnswer answer)
    {
        var callback = answer switch
        {
            PermissionAnswer.Granted => m_RequestPushPermissionGrantedCallback,
            PermissionAnswer.Denied => m_RequestPushPermissionDeniedCallback,
            _ => m_RequestPushPermissionDeniedAndDontAskAgainCallback,
        };
        // The callback has been picked by now, since releasing clears fields it is read from.
        // Releasing before the call also keeps a new request, made inside the callback, from
        // losing its own callbacks.
        ReleasePushPermissionCallback();
        callback?.Invoke();
    }
}
