using Velmora;
using Velmora.StandIns;

namespace Tidelight.Desktop;

/// <summary>Wires the game together, for the window and for the windowless driver alike.</summary>
public static class GameSetup
{
    /// <summary>Where the component classes that the game's templates name are found.</summary>
    public static IReadOnlyList<System.Reflection.Assembly> ScriptAssemblies { get; } =
        [typeof(SObject).Assembly, typeof(ConfigData).Assembly, typeof(StandIn).Assembly];

    /// <summary>Adds the game's scripts and services to a host's settings.</summary>
    /// <param name="settings">The host's settings.</param>
    /// <param name="server">The game server's address, which may come late: only requests wait for it.</param>
    /// <param name="serverName">The name under which the sign-in is remembered; each outside server needs its own.</param>
    /// <param name="damagedFile">For the built-in server, the file that it has found damaged, if any.</param>
    public static WorldSettings Configure(
        WorldSettings settings, Task<Uri> server, string serverName = "local", Func<string?>? damagedFile = null) => settings with
    {
        ScriptAssemblies = ScriptAssemblies,
        Services = [.. settings.Services, .. StandInServices.Create(settings.DataFolder, server, serverName, damagedFile)],
    };

    /// <summary>The same for a run without a server, in which every request fails.</summary>
    public static WorldSettings Configure(WorldSettings settings) =>
        Configure(settings, Task.FromException<Uri>(new HttpRequestException("There is no game server.")));
}
