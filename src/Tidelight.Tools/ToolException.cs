namespace Tidelight.Tools;

/// <summary>A failure that the user can act on; its message is printed without a stack trace.</summary>
public sealed class ToolException(string message) : Exception(message);
