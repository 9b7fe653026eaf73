namespace Tidelight;

/// <summary>What the cells of the memory storage have in common.</summary>
internal static class Treasure
{
    /// <summary>The memory that the story has come to, if it stands at one.</summary>
    public static DirectionSeqData? WaitingMemory =>
        StoryManager.Instance.GetSceneNumberDirection(DataManager.Instance.UserStory.SCENE_NUMBER)
            is { TYPE: DirectionSeqData.kTYPE.Memory } row ? row : null;

    /// <summary>Answers a tap on a cell, a locked one with the text that says why, and tells whether to go on.</summary>
    public static bool TryOpen(bool isUnlocked, int lockedTextCode)
    {
        Sfx.Play(isUnlocked ? kSOUND.CONFIRM : kSOUND.LOCKED);
        if (!isUnlocked) Toast.Show(lockedTextCode);
        return isUnlocked;
    }
}
