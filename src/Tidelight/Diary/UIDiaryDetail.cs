/*
 * Shows one diary entry while the UIDiary list is hidden. Initialization records where the
 * description label stands, and UpdateUI relies on that when it fills the page, so Initialization
 * must have run first. Escape returns to the list, while the exit button closes page and list
 * together.
 */
namespace Tidelight;

/// <summary>One page of the diary.</summary>
public sealed class UIDiaryDetail : UIDialog
{
    private const string kBUNDLE_PATH = "Textures/Illust/{0}";

    private Vector2 m_PrevLabelDescPos;
    private Label m_LabelOfTitle = null!;
    private Picture m_Texture = null!;
    private Label m_LabelDesc = null!;
    private Collider m_BoxCollider = null!;
    private ScrollView m_ScrollView = null!;
    private Sprite m_SpriteOfItem = null!;

    public override void Initialization()
    {
        base.Initialization();
        m_PrevLabelDescPos = m_LabelDesc.Transform.Position;
    }

    public void UpdateUI(DiaryData diaryData)
    {
        var hasPicture = diaryData.IMAGE_NAME != "";
        m_LabelOfTitle.Text = TextManager.Instance.GetBundleText(diaryData.TITLE);
        m_SpriteOfItem.SpriteName = ItemIcon.NameOf(diaryData.ITEM_CODE);
        m_Texture.Object.SetActive(hasPicture);
        if (hasPicture) m_Texture.Load(kBUNDLE.Illust, string.Format(kBUNDLE_PATH, diaryData.IMAGE_NAME));
        // Without a picture the text takes the picture's position. Otherwise the recorded position
        // is restored, so repeated calls do not shift it.
        m_LabelDesc.Transform.Position = hasPicture ? m_PrevLabelDescPos : m_Texture.Transform.Position;
        m_LabelDesc.Text = TextManager.Instance.GetBundleText(diaryData.DESC);
        m_BoxCollider.FitToContent();
        m_ScrollView.ResetPosition();
    }

    public override void OnEscapeEvent()
    {
        GameManager.Instance.Notify<UIDiary>(UIDiary.kNOTIFY.ShowUI);
        base.OnEscapeEvent();
    }

    public void OnTouchExit()
    {
        // Calls the base handler, not the override above, so the list is not shown again just
        // before it is popped.
        base.OnEscapeEvent();
        GameManager.Instance.Pop<UIDiary>();
    }
}
