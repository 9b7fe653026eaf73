/*
 * Loads the lobby picture that belongs to a character code, and returns the figure to the pool on
 * disposal.
 */
namespace Tidelight;

/// <summary>A pooled figure of one character in the lobby's scenery.</summary>
public sealed class UILobbyBgSlot : SObject
{
    private const string kLOBBY_BG_IMAGE_NAME = "Textures/Lobby/LobbyChar_{0}";

    private Picture m_TextureOfSlot = null!;

    public int CharCode { get; private set; }

    public void UpdateUI(int charCode)
    {
        CharCode = charCode;
        m_TextureOfSlot.Load(kBUNDLE.Lobby, string.Format(kLOBBY_BG_IMAGE_NAME, charCode));
        // The code doubles as the depth, so two different characters get two different depths.
        m_TextureOfSlot.Depth = charCode;
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
