namespace Tidelight;

/// <summary>The pictures that the shop's screens share.</summary>
public static class ShopArt
{
    public const string kFREE_BUTTON = "bt_yellow";
    public const string kPAYMENT_BUTTON = "bt_dia";
    public const string kCLOSED_BUTTON = "bt_gray";

    private const string kITEM_ATLAS_PATH = "Atlas/Shop_{0}";

    public static void ShowPackage(Sprite sprite, ShopData row) => ShowLettered(sprite, $"package_{row.INDEX}");

    /// <summary>Shows, at its own size, a picture that has words in it and so comes from the current language's atlas.</summary>
    public static void ShowLettered(Sprite sprite, string spriteName)
    {
        var path = string.Format(kITEM_ATLAS_PATH, LocalizationSettings.Instance.GetCurrentLanguage());
        sprite.Atlas = ResourceManager.Instance.LoadBundleAtlas(kBUNDLE.Atlas, path);
        sprite.SpriteName = spriteName;
        sprite.SizeToTexture();
    }
}
