namespace Tidelight;

/// <summary>Celebrates a solved search, and finishes the episode when its clip ends.</summary>
public sealed class UIInferenceComplete : SLayer
{
    public enum kANIMATION { InferenceComplete }

    private const int kTEXT_NEW_MEMORY = 1880;

    private ClipPlayer m_AnimOfInferenceComplete = null!;
    private SceneObject m_RootOfMemory = null!;
    private Label m_LabelOfMemory = null!;

    public override void Initialization()
    {
        base.Initialization();
        Sfx.Play(kSOUND.SUCCESS);

        var memory = NewMemory();
        m_RootOfMemory.SetActive(memory != null);
        var texts = TextManager.Instance;
        if (memory != null)
            m_LabelOfMemory.Text = texts.GetBundleText(kTEXT_NEW_MEMORY, texts.GetBundleText(memory.STRING_INDEX.TITLE));
        m_AnimOfInferenceComplete.Play(nameof(kANIMATION.InferenceComplete));
    }

    public void EndDirection() => StartTask(FinishEpisode());

    private static IEnumerator FinishEpisode()
    {
        yield return StoryOverlay.UntilClear();
        StoryManager.Instance.MoveToNext(isSkip: false);
        StoryManager.Instance.FinishEpisode(VNStoryData.kESCAPE.Success, giveUp: false);
    }

    private static DirectionSeqData? NewMemory() =>
        StoryManager.Instance.GetCurrentDirection() is { } row && !DataManager.Instance.IsClearStory(row.INDEX) &&
        StoryManager.Instance.GetNextStoryNumber(row.SCENE_NUMBER.NEXT) is { TYPE: DirectionSeqData.kTYPE.Memory } next ? next : null;
}
