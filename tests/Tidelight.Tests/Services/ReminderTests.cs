/*
 * Checks which reminders are scheduled when the game loses focus and when Android's notification
 * permission is requested. Times are measured against the game's own clock, so the expected
 * seconds are exact.
 */
using Tidelight.Driver;
using Velmora.StandIns;

namespace Tidelight.Tests.Services;

public sealed class ReminderTests
{
    private const int Day = 86400;

    [Theory]
    [InlineData(true, 0, 1, new[] { Day, 3 * Day, 7 * Day })]
    [InlineData(true, 3, 1, new[] { Day, 3 * Day, 7 * Day, 900 })]
    [InlineData(true, 3, 2, new[] { Day, 3 * Day, 7 * Day, 600 })]
    [InlineData(true, 3, 0, new[] { Day, 3 * Day, 7 * Day, 300 })]
    [InlineData(false, 3, 1, new int[0])]
    public void Leaving_schedules_each_reminder_once_and_returning_cancels_them(bool isOn, int missing, int perStep, int[] expected)
    {
        using var game = GameDriver.SignedIn();
        var data = DataManager.Instance;
        // The full-energy reminder waits one TIME of 300 seconds per step, rounding steps up: 3
        // missing at 1 per step gives 900, at 2 per step 600. A QTY of 0 gives 300, and with
        // nothing missing there is no such reminder.
        var row = data.GetEnergyData(data.GetUserItem((int)kITEM.Energy)!.LEVEL)!;
        (row.QTY, row.TIME, data.ConfigData.PUSH) = (perStep, 300, isOn);
        data.SetUserEnergyData(row.MAX - missing);
        PushManager.Instance.Initialization();
        var scheduled = game.Service<NotificationsStandIn>().Scheduled;

        // Registering and then losing focus asks for the same reminders twice; the list must still
        // hold each one once.
        PushManager.Instance.RegistAll();
        game.World.SetFocus(false);
        Assert.Equal(expected, scheduled.Select(notice => (int)(notice.FireTime - game.Clock.GetUtcNow()).TotalSeconds));
        Assert.All(scheduled, notice => Assert.True(notice.Title.Length > 0 && notice.Body.Length > 0));

        game.World.SetFocus(true);
        Assert.Empty(scheduled);
    }

    [Theory]
    [InlineData(32, true, "granted granted")]
    [InlineData(33, false, "granted granted")]
    [InlineData(33, true, "denied never")]
    public void The_permission_is_asked_for_only_where_the_system_needs_it(int apiLevel, bool denies, string expected)
    {
        // Refusal is switched on at level 32 as well, where "granted" shows that the system wasn't
        // asked. At 33 a first refusal answers "denied" and a second "never".
        using var game = GameDriver.OnEmptyStage();
        (game.Service<DeviceStandIn>().ApiLevel, game.Service<NotificationsStandIn>().Fails) = (apiLevel, denies);

        Assert.Equal(expected, $"{Ask()} {Ask()}");

        string Ask() => game.Await<string>(done =>
            PushManager.Instance.RequestPushPermissionAndroid(() => done("granted"), () => done("denied"), () => done("never")));
    }
}
