/*
 * Plays the attendance calendar through GameDriver and checks what it pays, which days it marks
 * and when it opens at all. A test first shapes the account, then opens the calendar through
 * OpenCalendar, which passes the opener on to Notify. WaitForReward bridges the time until the
 * reward popup can be tapped, and Cells reads the day slots of the open calendar. In a slot,
 * m_RootOfSoldOut marks a collected day and m_RootOfFocus the day that is due.
 */
using Tidelight.Driver;
using Tidelight.Server;
using static Tidelight.Constants;

namespace Tidelight.Tests;

public sealed class AttendanceTests
{
    /// <summary>
    /// The table holds eight entries for a cycle of seven, so the last must repeat the first: 20 of
    /// item 108. Every pass opens the calendar twice, once to collect and once to prove that the
    /// same day pays nothing more.
    /// </summary>
    [Fact]
    public void Each_day_of_a_week_pays_its_reward_once_and_the_eighth_starts_again()
    {
        (int Item, int Qty)[] days = [(108, 20), (107, 15), (201, 2), (108, 40), (109, 10), (107, 30), (108, 400), (108, 20)];
        using var game = GameDriver.ForStory(NeverAttended);
        foreach (var (day, (item, qty)) in days.Index())
        {
            // Read afresh in each pass because item 108 comes up on several days, so its count
            // keeps growing.
            var before = game.CountOf(item);
            OpenCalendar(game);
            WaitForReward(game);
            Assert.Equal(item, game.Get<UIAttendanceItemPopUp>().Object.GetInChildren<UIItemSlot>().Single().ItemCode);
            game.Tap("collect");
            game.RunUntilIdle();
            Assert.Equal(before + qty, game.CountOf(item));
            game.Back();

            OpenCalendar(game);
            // Three seconds give a wrongly offered reward time to pop up; without them the null
            // check could pass too early.
            game.Run(3);
            Assert.Null(game.Find<UIAttendanceItemPopUp>());
            // The index starts at 0, so index 0 gives 1 mark and index 6 gives 7, while index 7
            // gives 7 % 7 + 1 = 1, the fresh cycle.
            Assert.Equal(day % 7 + 1, Cells(game).Count(cell => cell.Find("m_RootOfSoldOut")!.IsActive));
            game.Back();
            game.StayAway(TimeSpan.FromDays(1));
        }
    }

    /// <summary>
    /// The account starts with no diamonds, so the final 40, twice the first day's 20, also proves
    /// that the abandoned attempts paid nothing.
    /// </summary>
    [Fact]
    public void A_whole_video_doubles_the_reward_and_a_refusal_or_the_back_key_leaves_it_to_collect_later()
    {
        using var game = GameDriver.ForStory(account => NeverAttended(account.Holding(kITEM.Diamond, 0)));
        OpenCalendar(game);
        WaitForReward(game);

        game.Tap("Collect double");
        game.CloseVideoEarly();
        // Answers requests with an error until Intercept is set back to null, so this collect
        // reaches a server that refuses it.
        game.Backend.Intercept = _ => Task.FromResult($$"""{"ERROR":{{kERROR_REWARD_NOT_INFORMATION}}}""");
        game.Tap("collect");
        game.RunUntilIdle();
        game.Confirm();
        AssertLeftToCollect();

        game.Backend.Intercept = null;
        game.Back();
        OpenCalendar(game);
        WaitForReward(game);
        // Back is pressed with the reward on screen: the calendar has to be gone after the first
        // press and the popup after the second, with the reward still due at the next opening.
        game.Back();
        Assert.Null(game.Find<UIAttendance>());
        game.Back();
        Assert.Null(game.Find<UIAttendanceItemPopUp>());

        OpenCalendar(game);
        WaitForReward(game);
        game.Tap("Collect double");
        game.WatchVideo();
        Assert.Equal(40, game.Diamonds);
        Assert.Null(game.Find<UIAttendanceItemPopUp>());

        // Left to collect means that the popup is closed, the calendar is still open, nothing was
        // paid and one day keeps the focus.
        void AssertLeftToCollect()
        {
            Assert.Null(game.Find<UIAttendanceItemPopUp>());
            Assert.NotNull(game.Find<UIAttendance>());
            Assert.Equal(0, game.Diamonds);
            Assert.Single(Cells(game), cell => cell.Find("m_RootOfFocus")!.IsActive);
        }
    }

    /// <summary>
    /// The account carries three days counted under index 99. They must not count here, so the
    /// focus belongs on day one.
    /// </summary>
    [Fact]
    public void A_new_season_starts_at_its_first_day_and_the_back_key_waits_for_the_focus()
    {
        using var game = GameDriver.ForStory(account => account.Attendance = new Attendance { INDEX = 99, COUNT = 3, DT = 1 });

        OpenCalendar(game);
        // Pressed before any time has run for the focus; the calendar must survive it, as Cells
        // reads from it next.
        game.Back();

        // Sorts from top to bottom, then left to right. The last character of each sprite name is
        // its day, and day 7 sorts between 3 and 4 because of where its cell is placed.
        var days = Cells(game).OrderByDescending(cell => cell.Transform.Y).ThenBy(cell => cell.Transform.X).ToList();
        Assert.Equal("1237456", string.Concat(days.Select(cell => cell.Find("m_SpriteOfDay")!.Get<Sprite>()!.SpriteName[^1])));
        Assert.Equal(days[0], Assert.Single(days, cell => cell.Find("m_RootOfFocus")!.IsActive));
    }

    /// <summary>
    /// Three openings tell the rule: from the lobby with nothing due it stays shut, from the
    /// floating menu it opens with the toggle still on, and from the lobby a day later it opens
    /// despite the toggle.
    /// </summary>
    [Fact]
    public void The_toggle_keeps_the_calendar_from_opening_by_itself_only_while_nothing_is_due()
    {
        using var game = GameDriver.ForStory();
        game.Arrange(account => account.Attendance = new Attendance { INDEX = 1, COUNT = 3, DT = game.Now });
        OpenCalendar(game);
        game.Tap("notToday");
        game.Back();
        // Runs between setting the toggle and reopening, so the choice has to outlast a new
        // initialisation of the config data.
        DataManager.Instance.InitConfigData();

        OpenCalendar(game);
        Assert.Null(game.Find<UIAttendance>());

        OpenCalendar(game, UIAttendance.kNOTIFY.FloatingMenu);
        Assert.True(game.Get<UIAttendance>().Object.Find("notToday")!.Get<Toggle>()!.Value);
        game.Back();

        game.StayAway(TimeSpan.FromDays(1));
        OpenCalendar(game);
        WaitForReward(game);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 0)]
    public void The_calendar_shows_what_the_server_gave_after_the_clock_was_moved(int claimedInDays, int countedInDays)
    {
        // A claim made while the clock was a day ahead; or one that the server counted today although the account says otherwise.
        using var game = GameDriver.ForStory();
        // In milliseconds, the unit of the account's times.
        const long day = 24 * 60 * 60 * 1000;
        // Sets the two records of a claim apart: DT is the account's, AttendedDay the server's. In
        // the second case DT lies a day back while the server's mark is today's.
        game.Arrange(account =>
        {
            account.Attendance = new Attendance { INDEX = 1, COUNT = 3, DT = game.Now + claimedInDays * day };
            account.Ledger.AttendedDay = new DayMark();
            account.Ledger.AttendedDay.TryAdvance(game.Now + countedInDays * day, 0);
        });
        var before = game.CountOf(108);

        OpenCalendar(game);
        game.Run(3);
        // Both outcomes are allowed here: a reward may be offered or not. If it is, collecting it
        // must add nothing, and the calendar must still end with three marked days and no focus.
        if (game.Find<UIAttendanceItemPopUp>() != null)
        {
            game.Tap("collect");
            game.RunUntilIdle();
        }

        Assert.Null(game.Find<UIAttendanceItemPopUp>());
        Assert.Equal(before, game.CountOf(108));
        Assert.Equal(3, Cells(game).Count(cell => cell.Find("m_RootOfSoldOut")!.IsActive));
        Assert.DoesNotContain(Cells(game), cell => cell.Find("m_RootOfFocus")!.IsActive);
    }

    // On its way through the lobby the driver has claimed the first day.
    private static void NeverAttended(Account account) =>
        (account.Attendance, account.Ledger.AttendedDay) = (new Attendance(), new DayMark());

    /// <summary>
    /// The opener matters, since the toggle can hold back an opening from the lobby but not one
    /// from the floating menu.
    /// </summary>
    private static void OpenCalendar(GameDriver game, UIAttendance.kNOTIFY opener = UIAttendance.kNOTIFY.Lobby) =>
        game.Open<UIAttendance>(Constants.kPREFAB_UI_ATTENDANCE, calendar => calendar.Notify(opener));

    /// <summary>
    /// Fails to be met if no reward becomes tappable within five seconds, so call it only when a
    /// day is due.
    /// </summary>
    private static void WaitForReward(GameDriver game) => game.RunUntil(() => game.CanTap("collect"), seconds: 5);

    /// <summary>
    /// Needs an open calendar, and looks the slots up again whenever the result is enumerated.
    /// </summary>
    private static IEnumerable<SceneObject> Cells(GameDriver game) =>
        game.Get<UIAttendance>().Object.GetInChildren<UIAttendanceSlot>().Select(cell => cell.Object);
}
