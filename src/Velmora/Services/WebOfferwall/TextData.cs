namespace Velmora;

/// <summary>One text of the web offerwall's screen in its two languages.</summary>
public sealed class TextData
{
    public int INDEX;
    public string KOREAN = "";
    public string ENGLISH = "";
}
