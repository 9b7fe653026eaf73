namespace Velmora;

/// <summary>Fills a sprite from an atlas in a bundle when it is created.</summary>
public sealed class BundleSpriteInitializer : OneTimeSetup
{
    private Sprite? m_Sprite;
    private string m_BundleName = "";
    private string m_Path = "";
    private string m_AtlasName = "";
    private string m_SpriteName = "";

    protected override bool IsAutoStart => m_Sprite != null;

    protected override void Apply()
    {
        m_Sprite!.Atlas = ResourceManager.Instance.LoadBundleAtlas(m_BundleName, m_Path + m_AtlasName);
        m_Sprite.SpriteName = m_SpriteName;
    }
}
