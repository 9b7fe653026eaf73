namespace Tidelight;

/// <summary>The bar that shows how far an episode has come.</summary>
public sealed class UIDebug : UIBaseVNDebug
{
    public enum kNOTIFY { UpdateAdIgnore }

    // From just under the top bar to the screen's edge.
    private static readonly Vector2 kTOPBAR_ROOM = new(0, 100);

    private Widget m_SpriteOfProgress = null!;
    private Label m_LabelOfIndex = null!;
    private Label m_LabelOfDirectionName = null!;
    private Label m_LabelOfSelectType = null!;
    private Vector2 m_PrevPos;

    // The line on which the bar is empty, and how many lines later it is full.
    private int m_PrologueSplitIndex;
    private int m_LastIndex;

    public float Progress => m_SpriteOfProgress.FillAmount;

    public override void Initialization()
    {
        base.Initialization();
        m_LabelOfIndex.Enabled = m_LabelOfDirectionName.Enabled = m_LabelOfSelectType.Enabled = false;
        m_PrevPos = Transform.Position;
    }

    public override void Show()
    {
        base.Show();
        Place();
    }

    public override void Hide()
    {
        base.Hide();
        Transform.Position = m_PrevPos;
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.UpdateAdIgnore) Place();
    }

    public override void DisposeObject() { }

    // Under the top bar, or above it while episodes leave room for the banner. Without the top bar, as in the prologue, the
    // bar keeps to the edge rather than float over the scene.
    private void Place()
    {
        var lift = !GameManager.Instance.IsActive<UITopbar>() ? kTOPBAR_ROOM
            : StoryBanner.IsPrologueOrSpecial(StoryManager.Instance.GetCurrentDirection()) ? Vector2.Zero
            : StoryBanner.Offset;
        Transform.Position = m_PrevPos + lift;
    }

    public override void FinishDirection() { }

    /// <summary>Measures an episode. A first reading of the prologue counts only the lines on its side of the split.</summary>
    public void SetStoryData(List<VNStoryData> lines)
    {
        (m_PrologueSplitIndex, m_LastIndex) = (0, lines.Count);
        var split = lines.FindIndex(line => line.ESCAPE == VNStoryData.kESCAPE.PrologueSplit);
        if (split < 0) return;

        if (VNTools.IsResourcesFolder)
        {
            m_LastIndex = split + 1;
        }
        else if (!DataManager.Instance.IsClearStory(Constants.kSTORY_PROLOGUE_INDEX) &&
            StoryManager.Instance.GetCurrentDirection()?.TYPE != DirectionSeqData.kTYPE.DLC)
        {
            m_PrologueSplitIndex = lines[split].INDEX + 1;
            m_LastIndex = lines.Count - m_PrologueSplitIndex;
        }
    }

    public override void UpdateUI(VNStoryData data, int index, Action? callback)
    {
        m_SpriteOfProgress.FillAmount = m_LastIndex > 0 ? Math.Clamp((index - m_PrologueSplitIndex) / (float)m_LastIndex, 0, 1) : 1;
        Show();
        callback?.Invoke();
    }
}
