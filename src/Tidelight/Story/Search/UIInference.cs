/*
 * Runs a search in which the player taps clues in a picture against a clock and a limited number
 * of checks. UpdateUI lays out the clue slots and starts Begin, which has the server start the
 * search or resumes a saved one, restores its marks and then calls Play. From then on each tap is
 * turned into picture coordinates, checked by the server and drawn as a mark, and CheckComplete
 * ends the search once the clues are found. Time or checks running out leads to Fail, and the
 * Retry message starts the clock again. The saved state in Saved is the source for time, checks,
 * hints and results.
 */
using static Tidelight.Constants;

namespace Tidelight;

/// <summary>The timed search for clues in a picture; the server checks every tap and keeps the search's state.</summary>
public sealed class UIInference : UIBaseInference
{
    public enum kNOTIFY { PauseTimer, ResumeTimer, Retry }

    private const string kBUNDLE_PATH = "Textures/BG/{0}";
    private const string kINFERENCE_SERVER_BUNDLE_PATH = "Scripts/INFERENCE_SERVER";
    /// <summary>
    /// The index sent and saved for a tap that hits no clue.
    /// </summary>
    private const int kMISS = 0;
    private const float kCOMPLETE_DELAY = 0.5f;
    private const int kTEXT_CHECK_COUNT = 1011;
    private const int kTEXT_ALREADY_FOUND = 1820;
    private const int kTEXT_NO_HINT_LEFT = 7011;
    private const int kTEXT_ASK_HINT = 7012;
    private const string kSTART_CLIP = "SearchStart";

    private readonly CellList<UIInferenceItemSlot> m_ListOfInferenceItemSlot = new(Constants.kPREFAB_UI_VN_INFERENCE_ITEM_SLOT);
    private readonly CellList<UIInferenceOXSlot> m_ListOfInferenceOXSlot = new(Constants.kPREFAB_UI_VN_INFERENCE_OX_SLOT);
    private Picture m_TextureOfBG = null!;
    private ProgressBar m_SliderOfTimeBar = null!;
    private Label m_LabelOfCount = null!;
    private Label m_LabelOfTask = null!;
    private Transform m_RootOfMarks = null!;
    private Transform[] m_ArrayOfTransformItem = [];
    private ClipPlayer m_AnimOfStart = null!;
    /// <summary>
    /// The frame in which the search began to take taps; see IsTakenTap.
    /// </summary>
    private long m_StartFrame;
    private FrameTask? m_CoroutineOfCheckTime;
    private float m_LimitTime;
    private bool m_IsFail;
    private bool m_IsComplete;
    /// <summary>
    /// Holds the clock while a server check or the hint question is open, or when another layer
    /// asks for it.
    /// </summary>
    private bool m_IsPauseTimer;
    /// <summary>
    /// Set when the server refuses the start; the player's next tap clears it, and that lets Begin
    /// ask again.
    /// </summary>
    private bool m_IsStartRefused;

    /// <summary>Seconds left.</summary>
    public float RemainTime { get; private set; }

    /// <summary>Whether the search has come in, so that its clock runs and it takes taps.</summary>
    public bool IsStarted { get; private set; }

    public IReadOnlyList<UIInferenceItemSlot> Clues => m_ListOfInferenceItemSlot;

    /// <summary>
    /// Looked up at every read, so the values are those that DataManager holds at that moment.
    /// </summary>
    private static Inference Saved => DataManager.Instance.UserInference;

    private static int MaxChecks => DataManager.Instance.GetValueData(kVALUE_INFERENCE_MAX_CHECK_COUNT);

    public override void Show()
    {
        AppLovinManager.Instance.HideBanner();
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        // Hiding also clears the search, so it has to be set up again with UpdateUI before its
        // next use.
        DisposeObject();
    }

    public override void DisposeObject()
    {
        m_TextureOfBG.Texture = null;
        GameManager.Instance.Pop<UIRetryPopup>();
        m_ListOfInferenceOXSlot.Clear();
        m_ListOfInferenceItemSlot.Clear();
        m_IsFail = m_IsComplete = IsStarted = m_IsStartRefused = false;
        base.DisposeObject();
    }

    public override void Notify(Enum value)
    {
        var message = EnumExtension.Parse<kNOTIFY>(value);
        // Retry leaves the pause flag alone; of the other two messages, PauseTimer sets it and
        // ResumeTimer clears it.
        if (message == kNOTIFY.Retry) Restart();
        else m_IsPauseTimer = message == kNOTIFY.PauseTimer;
    }

    public override void UpdateUI(string imageName, List<VNInferenceData> list)
    {
        // Unseen until it comes in.
        IsStarted = false;
        m_AnimOfStart.Find(kSTART_CLIP)!.Time = 0;
        base.UpdateUI(imageName, list);
        // Zip stops at the shorter list, so clues beyond the available anchors get no slot and do
        // not count towards completion.
        foreach (var (area, anchor) in list.Zip(m_ArrayOfTransformItem))
            m_ListOfInferenceItemSlot.Add(anchor).UpdateUI(area, m_RootOfMarks);

        var group = list.FirstOrDefault()?.GROUP_CODE ?? 0;
        if (list.Count > m_ArrayOfTransformItem.Length)
            Log.Warning($"INFERENCE: search group {group} has {list.Count} clues, and the search has room for {m_ArrayOfTransformItem.Length}; the others are left out.");
        var limits = UtilManager.Instance.ParseToBundleJson<InferenceServerData>(kBUNDLE.Scripts, kINFERENCE_SERVER_BUNDLE_PATH);
        // A group without a limit gets 0, which UpdateTimeBar shows as an empty bar.
        m_LimitTime = limits.Find(row => row.GROUP_CODE == group)?.TIME_LIMIT ?? 0;

        // The picture covers the talk box as soon as that has said what to look for.
        var line = StoryManager.Instance.GetCurrentIndex();
        m_LabelOfTask.Text = StoryManager.Instance.GetText(line);

        StartTask(Begin(imageName, line, group));
    }

    // The search comes in while the server starts it. Taps meant for the line before it would otherwise land on it, so it
    // takes none, and its clock stands, until it has come in.
    private IEnumerator Begin(string imageName, int line, int group)
    {
        yield return StoryOverlay.UntilClear();
        if (!string.IsNullOrEmpty(imageName)) m_TextureOfBG.Load(kBUNDLE.BG, string.Format(kBUNDLE_PATH, imageName));
        m_AnimOfStart.Play(kSTART_CLIP);
        // A refused start is asked for again by the player's next tap on the picture, once the refusal has been read.
        var isAnswered = Saved.GROUP_CODE != 0;
        // A saved group code means the search is already under way, and the loop is skipped.
        // Otherwise the first wait ends on an answer or a refusal. After a refusal the second wait
        // lasts until OnTouchInference clears the flag, and the loop sends the request again.
        while (!isAnswered)
        {
            m_IsStartRefused = false;
            NetworkManager.Instance.ReqStartInference(line, group, () => isAnswered = true, () => m_IsStartRefused = true);
            yield return Wait.While(() => !isAnswered && !m_IsStartRefused);
            yield return Wait.While(() => !isAnswered && m_IsStartRefused);
        }
        // Marks and time are restored while the opening clip still plays, so a resumed search
        // comes in with its earlier state visible.
        ShowSaved();

        // A resumed search with no check or no clue left ends at once.
        yield return Wait.While(() => m_AnimOfStart.IsPlaying && Saved.CHECK_COUNT < MaxChecks && !IsAllFound);
        Play();
    }

    public override void OnSelected(int index)
    {
        // A clue that had no room in the layout has no slot, and then only the completion check
        // runs.
        ClueOf(index)?.IsFind = true;
        CheckComplete();
    }

    public override void FinishDirection()
    {
        // EnableDirection lets the ending through once; later calls return here.
        if (!EnableDirection) return;
        EnableDirection = false;
        Hide();
        AppLovinManager.Instance.ShowBanner();
        GameManager.Instance.Push<UIInferenceComplete>(Constants.kPREFAB_UI_VN_INFERENCE_COMPLETE);
    }

    public void OnTouchInference()
    {
        // After a refused start the tap only asks for another try and is not checked as a guess.
        if (m_IsStartRefused)
        {
            m_IsStartRefused = false;
            return;
        }
        if (m_IsFail || m_IsComplete || !IsTakenTap()) return;
        Sfx.Play(kSOUND.CONFIRM);

        var screens = GameManager.Instance;
        var half = screens.GameScreenSize / 2;
        // Scales the touch from device to game units, moves the origin to the middle and applies
        // the screen ratio. With a device of 1440 x 2560, a game screen of 720 x 1280 and a ratio
        // of 1, a touch at (1080, 1920) becomes (180, 320).
        var point = (Touch.Position / (screens.DeviceScreenSize / screens.GameScreenSize) - half) * screens.Ratio;
        // The areas count from the top left with y downwards, so (180, 320) is tested as (540,
        // 320). A tap outside them becomes kMISS and is still sent, because a miss has to be
        // recorded too.
        var index = m_List?.Find(area => area.Contains(new Vector2(point.X + half.X, half.Y - point.Y)))?.INDEX ?? kMISS;
        if (DataManager.Instance.IsFoundInferenceData(index))
        {
            UIToast.Take()?.Show(kTEXT_ALREADY_FOUND);
            return;
        }

        // The clock stands while the server checks, so a slow answer costs the player no time.
        m_IsPauseTimer = true;
        NetworkManager.Instance.ReqCheckInference(index, RemainTime, (int)point.X, (int)point.Y, isSuccess =>
        {
            m_IsPauseTimer = false;
            // A failed request leaves no mark and changes no count; the clock has already been
            // released above.
            if (!isSuccess) return;
            UpdateCheckCount();
            m_ListOfInferenceOXSlot.Add(m_RootOfMarks).UpdateUI(point, index != kMISS);
            if (index == kMISS) return;
            OnSelected(index);
            UIItemPopup.Open(index, 1);
        });
    }

    public void OnTouchHint()
    {
        if (!IsTakenTap()) return;
        // Offers the first clue, in slot order, that is neither found nor already hinted.
        if (m_ListOfInferenceItemSlot.FirstOrDefault(cell => !cell.IsFind && !cell.IsUseHint) is not { } clue)
        {
            Toast.Show(kTEXT_NO_HINT_LEFT);
            return;
        }

        var price = DataManager.Instance.GetValueData(kVALUE_INFERENCE_HINT_DIAMOND_QTY);
        Sfx.Play(kSOUND.CHOICE_R);
        // The clock stands while the question is open. No releases it directly, and yes leaves
        // that to BuyHint.
        m_IsPauseTimer = true;
        PopupManager.Instance.ShowYesNoPopup(
            TextManager.Instance.GetBundleText(kTEXT_ASK_HINT, price), () => BuyHint(clue, price), () => m_IsPauseTimer = false);
    }

    // Taps come only through the picture's button, which knows what covers it.
    protected override void OnUpdate() { }

    // A press that began before the search had come in was meant for what came before.
    private bool IsTakenTap() => IsStarted && Touch.PressFrame > m_StartFrame;

    private UIInferenceItemSlot? ClueOf(int index) => m_ListOfInferenceItemSlot.FirstOrDefault(cell => cell.ItemCode == index);

    // A search that has just been started is a saved one with nothing in it.
    private void ShowSaved()
    {
        RemainTime = Saved.REMAIN_TIME;
        UpdateTimeBar();
        ShowCheckCount();
        foreach (var index in Saved.HINT) ClueOf(index)?.IsUseHint = true;
        // Saved results include misses: each gets its mark again, but a miss matches no clue slot.
        foreach (var result in Saved.RESULT)
        {
            m_ListOfInferenceOXSlot.Add(m_RootOfMarks).UpdateUI(new Vector2(result.POS_X, result.POS_Y), result.INDEX != kMISS);
            ClueOf(result.INDEX)?.IsFind = true;
        }
    }

    /// <summary>
    /// Opens the search to taps and starts the clock. The frame is noted so that a press made in
    /// this same frame or earlier is refused. The final check covers a resumed search whose clues
    /// were all found before.
    /// </summary>
    private void Play()
    {
        (IsStarted, m_StartFrame) = (true, Time.Frame);
        m_IsPauseTimer = false;
        StartCountdown();
        CheckComplete();
    }

    /// <summary>
    /// Clears marks and clue states, then takes the time from Saved again, so the saved state must
    /// have been renewed before Retry is sent.
    /// </summary>
    private void Restart()
    {
        m_ListOfInferenceOXSlot.Clear();
        foreach (var clue in m_ListOfInferenceItemSlot) clue.Reset();
        StartCountdown();
    }

    private void StartCountdown()
    {
        (m_IsFail, RemainTime) = (false, Saved.REMAIN_TIME);
        // An old countdown is stopped first, or two would run and take the time off twice as fast.
        // UpdateCheckCount can call Fail when no check is left, which is why m_IsFail is reset
        // before it and tested after it.
        m_CoroutineOfCheckTime?.Stop();
        UpdateCheckCount();
        if (!m_IsFail) m_CoroutineOfCheckTime = StartTask(CountDown());
    }

    private IEnumerator CountDown()
    {
        while (RemainTime > 0)
        {
            // The time is held while paused or while an overlay covers the story, and it is
            // clamped at 0 so that the bar never gets a negative share.
            if (!m_IsPauseTimer && !StoryOverlay.IsShown) RemainTime = MathF.Max(0, RemainTime - Time.Delta);
            UpdateTimeBar();
            yield return null;
        }
        Fail();
    }

    /// <summary>
    /// Share of the limit that is left: 30 of 120 seconds gives 0.25. The test avoids a division by
    /// a limit of 0.
    /// </summary>
    private void UpdateTimeBar() => m_SliderOfTimeBar.Value = m_LimitTime > 0 ? RemainTime / m_LimitTime : 0;

    private void ShowCheckCount() =>
        m_LabelOfCount.Text = TextManager.Instance.GetBundleText(kTEXT_CHECK_COUNT, Saved.CHECK_COUNT, MaxChecks);

    private void UpdateCheckCount()
    {
        ShowCheckCount();
        if (Saved.CHECK_COUNT >= MaxChecks) Fail();
    }

    private void BuyHint(UIInferenceItemSlot clue, int price)
    {
        // The shop resumes the countdown when it closes.
        if (!StoryPrice.CanPayOrShop(kITEM.Diamond, price)) return;
        NetworkManager.Instance.ReqHintInference(clue.ItemCode, isSuccess =>
        {
            // The clock runs on whether or not the hint was granted; the clue is marked only on
            // success.
            m_IsPauseTimer = false;
            if (!isSuccess) return;
            clue.IsUseHint = true;
            UITopbar.Refresh();
            EventTrackingManager.Instance.UseDiamond(EventTrackingManager.kUSE_DIAMOND.InferenceHint);
        });
    }

    /// <summary>
    /// True for an empty list as well, so a search without clue slots completes as soon as it is
    /// played.
    /// </summary>
    private bool IsAllFound => m_ListOfInferenceItemSlot.All(cell => cell.IsFind);

    private void CheckComplete()
    {
        if (m_IsFail || m_IsComplete || !IsAllFound) return;
        // Set before the delay, so that further taps are refused and a second call cannot start
        // another ending.
        m_IsComplete = true;
        m_CoroutineOfCheckTime?.Stop();
        StartTask(Complete());

        IEnumerator Complete()
        {
            yield return new Wait(kCOMPLETE_DELAY);
            // The item popup of the last clue is read and closed before the search gives way to
            // its completion screen.
            yield return Wait.While(GameManager.Instance.HasKey<UIItemPopup>);
            FinishDirection();
        }
    }

    private void Fail()
    {
        if (m_IsFail) return;
        // Set at once, because both the clock and the check count can lead here and the progress
        // should be saved only once.
        m_IsFail = true;
        m_CoroutineOfCheckTime?.Stop();
        UpdateTimeBar();
        var line = StoryManager.Instance.GetCurrentIndex();
        // The retry popup opens from the callback of the save, not before it.
        NetworkManager.Instance.ReqSaveInProgressStory(line, () => UIRetryPopup.Open(isBadEnding: false));
    }
}
