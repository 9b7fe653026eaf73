using System.Net;

namespace Tidelight.Server;

/// <summary>Where a game server listens, what it reads and keeps, and whose clock and dice it uses.</summary>
public sealed record ServerOptions
{
    /// <summary>The built content, which holds the shared tables in bundles/Scripts and the server's own in server.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The folder of the database; without one nothing outlives the server.</summary>
    public string? DataFolder { get; init; }

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Decides draws and invite codes, never tokens.</summary>
    public Random Random { get; init; } = new();

    /// <summary>The bearer token of the publishing functions, which are refused without one.</summary>
    public string? AdminKey { internal get; init; }

    public bool AllowCheats { get; init; }

    /// <summary>Told of faults, from any thread.</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;
}
