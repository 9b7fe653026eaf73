/*
 * Carries a banner's dates, platform, texts, image and label position; ACTION starts as an empty
 * object, so TYPE reads 0 when unset.
 */
namespace Tidelight;

/// <summary>A row of EVENT: a banner.</summary>
public sealed class EventData
{
    public long STDT;
    public long EDDT;
    public string PLATFORM = "";
    public int TITLE_INDEX;
    public string IMAGE_NAME = "";
    public int CONTENT_INDEX;
    public int DESC_INDEX;
    public int LABEL_POS_X;
    public int LABEL_POS_Y;
    public ActionData ACTION = new();
}
