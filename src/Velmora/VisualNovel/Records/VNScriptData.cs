namespace Velmora;

/// <summary>The text of a line, its speaker and its talk box.</summary>
public sealed class VNScriptData : IRepairable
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

    /// <summary>A speed below 0 would never finish typing, and so would hold the line for ever.</summary>
    public IEnumerable<string> Repair()
    {
        if (SPEED >= 0 && float.IsFinite(SPEED)) return [];
        var fault = $"SPEED {SPEED} is not a typing speed, and the usual one is taken";
        SPEED = 0;
        return [fault];
    }

    public string GetText() => LocalizationSettings.Instance.GetCurrentLanguage() switch
    {
        "English" => ENGLISH,
        "Spanish" => SPANISH,
        _ => KOREAN,
    };
}
