/*
 * Fills a popup with a thumbnail, a name and an amount from one reward, then plays its animation
 * and sound; the escape event pops it.
 */
namespace Tidelight;

/// <summary>Tells by how much a heroine's favor, or everyone's, has risen.</summary>
public sealed class UIFavor : SLayer
{
    private const string kTHUMBNAIL_IMAGE_NAME = "favor_{0}";
    private const int kTHUMBNAIL_OF_EVERYONE = 1;
    private const int kTEXT_EVERYONE = 1589;
    private const int kTEXT_FAVOR = 1665;

    private Sprite m_SpriteOfThumbnail = null!;
    private Label m_LabelOfText = null!;
    private ClipPlayer m_Animation = null!;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIFavor>();

    public void ShowUI(VNRewardData data)
    {
        var kind = (kREWARD_TYPE)data.TYPE;
        // A Favor reward with ITEM_CODE 5 shows favor_5; other kinds show favor_1, the picture for
        // everyone.
        var thumbnail = kind == kREWARD_TYPE.Favor ? data.ITEM_CODE : kTHUMBNAIL_OF_EVERYONE;
        m_SpriteOfThumbnail.SpriteName = string.Format(kTHUMBNAIL_IMAGE_NAME, thumbnail);
        m_SpriteOfThumbnail.SizeToTexture();

        // The item code doubles as the text code of the heroine's name. The name is passed twice
        // because the sentence takes it as two separate arguments.
        var name = TextManager.Instance.GetBundleText(kind == kREWARD_TYPE.AllFavor ? kTEXT_EVERYONE : data.ITEM_CODE);
        m_LabelOfText.Text = TextManager.Instance.GetBundleText(kTEXT_FAVOR, name, name, data.QTY);
        m_Animation.Play();
        Sfx.Play(kSOUND.LOVE);
    }
}
