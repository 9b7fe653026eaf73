namespace Tidelight;

/// <summary>Celebrates a solved search, and gives way to the episode's closing line when its clip ends.</summary>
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

    // The closing line is read like any other, and the tap on it ends the episode through its end marker; a search with no
    // such line after it ends the episode at once.
    private IEnumerator FinishEpisode()
    {
        yield return StoryOverlay.UntilClear();
        var story = StoryManager.Instance;
        if (story.MoveToNext(isSkip: false) && story.OnEscape()) GameManager.Instance.Pop(this);
        else story.FinishEpisode(VNStoryData.kESCAPE.Success, giveUp: false);
    }

    private static DirectionSeqData? NewMemory() =>
        StoryManager.Instance.GetCurrentDirection() is { } row && !DataManager.Instance.IsClearStory(row.INDEX) &&
        StoryManager.Instance.GetNextStoryNumber(row.SCENE_NUMBER.NEXT) is { TYPE: DirectionSeqData.kTYPE.Memory } next ? next : null;
}
