/*
 * Reports the player's activity time to the server through FunctionCall. On each tick OnUpdate
 * runs CheckActiveTime, which starts a report if none is running and a minute has passed since
 * ACTIVE_DT. ACTIVE_DT moves forward only after a reply, so after a failure a later tick tries
 * again.
 */
using System.Globalization;

namespace Tidelight;

/// <summary>Tells the server once a minute that the player is here, beside the request queue and without ever showing.</summary>
public sealed class ActiveUserTracker : SingletonGameObject<ActiveUserTracker>
{
    private const long kREPORT_INTERVAL_MS = 60_000;

    private readonly SecondTicker m_Tick = new();
    private bool m_IsNetworkConnect;

    public void CheckActiveTime()
    {
        var data = DataManager.Instance;
        if (m_IsNetworkConnect || data.ServerData is not { ACTIVE_USER_TACKING: true } || data.UserData == null) return;

        var now = NetworkManager.Instance.GetCurrentUTCTime();
        // With ACTIVE_DT at 1,000,000 a report is due from 1,060,000 on, but not yet at 1,059,999.
        if (now - data.UserData.ACTIVE_DT >= kREPORT_INTERVAL_MS) ReqUpdateUserData(now);
    }

    public void ReqUpdateUserData(long dt)
    {
        m_IsNetworkConnect = true;
        var dictionary = new Dictionary<string, string>
        {
            ["UUID"] = FirebaseManager.Instance.GetUUID(),
            ["ACTIVE_DT"] = dt.ToString(CultureInfo.InvariantCulture),
        };
        StartTask(FunctionCall.Run("onUpdateActiveDT", dictionary, reply =>
        {
            // Cleared after a failure too, or one lost call would stop CheckActiveTime from
            // reporting again.
            m_IsNetworkConnect = false;
            if (reply != null) DataManager.Instance.UserData?.ACTIVE_DT = dt;
        }));
    }

    protected override void OnUpdate()
    {
        if (m_Tick.Tick()) CheckActiveTime();
    }
}
