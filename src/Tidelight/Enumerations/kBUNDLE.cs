/*
 * Tells a load call which bundle to read, such as Scripts for tables.
 */
namespace Tidelight;

/// <summary>The content bundles.</summary>
public enum kBUNDLE
{
    Atlas = 0,
    BG = 1,
    Scripts = 2,
    Illust = 3,
    Lobby = 4,
    Character = 5,
    Sounds = 6,
    Tutorial = 7,
    LootBox = 8,
}
