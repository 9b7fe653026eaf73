namespace Velmora;

/// <summary>The text of a line, its speaker and its talk box.</summary>
public sealed class VNScriptData
{
    /// <summary>The kinds of talk box.</summary>
    public enum kTYPE { CenterTalkBox, BottomTalkBox, NoneTalkBox }

    /// <summary>A factor on the typing speed; 0 means 1.</summary>
    public float SPEED;

    /// <summary>The choice branch that the line belongs to; 0 on the trunk.</summary>
    public int SELECT_TYPE;

    public int NAME_CODE;
    public string TEXT = "";
    public string KOREAN = "";
    public string ENGLISH = "";
    public string SPANISH = "";

    /// <summary>A tap does not complete the typing.</summary>
    public bool AUTO;

    public kTYPE TYPE;

    public string GetText() => LocalizationSettings.Instance.GetCurrentLanguage() switch
    {
        "English" => ENGLISH,
        "Spanish" => SPANISH,
        _ => KOREAN,
    };
}
