/*
 * Gives each character of a line a pooled slot in m_List and ends the line once no slot is in
 * progress. The slots draw and animate themselves, while this layer orders, finishes and disposes
 * of them. A line with characters rebuilds the list from nothing; one without passes and leaves
 * the list alone. Initialization must fill the pool before slots are popped.
 */
namespace Velmora;

/// <summary>The layer that puts a line's characters on the stage and waits for their effects.</summary>
public class UIBaseCharacter : UIBaseVNLayer
{
    protected readonly List<UIBaseCharacterSlot> m_List = [];
    protected Panel m_PanelOfCharacter = null!;
    protected string m_PathOfCharacterPrefab = "";

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIBaseCharacterSlot>(m_PathOfCharacterPrefab, 1);
    }

    public virtual void UpdateUI(List<VNCharacterData> data, int nameCode, Action? endCallback)
    {
        UpdateEndCallback(endCallback);
        if (data.Count == 0)
        {
            PassLine();
            return;
        }
        // The previous line's wait polls m_List too, so it is stopped before the list is emptied
        // and refilled.
        StopVNCoroutine();
        EnableDirection = true;
        DisposeSlots();
        Show();
        foreach (var entry in data)
        {
            if (entry.POSITION == VNCharacterData.kPOSITION.Torso) continue;
            if (PoolManager.Instance.Pop<UIBaseCharacterSlot>(Transform) is not { } slot) continue;
            m_List.Add(slot);
            // The slot is already counted, so with a panel depth of 10 the first gets 11 and the
            // next 12.
            slot.UpdateUI(entry, m_PanelOfCharacter.Depth + m_List.Count);
        }
        RunEffect(VNEffect.Awaiting(Wait.While(() => m_List.Exists(slot => slot.IsProgress()))));
    }

    /// <summary>Starts decoding the pictures of the characters of a line that is yet to come.</summary>
    public void DecodeAhead(List<VNCharacterData> data)
    {
        var onStage = data.FindAll(entry => entry.POSITION != VNCharacterData.kPOSITION.Torso);
        if (onStage.Count > 0 && SampleSlot(m_List) is { } slot) onStage.ForEach(slot.DecodeAhead);
    }

    public override void FinishDirection()
    {
        if (!EnableDirection) return;
        foreach (var slot in m_List) slot.FinishDirection();
        EndDirection();
    }

    public override void Hide()
    {
        base.Hide();
        DisposeSlots();
    }

    public override void DisposeObject() => DisposeSlots();

    private void DisposeSlots()
    {
        // Slots let go of their textures when disposed of, so this must come before the release of
        // unused assets.
        GameManager.Instance.DisposeObjectList(m_List);
        Object.World.Assets.ReleaseUnused();
    }
}
