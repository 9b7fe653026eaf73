namespace Tidelight;

/// <summary>The game's fixed values: its version, landmark episodes, template paths, table keys and wire codes.</summary>
public static partial class Constants
{
    /// <summary>The client's version code, by which it finds its entry in the server's version list.</summary>
    public const int kVERSION = 60;

    /// <summary>The name code of the player's own lines.</summary>
    public const int kUSER = 1;

    public const int kSTORY_PROLOGUE_INDEX = 1000;

    /// <summary>Design pixels by which bottom elements rise while the banner is shown.</summary>
    public const int kAD_BANNER_HEIGHT = 100;

    /// <summary>The episode that names Corvel, and so opens his information button.</summary>
    public const int kOPEN_CORVEL_INFO_INDEX = 1036;

    /// <summary>The episode that finds Corvel, and so opens his memory page.</summary>
    public const int kOPEN_CORVEL_MEMORY_INDEX = 1050;
}
