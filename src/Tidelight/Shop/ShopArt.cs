namespace Tidelight;

/// <summary>The pictures that the shop's screens share.</summary>
public static class ShopArt
{
    private const string kPACKAGE_ITEM_IMAGE_NAME = "package_{0}";
    private const string kITEM_ATLAS_PATH = "Atlas/Shop_{0}";

    public static void ShowPackage(Sprite sprite, ShopData row) =>
        ShowLettered(sprite, string.Format(kPACKAGE_ITEM_IMAGE_NAME, row.INDEX));

    /// <summary>Shows, at its own size, a picture that has words in it and so comes from the current language's atlas.</summary>
    public static void ShowLettered(Sprite sprite, string spriteName)
    {
        var path = string.Format(kITEM_ATLAS_PATH, LocalizationSettings.Instance.GetCurrentLanguage());
        sprite.Atlas = ResourceManager.Instance.LoadBundleAtlas(kBUNDLE.Atlas, path);
        sprite.SpriteName = spriteName;
        sprite.SizeToTexture();
    }
}
