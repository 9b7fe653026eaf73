/*
 * Fixes the unlock state when UpdateUI draws the cell, and OnTouchSlot goes by that stored state
 * rather than asking again.
 */
namespace Tidelight;

/// <summary>A memory episode, which opens when the story reaches it.</summary>
public sealed class UIMemorySlot : UIMemoryEpisodeSlot
{
    private const string kACTIVE_MEMORY_IMAGE_NAME = "icon_memory";
    private const int kTEXT_LOCKED = 7009;

    private bool m_IsObtainedMemory;

    public void UpdateUI(DirectionSeqData row)
    {
        var scene = row.SCENE_NUMBER.CURRENT;
        m_DirectionSeqData = row;
        // The episode's own scene counts as reached: at scene 12 an episode of scene 12 is open
        // and one of scene 13 is not.
        m_IsObtainedMemory = DataManager.Instance.UserStory.SCENE_NUMBER >= scene;
        // With no waiting memory the comparison is with null and gives false.
        UpdateLook(m_IsObtainedMemory, kACTIVE_MEMORY_IMAGE_NAME, isNew: Treasure.WaitingMemory?.SCENE_NUMBER.CURRENT == scene);
    }

    public void OnTouchSlot()
    {
        if (Treasure.TryOpen(m_IsObtainedMemory, kTEXT_LOCKED)) Play();
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
