/*
 * Fills a profile with the character's name, portrait and one text per info label, found by a code
 * built from the character code and the label's position.
 */
using System.Globalization;

namespace Tidelight;

/// <summary>A character's profile.</summary>
public sealed class UIMemoryCharacterInfoPopup : UIDialog
{
    private const string kCHARACTER_INFO_STRING_INDEX = "1{0}2{1}";

    private Label[] m_ArrayOfLabelInfo = [];
    private Label m_LabelOfName = null!;
    private Sprite m_SpriteOfPortrait = null!;

    public void UpdateUI(int charCode)
    {
        var texts = TextManager.Instance;
        m_LabelOfName.Text = texts.GetBundleText(charCode);
        m_SpriteOfPortrait.SpriteName = StoryPortrait.NameOf(charCode);
        foreach (var (i, label) in m_ArrayOfLabelInfo.Index())
        {
            // Character 3 and label 0 make "1320", so the label shows text 1320.
            var code = int.Parse(string.Format(kCHARACTER_INFO_STRING_INDEX, charCode, i), CultureInfo.InvariantCulture);
            label.Text = texts.GetBundleText(code);
        }
    }
}
