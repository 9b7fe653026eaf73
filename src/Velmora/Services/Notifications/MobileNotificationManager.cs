/*
 * Initialization sets up the channel and starts a coroutine that asks for permission and stores
 * the answer for IsEnabledNotification. Scheduling and cancelling go straight to the service and
 * do not look at that answer.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The system's local notifications: their channel, their permission, scheduling and cancelling.</summary>
public sealed class MobileNotificationManager : SingletonGameObject<MobileNotificationManager>
{
    private NotificationPermission m_PermissionStatus;

    private static INotifications Center => App.Service<INotifications>();

    public void Initialization()
    {
        Center.Initialize("default", "Notifications", "Main notifications");
        StartTask(RequestPermission());
    }

    public bool IsEnabledNotification() => m_PermissionStatus == NotificationPermission.Granted;

    /// <summary>
    /// The delay is added in UTC and only then converted, so a clock change in between does not
    /// shift it: 3600 is one real hour from now.
    /// </summary>
    public void ScheduleNotitication(string title, string body, int id, int seconds) =>
        Center.Schedule(new Notification(id, title, body, TimeZoneInfo.ConvertTime(Time.UtcNow.AddSeconds(seconds), Time.Zone)));

    public void CancelNotification(int id) => Center.Cancel(id);

    public void CancelAllNotifiaction() => Center.CancelAll();

    private IEnumerator RequestPermission()
    {
        Center.RequestPermission();
        // Until the player has answered, m_PermissionStatus keeps its former value.
        yield return Wait.While(() => Center.Permission == NotificationPermission.RequestPending);
        m_PermissionStatus = Center.Permission;
    }
}
