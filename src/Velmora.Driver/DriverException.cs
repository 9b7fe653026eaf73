namespace Velmora.Driver;

/// <summary>Something that the driver was asked to do and a player could not have done, or a failure inside the game.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
