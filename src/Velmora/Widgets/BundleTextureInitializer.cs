namespace Velmora;

/// <summary>Fills a picture from a bundle when it is created.</summary>
public sealed class BundleTextureInitializer : OneTimeSetup
{
    private Picture? m_Texture;
    private string m_BundleName = "";
    private string m_TexturePath = "";
    private string m_TextureName = "";

    protected override bool IsAutoStart => m_Texture != null;

    protected override void Apply() =>
        m_Texture!.Texture = ResourceManager.Instance.LoadBundle<Texture>(m_BundleName, m_TexturePath + m_TextureName, ".png");
}
