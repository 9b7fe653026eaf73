namespace Tidelight;

/// <summary>The names of the button faces in the atlas "Common".</summary>
public static class ButtonArt
{
    public const string kYELLOW = "bt_yellow";
    public const string kDIAMOND = "bt_dia";
    public const string kGRAY = "bt_gray";
}
