/*
 * Fills the talk box for each line of an episode. UpdateUI logs the line in the backlog and leaves
 * the rest to the base class, while the overrides UpdateTalkBox and UpdateTorso choose among three
 * layouts. Both write the same text label and background through PlaceText, so whichever runs last
 * decides how the line looks. DecodeAhead works out the same sprite names for a coming line, and
 * OnLateUpdate keeps the next mark in step with the story or the tutorial.
 */
namespace Tidelight;

/// <summary>The talk box, laid out for a named speaker, for narration or for a speaker with a portrait.</summary>
public sealed class UIScript : UIBaseScript
{
    public enum kNOTIFY { ChangeEndTypingDelay, EnableTutorialMode, DisableTutorialMode, UpdateAdIgnore }

    private const string kTALK_BOX_BG_IMG = "talk_box_bg{0}";
    private const string kEMOTIONS_IMAGE_NAME = "emotion{0}_{1}";
    private const int kDEPTH_OVER_TUTORIAL = 10;
    private const int kSTAND_TALK_BOX_SIZE_WIDTH = 600;
    private const int kSTAND_TALK_BOX_SIZE_HEIGHT = 180;
    private const int kTORSO_TALK_BOX_SIZE_WIDTH = 440;
    private const int kTORSO_TALK_BOX_SIZE_HEIGHT = 146;

    private static readonly Vector2 kSTAND_TALK_BOX_NAME_POS = new(-255, 160);
    private static readonly Vector2 kSTAND_TALK_BOX_POS = new(-300, 110);
    private static readonly Vector2 kNON_STAND_TALK_BOX_POS = new(-300, 110);
    private static readonly Vector2 kTORSO_TALK_BOX_NAME_POS = new(-148, 108);
    private static readonly Vector2 kTORSO_TALK_BOX_POS = new(-148, 70);

    private SceneObject m_RootOfTorso = null!;
    private Sprite m_SpriteOfTorso = null!;
    private SceneObject m_RootOfEmotions = null!;
    private Sprite[] m_ArrayOfSpriteEmotions = [];
    private Sprite m_SpriteOfTalkBoxBG = null!;
    private SceneObject m_RootOfNextMark = null!;

    /// <summary>
    /// The number becomes the suffix of the background sprite, so Narration gives "talk_box_bg2"
    /// and Torso "talk_box_bg3"; renumbering would pick other pictures.
    /// </summary>
    private enum kLAYOUT { Named = 1, Narration, Torso }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.ChangeEndTypingDelay:
                m_IsEndTypingDelay = StoryManager.Instance.Auto != kAUTO.None;
                break;
            // Without an open tutorial the guard fails and the message does nothing, as there is
            // no depth to rise above.
            case kNOTIFY.EnableTutorialMode when GameManager.Instance.TryGetObject<UITutorialInput>(out var tutorial):
                m_Panel!.Depth = tutorial.Depth + kDEPTH_OVER_TUTORIAL;
                Object.Layer = "Popup";
                break;
            case kNOTIFY.DisableTutorialMode:
                m_Panel!.Depth = Depth;
                Object.Layer = "UI";
                Transform.Position = Vector2.Zero;
                Hide();
                break;
            // Calls the base version, because this class's override would put a portrait line back
            // in the Named or Narration layout. Before the first line there is no data to lay out.
            case kNOTIFY.UpdateAdIgnore when m_Data != null:
                base.UpdateTalkBox();
                break;
        }
    }

    public override void UpdateUI(VNScriptData data, VNCharacterData? torsoCharacter, bool isSkip, Action? endCallback)
    {
        // In this game a tap always completes the typing.
        data.AUTO = false;
        // Lines passed over in a skip are logged by StoryManager.CheckFollowingData, so logging
        // them here too would double them.
        if (!isSkip) GameManager.Instance.GetObject<UIStoryLog>()?.UpdateUI(torsoCharacter, data);
        base.UpdateUI(data, torsoCharacter, isSkip, endCallback);
    }

    public override void UpdateTalkBox()
    {
        base.UpdateTalkBox();
        if (m_Data!.TYPE == VNScriptData.kTYPE.CenterTalkBox && !GameManager.Instance.HasKey<UITutorialInput>() &&
            StoryBanner.Offset != Vector2.Zero)
        {
            // Set from the layer's own position rather than added to the box's current one, so
            // repeated calls don't pile up the offset.
            m_RootOfTalkBox.Transform.Position = Transform.Position + StoryBanner.Offset;
        }

        // A NAME_CODE of 0 means narration, which returns before the name label is placed.
        if (m_Data.NAME_CODE == 0)
        {
            PlaceText(kLAYOUT.Narration, kNON_STAND_TALK_BOX_POS, kSTAND_TALK_BOX_SIZE_WIDTH, kSTAND_TALK_BOX_SIZE_HEIGHT);
            return;
        }
        PlaceName(kSTAND_TALK_BOX_NAME_POS, Pivot.Center);
        PlaceText(kLAYOUT.Named, kSTAND_TALK_BOX_POS, kSTAND_TALK_BOX_SIZE_WIDTH, kSTAND_TALK_BOX_SIZE_HEIGHT);
    }

    public override void UpdateTorso(VNCharacterData? torsoCharacter)
    {
        // Hidden first, so that a line without an emotion doesn't keep the one before it. A null
        // character also leaves the text where it was placed.
        m_RootOfEmotions.SetActive(false);
        m_RootOfTorso.SetActive(torsoCharacter != null);
        if (torsoCharacter == null) return;

        if (torsoCharacter.EMOTION != 0)
        {
            // The array counts from 0 but the sprites from 1: emotion 3 starts with "emotion3_1".
            for (var i = 0; i < m_ArrayOfSpriteEmotions.Length; i++)
                m_ArrayOfSpriteEmotions[i].SpriteName = string.Format(kEMOTIONS_IMAGE_NAME, torsoCharacter.EMOTION, i + 1);
            m_RootOfEmotions.SetActive(true);
        }
        PlaceName(kTORSO_TALK_BOX_NAME_POS, Pivot.Left);
        PlaceText(kLAYOUT.Torso, kTORSO_TALK_BOX_POS, kTORSO_TALK_BOX_SIZE_WIDTH, kTORSO_TALK_BOX_SIZE_HEIGHT);
        StoryPortrait.Show(m_SpriteOfTorso, torsoCharacter.CODE);
    }

    public override void DecodeAhead(VNScriptData data, VNCharacterData? torsoCharacter)
    {
        // A portrait outranks the name code. This choice has to match UpdateTalkBox and
        // UpdateTorso, or the wrong background is decoded.
        var layout = torsoCharacter != null ? kLAYOUT.Torso : data.NAME_CODE == 0 ? kLAYOUT.Narration : kLAYOUT.Named;
        m_SpriteOfTalkBoxBG.DecodeAhead(string.Format(kTALK_BOX_BG_IMG, (int)layout));
        if (torsoCharacter == null) return;
        m_SpriteOfTorso.DecodeAhead(StoryPortrait.NameOf(torsoCharacter.CODE));
        if (torsoCharacter.EMOTION == 0) return;
        foreach (var (place, sprite) in m_ArrayOfSpriteEmotions.Index())
            sprite.DecodeAhead(string.Format(kEMOTIONS_IMAGE_NAME, torsoCharacter.EMOTION, place + 1));
    }

    protected override string GetText() => m_Data!.GetText();

    /// <summary>
    /// An open tutorial alone decides whether a tap is awaited; the story's state counts only when
    /// there is none.
    /// </summary>
    protected override void OnLateUpdate() => m_RootOfNextMark.SetActive(
        !GetIsScriptDirection() && (GameManager.Instance.GetObject<UITutorialInput>()?.IsAwaitingAnyTap ??
            StoryManager.Instance.State is StoryManager.kSTATE.Talk or StoryManager.kSTATE.SelectTalk));

    private void PlaceName(Vector2 position, Pivot pivot) =>
        (m_LabelOfName.Transform.Position, m_LabelOfName.Pivot) = (position, pivot);

    private void PlaceText(kLAYOUT layout, Vector2 position, int width, int height)
    {
        (m_LabelOfTalkBoxScript.Transform.Position, m_LabelOfTalkBoxScript.Size) = (position, new Vector2(width, height));
        // The name comes before SizeToTexture, which would otherwise measure the previous layout's
        // picture.
        m_SpriteOfTalkBoxBG.SpriteName = string.Format(kTALK_BOX_BG_IMG, (int)layout);
        m_SpriteOfTalkBoxBG.SizeToTexture();
    }
}
