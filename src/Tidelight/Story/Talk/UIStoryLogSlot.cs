/*
 * Shows one logged line in a cell that is reused through the pool. UIStoryLog adds the cell, calls
 * UpdateUI, then reads Height to place the next one, and only afterwards records the speaker as
 * PrevCharCode. DisposeObject hands the cell back.
 */
namespace Tidelight;

/// <summary>One line of the backlog, under its speaker's portrait when the speaker has changed.</summary>
public sealed class UIStoryLogSlot : SObject
{
    private const string kNORMAL_TEXT_BG_IMAGE_NAME = "log_text_box";
    private const string kMONOLOGUE_TEXT_BG_IMAGE_NAME = "log_text_box02";
    private const string kNORMAL_TEXT_BB_CODE = "FFFFFF";
    private const string kMONOLOGUE_TEXT_BB_CODE = "737687";

    // Scripts stress words in the lamp's yellow, which cannot be read on narration's paper.
    private const string kSTRESS_TAG = "[F4B942]";
    private const string kSTRESS_ON_PAPER_TAG = "[9A6410]";

    private static readonly Vector2 m_kUSER_TEXT_POS = new(330, 0);
    private static readonly Vector2 m_kCHARACTER_TEXT_POS = new(-330, 0);
    private static readonly Vector2 kLOG_SCALE = new(0.67f);

    private SceneObject m_RootOfCharacter = null!;
    private Sprite m_SpriteOfCharacter = null!;
    private Label m_LabelOfCharacterName = null!;
    private SceneObject m_RootOfUser = null!;
    private Sprite m_SpriteOfUser = null!;
    private Label m_LabelOfUserName = null!;
    private Label m_LabelOfText = null!;
    private Sprite m_SpriteOfTextBG = null!;

    public VNScriptData? ScriptData { get; private set; }

    /// <summary>
    /// Covers the text only; UIStoryLog makes room for a portrait with its wider spacing, 140
    /// instead of 30.
    /// </summary>
    public float Height => m_LabelOfText.Height;

    public void UpdateUI(int charCode, VNScriptData scriptData)
    {
        ScriptData = scriptData;
        var speaker = scriptData.NAME_CODE;
        var (isNarration, isUser) = (speaker == 0, speaker == Constants.kUSER);
        // PrevCharCode must still name the line before this one. Narration sets it to 0, so a
        // speaker who resumes after narration gets the portrait again.
        var isNewSpeaker = !isNarration && speaker != GameManager.Instance.GetObject<UIStoryLog>()?.PrevCharCode;

        // Both roots are set on each call, since a pooled cell may still show its last use.
        m_RootOfUser.SetActive(isNewSpeaker && isUser);
        m_RootOfCharacter.SetActive(isNewSpeaker && !isUser);
        if (isNewSpeaker)
        {
            var (portrait, name) = isUser ? (m_SpriteOfUser, m_LabelOfUserName) : (m_SpriteOfCharacter, m_LabelOfCharacterName);
            // The portrait may come from a different code than the name, which follows NAME_CODE.
            StoryPortrait.Show(portrait, isUser ? Constants.kUSER : charCode);
            portrait.Transform.Scale = kLOG_SCALE;
            name.Text = VNTools.GetText(speaker);
        }

        (m_LabelOfText.Transform.Position, m_LabelOfText.Pivot) =
            isNarration || isUser ? (m_kUSER_TEXT_POS, Pivot.TopRight) : (m_kCHARACTER_TEXT_POS, Pivot.TopLeft);
        // Only narration swaps the stress colour, as only it lies on the paper background.
        m_LabelOfText.Text = isNarration
            ? $"[{kMONOLOGUE_TEXT_BB_CODE}]{scriptData.GetText().Replace(kSTRESS_TAG, kSTRESS_ON_PAPER_TAG)}[-]"
            : $"[{kNORMAL_TEXT_BB_CODE}]{scriptData.GetText()}[-]";
        m_SpriteOfTextBG.SpriteName = isNarration ? kMONOLOGUE_TEXT_BG_IMAGE_NAME : kNORMAL_TEXT_BG_IMAGE_NAME;
        Show();
    }

    public override void DisposeObject()
    {
        ScriptData = null;
        PoolManager.Instance.Push(this);
    }
}
