namespace Velmora.Platform;

/// <summary>A call through the native bridge found no such member, or failed there.</summary>
public sealed class NativeCallException(string message) : Exception(message);
