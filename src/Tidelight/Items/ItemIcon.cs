namespace Tidelight;

/// <summary>The names of the item pictures in the atlas "Item".</summary>
public static class ItemIcon
{
    private const string kITEM_IMAGE_NAME = "item_{0}";

    public static string NameOf(int itemCode) => string.Format(kITEM_IMAGE_NAME, itemCode);
}
