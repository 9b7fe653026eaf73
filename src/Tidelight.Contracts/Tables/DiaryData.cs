namespace Tidelight;

/// <summary>A row of DIARY.</summary>
public sealed class DiaryData
{
    public int INDEX;
    public int ITEM_CODE;
    public int TITLE;
    public int DESC;
    public string IMAGE_NAME = "";
}
