/*
 * Plays one line of a gift talk, with Rudo's lines coloured and placed differently from those of
 * others, who also get a portrait. UpdateUI dresses both labels and starts the Type task, which
 * runs the typing indicator unless skipped, swaps it for the text and then notifies
 * UIMemoryStorageDetail. DisposeObject stops that task before pooling the cell, so a line cut
 * short does not go on typing in a pooled cell.
 */
namespace Tidelight;

/// <summary>One line of a gift talk as a chat message: a typing indicator first, then the text.</summary>
public sealed class UIGiftTalkSlot : SObject
{
    private const float kTYPING_DELAY = 0.5f;
    private const float kGIFT_TALK_SPEED = 1.5f;
    private const float kCHECK_TALK_INTERVAL = 1;
    private const string kSEND_SOUND_NAME = "PING";
    private const int kTEXT_TYPING = 7055;
    private static readonly Color kUSER_TALK_BOX_BG_COLOR = new(46 / 255f, 47 / 255f, 72 / 255f);
    private static readonly Color kUSER_TALK_BOX_TEXT_COLOR = Color.White;
    private static readonly Color kOTHER_TALK_BOX_TEXT_COLOR = kUSER_TALK_BOX_BG_COLOR;
    private static readonly Vector2 kUSER_TALK_BOX_POS = new(285, 0);
    private static readonly Vector2 kOTHER_TALK_BOX_POS = new(-205, 0);

    private VNStoryData? m_GiftStoryData;
    private bool m_IsSkip;
    private FrameTask? m_Coroutine;
    private Label m_LabelOfTyping = null!;
    private Widget m_SpriteOfTypingBG = null!;
    private Label m_LabelOfTalk = null!;
    private Widget m_SpriteOfTalkBG = null!;
    private SceneObject m_RootOfCheck = null!;
    private Sprite m_SpriteOfPortrait = null!;

    /// <summary>
    /// Taken from the talk label, which gets its text only near the end of Type; read earlier, it
    /// does not reflect this line.
    /// </summary>
    public float Height => m_LabelOfTalk.Height;

    private bool IsUser => m_GiftStoryData?.SCRIPT.NAME_CODE == (int)kCHARACTER.Rudo;

    public void UpdateUI(bool isSkip, VNStoryData storyFile)
    {
        (m_IsSkip, m_GiftStoryData) = (isSkip, storyFile);
        // IsUser reads the stored line, so the fields have to be set before either label is
        // dressed.
        Dress(m_LabelOfTyping, m_SpriteOfTypingBG);
        Dress(m_LabelOfTalk, m_SpriteOfTalkBG);
        m_LabelOfTyping.Object.SetActive(true);
        m_LabelOfTalk.Object.SetActive(false);
        m_RootOfCheck.SetActive(false);
        m_SpriteOfPortrait.Object.SetActive(!IsUser);
        m_SpriteOfPortrait.SpriteName = StoryPortrait.NameOf(storyFile.SCRIPT.NAME_CODE);
        Show();
        m_Coroutine = StartTask(Type(storyFile.SCRIPT));
    }

    public override void DisposeObject()
    {
        m_Coroutine?.Stop();
        (m_GiftStoryData, m_Coroutine) = (null, null);
        PoolManager.Instance.Push(this);
    }

    private void Dress(Label label, Widget bubble)
    {
        bubble.Color = IsUser ? kUSER_TALK_BOX_BG_COLOR : Color.White;
        label.Color = IsUser ? kUSER_TALK_BOX_TEXT_COLOR : kOTHER_TALK_BOX_TEXT_COLOR;
        label.Pivot = IsUser ? Pivot.TopRight : Pivot.TopLeft;
        label.Transform.Position = IsUser ? kUSER_TALK_BOX_POS : kOTHER_TALK_BOX_POS;
    }

    private IEnumerator Type(VNScriptData script)
    {
        if (!m_IsSkip)
        {
            m_LabelOfTyping.Text = TextManager.Instance.GetBundleText(kTEXT_TYPING);
            // A SPEED of zero selects the default of 1.5.
            var duration = script.SPEED == 0 ? kGIFT_TALK_SPEED : script.SPEED;
            // Each round waits and then adds a dot. A duration of 1.5 runs at t = 0, 0.5 and 1 and
            // so adds three dots; 1.2 also takes three rounds and lasts the full 1.5.
            for (var t = 0f; t < duration; t += kTYPING_DELAY)
            {
                yield return YieldManager.Instance.GetYield(kTYPING_DELAY);
                m_LabelOfTyping.Text += ".";
            }
            Sfx.Play(kSEND_SOUND_NAME);
        }

        m_LabelOfTyping.Object.SetActive(false);
        m_LabelOfTalk.Object.SetActive(true);
        m_LabelOfTalk.Text = script.GetText();
        if (IsUser)
        {
            m_LabelOfTalk.Pivot = Pivot.TopLeft;
            // The text must be set by now, because its width decides the shift: from an X of 285,
            // a width of 200 leads to 85, and the check mark goes to 84.
            m_LabelOfTalk.Transform.X -= m_LabelOfTalk.Width;
            m_RootOfCheck.Transform.Position = new Vector2(m_LabelOfTalk.Transform.X - kCHECK_TALK_INTERVAL, 0);
            m_RootOfCheck.SetActive(true);
        }
        // Sent last on both the typed and the skipped path, when the text is in place and Height
        // can be read.
        GameManager.Instance.Notify<UIMemoryStorageDetail>(UIMemoryStorageDetail.kNOTIFY.UpdateTalkDirection);
    }
}
