namespace Tidelight;

/// <summary>A row of GALLERY: one of a character's illustrations.</summary>
public sealed class GalleryData
{
    public int INDEX;
    public int CHAR_CODE;
    public string IMAGE_NAME = "";
}
