using Velmora;

namespace Tidelight.Desktop;

/// <summary>Wires the game together, for the window and for the windowless driver alike.</summary>
public static class GameSetup
{
    /// <summary>Adds the game's scripts and services to a host's settings.</summary>
    public static WorldSettings Configure(WorldSettings settings) => settings with
    {
        ScriptAssemblies = [typeof(SObject).Assembly, typeof(ConfigData).Assembly],
    };
}
