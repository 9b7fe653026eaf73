namespace Tidelight;

/// <summary>What the server says of itself before anyone signs in.</summary>
public sealed class ServerData
{
    public PlatformData PLATFORM = new();

    /// <summary>The server's UTC time at its last reply.</summary>
    public long DT;

    /// <summary>Whether the server wants activity reports.</summary>
    public bool ACTIVE_USER_TACKING;
}
