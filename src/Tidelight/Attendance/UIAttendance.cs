/*
 * Draws the reward calendar of the active season and decides whether it stays open at all. Notify
 * leads to UpdateUI, which closes the screen if no season is active, or if nothing is due and the
 * player has ticked the toggle, unless the call came for the floating menu. Claiming happens
 * through the slots and UIAttendanceItemPopUp; ShowAnswer then redraws from the values in
 * DataManager. On disposal the lobby is told that the calendar has gone.
 */
using static Tidelight.EventTrackingManager;

namespace Tidelight;

/// <summary>The calendar of daily rewards, which offers today's by itself when it has not been collected.</summary>
public sealed class UIAttendance : UIDialog
{
    public enum kNOTIFY { Lobby, FloatingMenu }

    public const int kMAX_DAY = 7;

    private const string kTABLE_PATH = "Scripts/ATTENDANCE";

    private readonly CellList<UIAttendanceSlot> m_List = new(Constants.kPREFAB_UI_ATTENDANCE_SLOT);

    private Label m_LabelOfTitle = null!;
    private Grid m_Grid = null!;
    private Toggle m_ToggleNotToday = null!;
    private SceneObject m_RootOfDeco = null!;
    private Sprite m_SpriteOfDeco = null!;
    private Label m_LabelOfDeco = null!;

    private static DataManager Data => DataManager.Instance;

    public override void Notify(Enum value) => UpdateUI(isIgnoreToggle: EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.FloatingMenu);

    public override void OnEscapeEvent()
    {
        // The focus animation ends by pushing the reward popup, so the back key is ignored while a
        // slot is still animating.
        if (m_List.Any(slot => slot.IsAnimating)) return;
        EventTrackingManager.Instance.UserLoginStep(kLOGIN_STEP.QuitAttendance);
        base.OnEscapeEvent();
    }

    public override void DisposeObject()
    {
        // A reward popup still open over the calendar has left the back key to it until now, and
        // has to take the key over.
        GameManager.Instance.GetObject<UIAttendanceItemPopUp>()?.TakeBackKey();
        m_List.Clear();
        GameManager.Instance.Notify<UILobby>(UILobby.kNOTIFY.QuitAttendance);
        base.DisposeObject();
    }

    public void OnTouchNotToday()
    {
        Data.ConfigData.IGNORE_ATTENDANCE_UI = m_ToggleNotToday.Value;
        Data.SaveConfigData();
    }

    /// <summary>Draws the calendar again as the server's answer to a claim left it, with nothing more to collect today.</summary>
    public static void ShowAnswer() => GameManager.Instance.GetObject<UIAttendance>()?.UpdateUI(isIgnoreToggle: true, isAnswered: true);

    // A claim stamped later than now, as after the clock was put back, has already taken today's reward.
    private static bool IsDue(long claimed, long now) => claimed < now && UtilManager.Instance.IsDifferentDay(claimed, now);

    private static AttendanceData? FindSeason() =>
        UtilManager.Instance.ParseToBundleJson<AttendanceData>(kBUNDLE.Scripts, kTABLE_PATH).Find(row => row.ACTIVE);

    // A new season, or a finished one, starts again at the first day.
    private static int GetNextDay(AttendanceData season, Attendance progress) =>
        progress.INDEX == season.INDEX && progress.COUNT < kMAX_DAY ? progress.COUNT + 1 : 1;

    private void UpdateUI(bool isIgnoreToggle, bool isAnswered = false)
    {
        // The saved choice goes into the toggle first, because isUnwanted reads it from there.
        m_ToggleNotToday.SetSilently(Data.ConfigData.IGNORE_ATTENDANCE_UI);
        var isReward = !isAnswered && IsDue(Data.Attendance.DT, NetworkManager.Instance.GetCurrentUTCTime());
        var isUnwanted = !isReward && !isIgnoreToggle && m_ToggleNotToday.Value;
        if (isUnwanted || FindSeason() is not { } season)
        {
            Close();
            return;
        }

        if (!isAnswered) EventTrackingManager.Instance.UserLoginStep(kLOGIN_STEP.ShowAttendance);
        // With COUNT 3 in this season and a reward due, this is 4: days 1 to 3 show as collected
        // and day 4 as today's. With nothing due and COUNT 4 it is 4 again, and days 1 to 4 show
        // as collected.
        var rewardOrder = isReward ? GetNextDay(season, Data.Attendance) : Data.Attendance.COUNT;
        // The same screen can be drawn more than once, so the old slots go first.
        m_List.Clear();
        foreach (var day in season.REWARD) m_List.Add(m_Grid).UpdateUI(day, rewardOrder, isReward);
        m_Grid.Reposition();
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(season.TITLE_STRING);
        UpdateDeco(season.DECO);
    }

    private void UpdateDeco(AttendanceDecoData? deco)
    {
        // A missing decoration, a null image name and an empty one each hide it.
        m_RootOfDeco.SetActive(deco is { IMAGE_NAME.Length: > 0 });
        if (deco is not { IMAGE_NAME.Length: > 0 }) return;
        m_SpriteOfDeco.SpriteName = deco.IMAGE_NAME;
        m_SpriteOfDeco.SizeToTexture();
        m_LabelOfDeco.Text = TextManager.Instance.GetBundleText(deco.DECO_STRING);
    }
}
