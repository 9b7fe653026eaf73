/*
 * Shows a happy ending as locked or obtained and reports a newly obtained one to the server. The
 * UpdateUI that takes a row stores it for the one without arguments, which can then be repeated
 * alone. OnTouchSlot goes by the result of the last update.
 */
namespace Tidelight;

/// <summary>A happy ending, which registers itself with the server once its conditions hold.</summary>
public sealed class UIMemoryEndingSlot : UIMemoryEpisodeSlot
{
    private const string kACTIVE_HAPPY_ENDING_IMAGE_NAME = "icon_ending";
    private const int kTEXT_LOCKED = 7010;

    private bool m_IsObtainedHappyEnding;

    public void UpdateUI(DirectionSeqData row)
    {
        m_DirectionSeqData = row;
        UpdateUI();
    }

    public void UpdateUI()
    {
        var (row, story) = (m_DirectionSeqData, StoryManager.Instance);
        // The first condition's NEED_INDEX serves as the character code; a row without conditions
        // falls back to its scene's.
        var charCode = row.IF is [var favor, ..] ? favor.NEED_INDEX : row.SCENE_INFO.CHAR_CODE;
        m_IsObtainedHappyEnding = story.GetIsObtainedHappyEndingStory(row);
        // Once the player's data holds the ending, further updates send nothing. The popup waits
        // for the server's reply.
        if (m_IsObtainedHappyEnding && !DataManager.Instance.IsObtainedHappyEnding(row.INDEX))
        {
            NetworkManager.Instance.ReqObtainHappyEndingStory(row.INDEX, () => GameManager.Instance.Push<UIMemoryEndingPopup>(
                popup => popup.UpdateUI(row.STRING_INDEX.TITLE, charCode), Constants.kPREFAB_UI_MEMORY_ENDING_POPUP));
        }
        UpdateLook(m_IsObtainedHappyEnding, kACTIVE_HAPPY_ENDING_IMAGE_NAME, story.GetIsNewHappyEndingStory(charCode));
    }

    public void OnTouchSlot()
    {
        if (!Treasure.TryOpen(m_IsObtainedHappyEnding, kTEXT_LOCKED)) return;
        Play();
        EventTrackingManager.Instance.EndingStart((kCHARACTER)m_DirectionSeqData.SCENE_INFO.CHAR_CODE);
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
