/*
 * Sends each message to the host of the world current on the calling thread; a thread without one
 * writes the bare text to standard error, without its level.
 */
namespace Velmora.Engine.Scene;

/// <summary>The running game's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (World.CurrentOrNull is { } world) world.Settings.Host.Log(level, message, null);
        else Console.Error.WriteLine(message);
    }
}
