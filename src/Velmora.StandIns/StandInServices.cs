namespace Velmora.StandIns;

/// <summary>Makes the desktop's stand-in for every outside service.</summary>
public static class StandInServices
{
    public static IReadOnlyList<object> Create(string dataFolder, Task<Uri> server, string serverName) =>
    [
        new BackendStandIn(dataFolder, server, serverName),
    ];
}
