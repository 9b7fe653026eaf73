namespace Velmora.Platform;

/// <summary>The system's local notifications.</summary>
public interface INotifications
{
    NotificationPermission Permission { get; }

    void Initialize(string channelId, string channelName, string channelDescription);

    /// <summary>Asks for the permission, which stays pending until the system has answered.</summary>
    void RequestPermission();

    /// <summary>Schedules a notification in place of any other with its id.</summary>
    void Schedule(Notification notification);

    /// <summary>Cancels a notification, whether it is still scheduled or already shown.</summary>
    void Cancel(int id);

    void CancelAll();
}
