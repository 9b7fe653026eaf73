/*
 * Fills one pooled button for each option of a choice and keeps the buttons in m_List while they
 * are shown. Initialization must run first, as it creates the pool that UpdateUI pops from.
 * FinishDirection only clears the flag; the buttons are given up in Hide or DisposeObject.
 */
namespace Velmora;

/// <summary>The layer that lays out a button for each option of a choice.</summary>
public class UIBaseSelect : UIBaseVNLayer
{
    protected const float kSTART_POSITION_X = 30;
    protected const float kSTART_POSITION_Y = -100;
    protected const float kCELL_WIDTH = 70;
    protected const float kCELL_HEIGHT = 80;

    protected readonly List<UIBaseSelectSlot> m_List = [];
    protected Template? m_SelectPrefab;

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIBaseSelectSlot>(m_SelectPrefab, 3);
    }

    public virtual void UpdateUI(List<VNSelectData> list, float timeLimit)
    {
        EnableDirection = true;
        foreach (var (place, option) in list.Index())
        {
            // An option that gets no slot is skipped, but its place still counts, which leaves a
            // gap in the layout.
            if (PoolManager.Instance.Pop<UIBaseSelectSlot>(Transform) is not { } slot) continue;
            slot.Show();
            slot.UpdateUI(option);
            // Buttons step right and down: place 2 lies at (170, -260).
            slot.Transform.Position = new Vector2(kSTART_POSITION_X + kCELL_WIDTH * place, kSTART_POSITION_Y - kCELL_HEIGHT * place);
            m_List.Add(slot);
        }

        // Shown first, because a hidden layer cannot start the countdown's task.
        Show();
        ShowTimeLimit(timeLimit);
    }

    public override void FinishDirection() => EnableDirection = false;

    public override void Hide()
    {
        GameManager.Instance.DisposeObjectList(m_List);
        base.Hide();
    }

    public override void DisposeObject() => GameManager.Instance.DisposeObjectList(m_List);

    protected virtual void ShowTimeLimit(float timeLimit) { }
}
