namespace Tidelight.Server;

/// <summary>The TYPE column of DIRECTION_SEQ.</summary>
internal enum EpisodeKind
{
    Prologue,
    Main,
    Night,
    Memory,
    Gift,
    HappyEnding,
    Special,
}
