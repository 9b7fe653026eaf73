namespace Velmora.Engine.Scene;

/// <summary>What the engine needs from whatever runs it: a window, or a test.</summary>
public interface IHost
{
    /// <summary>False when the clock is stepped, so that drawing may wait for a video frame.</summary>
    bool IsRealTime { get; }

    string Clipboard { get; set; }

    /// <summary>Hands a link to the system's browser or mail program; false when the system could not.</summary>
    bool OpenLink(string url);

    void SetTextInput(bool isActive);

    void SetKeepAwake(bool keepAwake);

    void Log(LogLevel level, string message, Exception? error);

    /// <summary>Gives spare memory back to the system, if the process is the game's own; called in a frame at rest.</summary>
    void HandBackMemory();
}
