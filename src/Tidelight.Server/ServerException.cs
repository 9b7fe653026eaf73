namespace Tidelight.Server;

/// <summary>A fault that keeps the server from starting or answering, with a message that its operator can act on.</summary>
public sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The file whose damage is the fault, when it is one.</summary>
    public string? DamagedFile { get; init; }

    public static ServerException Damaged(string file, string detail, Exception? cause = null) => new(
        $"The database {file} is damaged: {detail} Nothing was changed. Put it back from a copy, or move it away to start a new one.",
        cause)
    {
        DamagedFile = file,
    };
}
