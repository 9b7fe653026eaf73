using Tidelight.Server;
using Velmora.Driver;

namespace Tidelight.Driver;

/// <summary>The device that a game driver pretends to be, and the server that it talks to.</summary>
public sealed record GameOptions : DriverOptions
{
    /// <summary>Changes the options of the driver's own server.</summary>
    public Func<ServerOptions, ServerOptions>? ConfigureServer { get; init; }

    /// <summary>A server to use instead, such as another driver's; it is left running.</summary>
    public GameServer? Server { get; init; }

    /// <summary>What carries the game's function calls, where that is to be less reliable than loopback.</summary>
    public BadLine? Line { get; init; }
}
