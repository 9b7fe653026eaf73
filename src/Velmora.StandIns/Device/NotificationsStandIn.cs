/*
 * Keeps the scheduled notifications in a stored record, so they outlast a restart, while the
 * permission is held in memory and starts from its default on each run. Permission requests are
 * answered through Later; scheduling and cancelling change the record at once and look at neither
 * Fails nor the permission.
 */
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for local notifications with a record; none is ever shown. Failing, it denies permission.</summary>
public sealed class NotificationsStandIn(string dataFolder) : StandIn, INotifications, IPermissions
{
    private readonly StoredRecord<List<Notification>> _scheduled = new(dataFolder, "notifications");

    public NotificationPermission Permission { get; private set; }

    public IReadOnlyList<Notification> Scheduled => _scheduled.Value;

    public void Initialize(string channelId, string channelName, string channelDescription) { }

    public void RequestPermission() => Request("", _ => { });

    public bool IsGranted(string permission) => !Fails && Permission == NotificationPermission.Granted;

    public void Request(string permission, Action<PermissionAnswer> answer) => Later(() =>
    {
        // Read before Permission is overwritten: two failing requests in a row answer Denied, then
        // DeniedAndDontAskAgain.
        var isRepeated = Permission == NotificationPermission.Denied;
        Permission = Fails ? NotificationPermission.Denied : NotificationPermission.Granted;
        answer(!Fails ? PermissionAnswer.Granted : isRepeated ? PermissionAnswer.DeniedAndDontAskAgain : PermissionAnswer.Denied);
    });

    public void Schedule(Notification notification) => _scheduled.Change(all =>
    {
        // Keeps an id from being listed twice; scheduling id 7 again moves it to the end.
        all.RemoveAll(earlier => earlier.Id == notification.Id);
        all.Add(notification);
    });

    public void Cancel(int id) => _scheduled.Change(all => all.RemoveAll(notification => notification.Id == id));

    public void CancelAll() => _scheduled.Change(all => all.Clear());
}
