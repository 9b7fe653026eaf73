/*
 * Shows one ad's picture and opens that ad's address when pressed; UpdateUI fills it after each
 * pop from the pool.
 */
namespace Velmora;

/// <summary>A pooled banner of the quit popup.</summary>
public sealed class UIQuitBanner : SObject
{
    private Picture m_Texture = null!;
    private BaseAdData? m_Data;

    public void UpdateUI(BaseAdData data)
    {
        m_Data = data;
        m_Texture.Texture = ResourceManager.Instance.LoadBundle<Texture>("Ads", "Ads/" + data.BANNER_NAME, ".png");
        m_Texture.SizeToTexture();
        Show();
    }

    public void OnBtn()
    {
        if (m_Data != null) UtilManager.Instance.OpenURL(m_Data.AOS_URL);
    }

    /// <summary>
    /// Data and texture are dropped before the push, so a pooled banner keeps no ad.
    /// </summary>
    public override void DisposeObject()
    {
        (m_Data, m_Texture.Texture) = (null, null);
        PoolManager.Instance.Push(this);
    }
}
