/*
 * Draws a character's frame, name and new mark, and passes the character code to the caller's
 * callback on a touch. UpdateUI works out m_IsLock, which selects the frame and name and later
 * makes OnTouchSlot answer with a message in place of the callback.
 */
namespace Tidelight;

/// <summary>One character's framed portrait in the memory storage.</summary>
public sealed class UIMemoryCharacterSlot : SObject
{
    private const string kFRAME_IMAGE_DIRECTORY = "memory_frame_{0}";
    private const string kHIDDEN_FRAME_IMAGE_DIRECTORY = "memory_frame_off_{0}";
    private const int kTEXT_UNKNOWN_NAME = 100;
    private const int kTEXT_NOT_MET = 7705;

    private int m_CharCode;
    private Action<int>? m_TouchCallback;
    private bool m_IsLock;
    private Sprite m_SpriteOfFrame = null!;
    private Label m_LabelOfName = null!;
    private SceneObject m_RootOfNew = null!;

    public void UpdateUI(int charCode, Action<int> callback)
    {
        (m_CharCode, m_TouchCallback) = (charCode, callback);
        // Only Corvel can be locked, and only until the story at kOPEN_CORVEL_MEMORY_INDEX is
        // cleared.
        m_IsLock = charCode == (int)kCHARACTER.Corvel && !DataManager.Instance.IsClearStory(Constants.kOPEN_CORVEL_MEMORY_INDEX);
        Object.Name = $"character_{charCode}";
        // The code is padded to two digits: 7 gives memory_frame_07, or memory_frame_off_07 when
        // locked.
        m_SpriteOfFrame.SpriteName = string.Format(m_IsLock ? kHIDDEN_FRAME_IMAGE_DIRECTORY : kFRAME_IMAGE_DIRECTORY, $"{charCode:D2}");
        m_SpriteOfFrame.SizeToTexture();
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(m_IsLock ? kTEXT_UNKNOWN_NAME : charCode);
        m_RootOfNew.SetActive(
            Treasure.WaitingMemory?.SCENE_INFO.CHAR_CODE == charCode || StoryManager.Instance.GetIsNewHappyEndingStory(charCode));
        Show();
    }

    public void OnTouchSlot()
    {
        if (Treasure.TryOpen(!m_IsLock, kTEXT_NOT_MET)) m_TouchCallback?.Invoke(m_CharCode);
    }

    public override void DisposeObject()
    {
        // Keeps a pooled cell from holding on to its former owner.
        m_TouchCallback = null;
        PoolManager.Instance.Push(this);
    }
}
