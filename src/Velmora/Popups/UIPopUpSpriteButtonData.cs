/*
 * Holds the sprite name, label offset and colours that UIPopUpButton picks by style number.
 */
namespace Velmora;

/// <summary>One look of a popup's button.</summary>
public sealed class UIPopUpSpriteButtonData
{
    public bool m_IsSpriteMode = true;
    public string m_ButtonSpriteName = "";
    public int m_SpriteIndex;
    public string m_Explain = "";
    public float m_PosX;
    public Color m_FontColor = Color.White;
    public Color m_FontEffectColor;
}
