namespace Tidelight;

/// <summary>Fills pictures from the content bundles.</summary>
public static class PictureExtension
{
    /// <summary>Shows the texture at a path without extension, at its own size.</summary>
    public static void Load(this Picture picture, kBUNDLE bundle, string path)
    {
        picture.Texture = ResourceManager.Instance.LoadBundle<Texture>(bundle, path, ".png");
        picture.SizeToTexture();
    }
}
