namespace Tidelight;

/// <summary>How the player signed in.</summary>
public enum kLOGIN_TYPE
{
    None = 0,
    Guest = 1,
    Google = 2,
    Facebook = 3,
    Twitter = 4,
    GameCenter = 5,
    Apple = 6,
}
