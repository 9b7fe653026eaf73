/*
 * Holds what episode cells share: drawing the title, icon and new mark, and starting playback. A
 * derived class must fill m_DirectionSeqData before it calls UpdateLook or Play. Both read the
 * episode's INDEX from it.
 */
namespace Tidelight;

/// <summary>The base of the cells that play an episode from a character's page.</summary>
public abstract class UIMemoryEpisodeSlot : SObject
{
    protected DirectionSeqData m_DirectionSeqData = new();

    private const string kDEACTIVE_IMAGE_NAME = "icon_memory_lock";

    private Label m_LabelOfTitle = null!;
    private Sprite m_SpriteOfIcon = null!;
    private SceneObject m_RootOfNew = null!;

    protected void UpdateLook(bool isObtained, string obtainedImageName, bool isNew)
    {
        Object.Name = $"episode_{m_DirectionSeqData.INDEX}";
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(m_DirectionSeqData.STRING_INDEX.TITLE);
        m_SpriteOfIcon.SpriteName = isObtained ? obtainedImageName : kDEACTIVE_IMAGE_NAME;
        m_RootOfNew.SetActive(isNew);
        Show();
    }

    /// <summary>
    /// The two pages are popped in the callback given to PlaySpecialStory, so this method itself
    /// leaves them open.
    /// </summary>
    protected void Play() => StoryManager.Instance.PlaySpecialStory(m_DirectionSeqData.INDEX, () =>
    {
        GameManager.Instance.Pop<UIMemoryStorage>();
        GameManager.Instance.Pop<UIMemoryStorageDetail>();
    });
}
