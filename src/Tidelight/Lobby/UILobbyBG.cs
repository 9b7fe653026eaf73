/*
 * Keeps the story button in step with the player's progress and leads from it to the stage map or
 * the memory storage. A CheckStory notification redraws the number and then works out
 * m_IsNewMemory, which OnTouchStoryStage reads, so a press goes by the state at the last
 * notification. UILobby sends that notification and gets one back that switches its own new-memory
 * mark.
 */
namespace Tidelight;

/// <summary>
/// The lobby's scenery, and the story button with the number of the episode that the player has reached, or a word that the
/// story is read to its end.
/// </summary>
public sealed class UILobbyBG : SLayer
{
    public enum kNOTIFY { CheckStory }

    private const string kATLAS_PATH = "Atlas/Common";
    private const string kIMAGE_FONT_IMAGE_NAME = "imagefont_{0}";
    private const int kTEXT_EPISODE_NUMBER = 1672;
    private const int kTEXT_MEMORY_FIRST = 1673;

    private Sprite m_SpriteOfTitleNumberDigit10 = null!;
    private Sprite m_SpriteOfTitleNumberDigit1 = null!;
    private SceneObject m_RootOfTitleNumber = null!;
    private Label m_LabelOfStoryEnd = null!;
    private bool m_IsNewMemory;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = IsTopCheckable = false;
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) != kNOTIFY.CheckStory) return;
        UpdateTitleNumber();
        UpdateMemoryNewIcon();
    }

    public void OnTouchStoryStage()
    {
        var game = GameManager.Instance;
        // While this is true a press does not open the stage map: the player can accept the way to
        // the memory storage, or decline and stay.
        if (m_IsNewMemory)
        {
            PopupManager.Instance.ShowYesNoPopup(kTEXT_MEMORY_FIRST, () => game.Notify<UILobby>(UILobby.kNOTIFY.EnterMemory));
        }
        else
        {
            game.Push<UIStoryStage>(Constants.kPREFAB_UI_STORY_STAGE);
            game.Hide<UILobby>();
        }

        Sfx.Play(kSOUND.EPISODE);
    }

    private void UpdateTitleNumber()
    {
        var isFinished = StoryManager.Instance.IsMainStoryFinished();
        m_RootOfTitleNumber.SetActive(!isFinished);
        m_LabelOfStoryEnd.Object.SetActive(isFinished);
        // The text must have at least two characters, as digits[0] and digits[1] are read below:
        // "07" gives imagefont_0 and imagefont_7. Without a last direction the number is 0.
        var digits = TextManager.Instance.GetBundleText(
            kTEXT_EPISODE_NUMBER, StoryManager.Instance.GetLastMainDirection()?.STORY_NUMBER ?? 0);
        // The atlas is loaded while the tens sprite has none and is kept there, so later calls
        // reuse it for both sprites.
        m_SpriteOfTitleNumberDigit1.Atlas = m_SpriteOfTitleNumberDigit10.Atlas ??=
            ResourceManager.Instance.LoadBundleAtlas(kBUNDLE.Atlas, kATLAS_PATH);
        m_SpriteOfTitleNumberDigit10.SpriteName = string.Format(kIMAGE_FONT_IMAGE_NAME, digits[0]);
        m_SpriteOfTitleNumberDigit1.SpriteName = string.Format(kIMAGE_FONT_IMAGE_NAME, digits[1]);
    }

    private void UpdateMemoryNewIcon()
    {
        var story = StoryManager.Instance;
        m_IsNewMemory = story.GetIsTypeStory(DirectionSeqData.kTYPE.Memory, DataManager.Instance.UserStory.SCENE_NUMBER);
        // A new happy ending lights the mark as well but does not hold back the story button,
        // because m_IsNewMemory leaves it out.
        GameManager.Instance.Notify<UILobby>(
            m_IsNewMemory || story.GetIsNewHappyEndingStory() ? UILobby.kNOTIFY.EnableNewMemory : UILobby.kNOTIFY.DisableNewMemory);
    }
}
