namespace Tidelight;

/// <summary>Character codes, as tables and favor entries give them.</summary>
public enum kCHARACTER
{
    Rudo = 1,
    Juvi = 2,
    Kez = 3,
    Tavren = 4,
    Corvel = 5,
    Wenk = 6,
}
