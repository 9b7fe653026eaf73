namespace Velmora;

/// <summary>The layer that shows a line's illustrations, cut scenes and videos and waits for their effects.</summary>
public class UIBaseIllust : UIBaseVNLayer
{
    protected readonly List<UIBaseIllustSlot> m_List = [];
    protected string m_PathOfIllustPrefab = "";

    protected bool HasVideo => m_List.Exists(slot => slot.IsVideo());

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIBaseIllustSlot>(m_PathOfIllustPrefab, 1);
    }

    public virtual void UpdateUI(List<VNIllustData> list, Action? endCallback) =>
        Present(list, endCallback, (slot, item, _) => slot.UpdateUI(item));

    /// <summary>Starts decoding the pictures of the illustrations of a line that is yet to come.</summary>
    public void DecodeAhead(List<VNIllustData> list)
    {
        if (list.Count > 0 && SampleSlot(m_List) is { } slot)
            foreach (var (place, item) in list.Index()) slot.DecodeAhead(item, place);
    }

    public override void FinishDirection()
    {
        if (!EnableDirection || HasVideo) return;
        foreach (var slot in m_List) slot.FinishDirection();
        EndDirection();
    }

    public override void DisposeObject() => GameManager.Instance.DisposeObjectList(m_List);

    /// <summary>Lets a function draw each item, with its place in the list, in the slot of its picture.</summary>
    protected void Present(List<VNIllustData> list, Action? endCallback, Action<UIBaseIllustSlot, VNIllustData, int> draw)
    {
        UpdateEndCallback(endCallback);
        StopVNCoroutine();

        // A video that is still here was interrupted by a skip, and goes as it would have at its end.
        if (list.Count == 0 || HasVideo) DisposeObject();
        if (list.Count == 0)
        {
            PassLine();
            return;
        }
        EnableDirection = true;
        Show();
        foreach (var (place, item) in list.Index())
        {
            if (SlotFor(item.IMAGE_NAME) is { } slot) draw(slot, item, place);
        }
        RunEffect(VNEffect.Awaiting(CheckFinishDirection()));
    }

    protected IEnumerator CheckFinishDirection()
    {
        while (m_List.Exists(slot => slot.IsProgress())) yield return null;
        if (!HasVideo) yield break;

        // Hiding stops this task, so it ends the direction itself.
        DisposeObject();
        Hide();
        EndDirection();
    }

    private UIBaseIllustSlot? SlotFor(string imageName)
    {
        if (m_List.Find(slot => slot.IsSame(imageName)) is { } known) return known;
        var slot = PoolManager.Instance.Pop<UIBaseIllustSlot>(Transform);
        if (slot != null) m_List.Add(slot);
        return slot;
    }
}
