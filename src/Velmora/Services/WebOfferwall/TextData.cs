namespace Velmora;

/// <summary>One text of the web offerwall's screen in each of the game's languages.</summary>
public sealed class TextData
{
    public int INDEX;
    public string KOREAN = "";
    public string ENGLISH = "";
    public string SPANISH = "";
}
