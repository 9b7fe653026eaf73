namespace Tidelight;

/// <summary>The backlog: the episode's lines so far, collected while it is hidden.</summary>
public sealed class UIStoryLog : SLayer
{
    public enum kNOTIFY { DisposeObject, ScrollViewReset }

    private const int kIMAGE_LOG_SLOT_SPACING = 140;
    private const int kLOG_SLOT_SPACING = 30;

    private readonly CellList<UIStoryLogSlot> m_LogSlotList = new(Constants.kPREFAB_UI_STORY_LOG_SLOT);
    private ScrollView m_ScrollView = null!;

    // The bottom of the last cell, 0 or below.
    private float m_Height;

    /// <summary>The speaker of the last logged line.</summary>
    public int PrevCharCode { get; private set; }

    public IReadOnlyList<UIStoryLogSlot> Lines => m_LogSlotList;

    public override void Initialization()
    {
        base.Initialization();
        Hide();
    }

    public override void Show()
    {
        base.Show();
        StoryOverlay.Open();
        ResetScrollView();
    }

    public override void OnEscapeEvent()
    {
        StorySound.Play(kSOUND.CANCEL);
        StoryOverlay.Close();
        Hide();
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.DisposeObject) DisposeObject();
        else ResetScrollView();
    }

    /// <summary>Empties the log.</summary>
    public override void DisposeObject()
    {
        m_LogSlotList.Clear();
        (PrevCharCode, m_Height, m_ScrollView.ContentPivot) = (0, 0, Pivot.Bottom);
    }

    /// <summary>Logs a line; a character counts only if it is the line's portrait.</summary>
    public void UpdateUI(VNCharacterData? torsoCharacter, VNScriptData scriptData)
    {
        if (string.IsNullOrEmpty(scriptData.GetText())) return;
        var speaker = scriptData.NAME_CODE;
        if (m_LogSlotList.Count > 0) m_Height -= speaker == 0 || speaker == PrevCharCode ? kLOG_SLOT_SPACING : kIMAGE_LOG_SLOT_SPACING;

        var cell = m_LogSlotList.Add(m_ScrollView);
        cell.UpdateUI(torsoCharacter is { POSITION: VNCharacterData.kPOSITION.Torso } ? torsoCharacter.CODE : speaker, scriptData);
        cell.Transform.Y = m_Height;
        m_Height -= cell.Height;
        PrevCharCode = speaker;
        if (Object.ActiveSelf) ResetScrollView();
    }

    private void ResetScrollView()
    {
        // Whether it scrolls also depends on the first portrait, which stands above the first text.
        m_ScrollView.ContentPivot = m_ScrollView.CanScroll ? Pivot.Bottom : Pivot.Top;
        m_ScrollView.ResetPosition();
    }
}
