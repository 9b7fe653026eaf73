/*
 * Plays the script of an accepted gift as a growing list of chat lines. StartGiftTalk loads the
 * script and starts GiftStory, which adds a line and then waits until Notify clears
 * m_IsGiftTalkDirection. EndGiftTalk is reached by playing through or by OnTouchSkip, and the
 * lines stay until OnTouchFinish clears them. m_IsGiftTalk marks the playing phase and
 * m_IsFinishedGiftTalk the one after it; either of them holds back a page refresh.
 */
namespace Tidelight;

// The chat that follows a gift.
public sealed partial class UIMemoryStorageDetail
{
    private const string kFACE_IMAGE_DIRECTORY = "Textures/Character/Char_{0}/face_{1}";
    private const string kSTORY_SCRIPT_DIRECTORY = "Scripts/Story/{0}";
    private const int kTALK_SLOT_HEIGHT = 30;

    private readonly CellList<UIGiftTalkSlot> m_ListOfGiftTalkSlot = new(Constants.kPREFAB_UI_GIFT_TALK_SLOT);
    private List<VNStoryData> m_ListOfStoryData = [];
    private List<VNCharacterPosition> m_ListOfFacePosition = [];
    private bool m_IsGiftTalk;
    private bool m_IsGiftTalkDirection;
    private bool m_IsFinishedGiftTalk;
    private float m_Height;
    private FrameTask? m_Coroutine;
    private SceneObject m_RootOfTalk = null!;
    private ScrollView m_ScrollViewOfTalk = null!;
    private Picture m_TextureOfFace = null!;

    public void OnTouchSkip()
    {
        if (!m_IsGiftTalk) return;
        PlayConfirm();
        // Stopped first, or the task could go on adding lines to the list that is rebuilt here.
        m_Coroutine?.Stop();
        m_ListOfGiftTalkSlot.Clear();
        for (var i = 0; i < m_ListOfStoryData.Count; i++) UpdateGiftTalk(isSkip: true, i);
        EndGiftTalk();
    }

    public void OnTouchFinish()
    {
        PlayConfirm();
        // Cleared before UpdateButtons and Refresh, which both depend on it; otherwise Refresh
        // would only postpone itself again.
        m_IsFinishedGiftTalk = false;
        ClearTalk();
        UpdateInventoryMode(isTalk: false);
        UpdateButtons();
        if (m_IsRefreshDue) Refresh();
    }

    private void StartGiftTalk(int itemCode)
    {
        var script = StoryManager.Instance.GetDirection(DirectionSeqData.kTYPE.Gift, itemCode)?.DIRECTION_FILE;
        m_ListOfStoryData = UtilManager.Instance.ParseToBundleData<VNStoryData>(
            kBUNDLE.Scripts, string.Format(kSTORY_SCRIPT_DIRECTORY, script), ".json");
        m_Coroutine = StartTask(GiftStory());
    }

    private IEnumerator GiftStory()
    {
        m_IsGiftTalk = true;
        Select(kNO_SELECTION);
        UpdateInventoryMode(isTalk: true);
        UpdateButtons();
        for (var i = 0; i < m_ListOfStoryData.Count; i++)
        {
            UpdateGiftTalk(isSkip: false, i);
            while (m_IsGiftTalkDirection) yield return null;
        }
        EndGiftTalk();
    }

    private void UpdateGiftTalk(bool isSkip, int index)
    {
        var line = m_ListOfStoryData[index];
        // A line with a null or empty CHARACTER list gives face 0, which hides the picture.
        var face = line.CHARACTER is [var first, ..] ? first.FACE : 0;
        // Raised before the slot is filled, so that an end reported during the slot's UpdateUI is
        // not overwritten, which would leave GiftStory waiting.
        m_IsGiftTalkDirection = true;
        m_TextureOfFace.Object.SetActive(face != 0);
        if (face != 0)
        {
            m_TextureOfFace.Load(kBUNDLE.Character, string.Format(kFACE_IMAGE_DIRECTORY, m_CharCode, face));
            m_TextureOfFace.Transform.Position = m_ListOfFacePosition.Find(place => place.CODE == m_CharCode)?.POS ?? Vector2.Zero;
        }
        m_ListOfGiftTalkSlot.Add(m_ScrollViewOfTalk).UpdateUI(isSkip, line);
        UpdateTalkPosition();
    }

    private void UpdateTalkPosition()
    {
        m_Height = 0;
        foreach (var slot in m_ListOfGiftTalkSlot)
        {
            // Offsets run down from 0: slots of heights 50 and 70 stand at 0 and -80, and a third
            // one at -180.
            slot.Transform.Y = m_Height;
            m_Height -= slot.Height + kTALK_SLOT_HEIGHT;
        }
        m_ScrollViewOfTalk.ResetPosition();
    }

    private void EndGiftTalk()
    {
        UpdateTalkPosition();
        (m_IsGiftTalk, m_IsFinishedGiftTalk) = (false, true);
        // The favor label kept its old value during the talk, so the gain can be worked out and
        // shown now.
        UpdateFavor(isShowEffect: true);
        UpdateButtons();
    }

    private void ClearTalk()
    {
        m_TextureOfFace.Object.SetActive(false);
        m_ListOfGiftTalkSlot.Clear();
        m_ListOfStoryData = [];
    }
}
