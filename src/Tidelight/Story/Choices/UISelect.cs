namespace Tidelight;

/// <summary>The options of a choice, with the countdown that picks one when a timed choice runs out.</summary>
public sealed class UISelect : UIBaseSelect
{
    public enum kNOTIFY { PauseTimer, ResumeTimer, StopTimer, DisposeSlot, UpdateAdIgnore }

    private const int kTEXT_TIME_IS_UP = 1821;

    // The button of a group with a single option; larger groups are in the base's list.
    private readonly List<UIBaseSelectSlot> m_SelectSlotList = [];
    private SceneObject m_RootOfTimer = null!;
    private ProgressBar m_SliderOfTimer = null!;
    private FrameTask? m_CoroutineOfTimer;
    private bool m_IsActiveTimer;
    private bool m_IsPauseTimer;
    private float m_RemainTime;

    /// <summary>The buttons that are shown, from the top.</summary>
    public IEnumerable<UISelectSlot> Options => m_SelectSlotList.Concat(m_List).Cast<UISelectSlot>();

    // On a tall screen the characters stand lower, and the options must not cover their faces.
    private static Vector2 RestPosition => FixedPosition.OffsetOf(FixedPosition.kTYPE.Bottom);

    public override void UpdateUI(List<VNSelectData> list, float timeLimit)
    {
        EnableDirection = true;
        if (list is [var only])
        {
            Transform.Position = RestPosition;
            var button = PoolManager.Instance.Pop<UIBaseSelectSlot>(Transform)!;
            button.UpdateUI(only);
            button.Transform.Position = Vector2.Zero;
            m_SelectSlotList.Add(button);
            Show();
        }
        else
        {
            Transform.Position = RestPosition + StoryBanner.Offset;
            base.UpdateUI(list, timeLimit);
        }
        foreach (var option in Options) option.FitToScreen();

        m_IsActiveTimer = list.Count > 1 && timeLimit > 0;
        m_RootOfTimer.SetActive(m_IsActiveTimer);
        if (!m_IsActiveTimer) return;
        m_RemainTime = timeLimit;
        m_CoroutineOfTimer = StartTask(CountDown((UISelectSlot)m_List[DefaultOption(list)], timeLimit));
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.PauseTimer when m_IsActiveTimer:
                m_IsPauseTimer = true;
                break;
            case kNOTIFY.ResumeTimer when m_IsActiveTimer:
                m_IsPauseTimer = false;
                if (m_RemainTime <= 0) GiveUp();
                break;
            case kNOTIFY.StopTimer:
                m_IsActiveTimer = m_IsPauseTimer = false;
                m_CoroutineOfTimer?.Stop();
                break;
            case kNOTIFY.DisposeSlot:
                GameManager.Instance.DisposeObjectList(m_SelectSlotList);
                break;
            case kNOTIFY.UpdateAdIgnore:
                Transform.Position = RestPosition;
                break;
        }
    }

    public override void Hide()
    {
        base.Hide();
        Notify(kNOTIFY.StopTimer);
        Notify(kNOTIFY.DisposeSlot);
    }

    public override void DisposeObject()
    {
        Notify(kNOTIFY.DisposeSlot);
        base.DisposeObject();
    }

    /// <summary>Does nothing: only a pick ends a choice.</summary>
    public override void FinishDirection() { }

    // Hesitating earns the least: an option without a reward, else the one with the smallest.
    private static int DefaultOption(List<VNSelectData> options)
    {
        var chosen = Chance.Between(0, options.Count - 1);
        for (var i = 0; i < options.Count; i++)
        {
            if (i == chosen) continue;
            var isBetter = options[i].REWARD.Count == 0
                ? Weight(chosen) != 0 || Chance.Between(0, 1) == 0
                : Weight(i) < Weight(chosen);
            if (isBetter) chosen = i;
        }
        return chosen;

        int Weight(int index) => options[index].REWARD.FirstOrDefault()?.QTY ?? 0;
    }

    // A pick that has been tapped holds the countdown, even one that the tap's frame has used up. The pick's answer then
    // stops it; a refusal lets the player know that the time is up, and the countdown picks nothing more.
    private IEnumerator CountDown(UISelectSlot defaultOption, float timeLimit)
    {
        var isHeldAtTheEnd = false;
        while (m_RemainTime > 0 || m_IsPauseTimer)
        {
            isHeldAtTheEnd |= m_RemainTime <= 0;
            if (!m_IsPauseTimer && !StoryOverlay.IsShown)
            {
                m_SliderOfTimer.Value = m_RemainTime / timeLimit;
                m_RemainTime -= Time.Delta;
            }
            yield return null;
        }
        m_SliderOfTimer.Value = 0;
        if (!isHeldAtTheEnd) defaultOption.OnTouch();
    }

    private static void GiveUp() => PopupManager.Instance.ShowPopup(
        kTEXT_TIME_IS_UP, isDontEscapeEvent: false, () => StoryManager.Instance.FinishEpisode(VNStoryData.kESCAPE.None, giveUp: true));
}
