namespace Tidelight.Server;

/// <summary>A fault that keeps the server from starting, with a message that its operator can act on.</summary>
public sealed class ServerException(string message, Exception? cause = null) : Exception(message, cause);
