/*
 * Loads the three pictures of one box and holds its reward until ShowRewardPopup passes it to the
 * item popup and schedules the layer's own removal. PlayOpenBox has to run first, since without a
 * stored reward ShowRewardPopup only closes the layer.
 */
namespace Tidelight;

/// <summary>Shows a box springing open, and then hands its reward to the item popup.</summary>
public sealed class UILootBoxOpen : SLayer
{
    private const string kTEXTURE_PATH = "Textures/LootBox/{0}";
    private const float kCLOSE_DELAY = 0.3f;

    private Picture m_TextureOfBody = null!;
    private Picture m_TextureOfHead = null!;
    private Picture m_TextureOfHeadOpen = null!;
    private Item? m_Data;

    public void PlayOpenBox(int boxIndex, Item rewardData)
    {
        m_Data = rewardData;
        // Box 3, for example, takes its parts from Textures/LootBox/3/Body, Head and Head_Open.
        var folder = string.Format(kTEXTURE_PATH, boxIndex);
        m_TextureOfBody.Load(kBUNDLE.LootBox, folder + "/Body");
        m_TextureOfHead.Load(kBUNDLE.LootBox, folder + "/Head");
        m_TextureOfHeadOpen.Load(kBUNDLE.LootBox, folder + "/Head_Open");
    }

    public void ShowRewardPopup()
    {
        if (m_Data != null) UIItemPopup.Open(m_Data);
        CallAfter(kCLOSE_DELAY, DestoryUI);
    }

    public override void DisposeObject()
    {
        m_Data = null;
        // Clears the pictures so that they no longer hold on to the loaded textures.
        m_TextureOfBody.Texture = m_TextureOfHead.Texture = m_TextureOfHeadOpen.Texture = null;
        base.DisposeObject();
    }

    private void PlayOpenSound() => Sfx.Play(kSOUND.BOXOPEN);

    private void DestoryUI() => GameManager.Instance.Pop(this);
}
