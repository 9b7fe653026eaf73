namespace Tidelight;

/// <summary>The kind of a reward.</summary>
public enum kREWARD_TYPE
{
    Item = 0,
    Favor = 1,
    AllFavor = 2,
}
