/*
 * Shows the character's body picture with the ending's title and a line naming the character, and
 * plays the reward sound as soon as UpdateUI is called.
 */
namespace Tidelight;

/// <summary>Announces a new happy ending.</summary>
public sealed class UIMemoryEndingPopup : UIDialog
{
    private const string kCHARACTER_IMAGE_DIRECTORY = "Textures/Character/Char_{0}/body_1";
    private const int kTEXT_OPENED = 1883;

    private Picture m_TextureOfCharacter = null!;
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfInfo = null!;

    /// <param name="title">The text code of the ending's title.</param>
    public void UpdateUI(int title, int charCode)
    {
        var texts = TextManager.Instance;
        m_TextureOfCharacter.Load(kBUNDLE.Character, string.Format(kCHARACTER_IMAGE_DIRECTORY, charCode));
        m_LabelOfTitle.Text = texts.GetBundleText(title);
        // The character code is also the text code of the name, which is put into the message.
        m_LabelOfInfo.Text = texts.GetBundleText(kTEXT_OPENED, texts.GetBundleText(charCode));
        Sfx.Play(kSOUND.REWARD);
    }
}
