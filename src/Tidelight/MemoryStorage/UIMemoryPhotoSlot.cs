/*
 * Draws a gallery cell from a GalleryData row and opens UIMemoryPhoto when an unlocked one is
 * touched. The unlock state is not stored: IsUnlocked asks DataManager each time, so a touch goes
 * by the present state even if the icon was drawn earlier. Disposal hands the cell to PoolManager.
 */
namespace Tidelight;

/// <summary>One illustration of the gallery, unlocked by clearing its episode.</summary>
public sealed class UIMemoryPhotoSlot : SLayer
{
    private const string kACTIVE_PHOTO_IMAGE_NAME = "icon_photo_{0}01";
    private const string kDEACTIVE_PHOTO_IMAGE_NAME = "icon_photo_{0}01_off";
    private const int kTEXT_UNKNOWN = 100;
    private const int kTEXT_LOCKED = 7710;

    private GalleryData m_GalleryData = new();
    private Sprite m_SpriteOfPhoto = null!;
    private Label m_LabelOfCaption = null!;

    private bool IsUnlocked => DataManager.Instance.IsClearStory(m_GalleryData.INDEX);

    public void UpdateUI(GalleryData galleryData)
    {
        // Stored first, because IsUnlocked reads its INDEX from this field.
        m_GalleryData = galleryData;
        Object.Name = $"photo_{galleryData.INDEX}";
        // CHAR_CODE fills the gap in the name: 3 gives icon_photo_301, or icon_photo_301_off while
        // locked.
        m_SpriteOfPhoto.SpriteName =
            string.Format(IsUnlocked ? kACTIVE_PHOTO_IMAGE_NAME : kDEACTIVE_PHOTO_IMAGE_NAME, galleryData.CHAR_CODE);
        var episode = IsUnlocked ? StoryManager.Instance.GetDirection(galleryData.INDEX) : null;
        // A locked photo gets no episode above, and an episode that is not found counts the same,
        // so both show the unknown text.
        m_LabelOfCaption.Text = TextManager.Instance.GetBundleText(episode?.STRING_INDEX.TITLE ?? kTEXT_UNKNOWN);
        Show();
    }

    public void OnTouchPhoto()
    {
        if (!Treasure.TryOpen(IsUnlocked, kTEXT_LOCKED)) return;
        GameManager.Instance.Push<UIMemoryPhoto>(
            viewer => viewer.UpdateUI(m_GalleryData.INDEX, m_GalleryData.IMAGE_NAME), Constants.kPREFAB_UI_MEMORY_PHOTO);
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
