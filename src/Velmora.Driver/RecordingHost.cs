namespace Velmora.Driver;

/// <summary>A host without a window that keeps what the game hands it.</summary>
public sealed class RecordingHost : IHost
{
    public bool IsRealTime => false;

    public string Clipboard { get; set; } = "";

    public List<string> OpenedLinks { get; } = [];

    public List<string> Infos { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    internal Queue<Exception> Exceptions { get; } = new();

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return true;
    }

    public void SetTextInput(bool isActive) { }

    public void SetKeepAwake(bool keepAwake) { }

    // The process belongs to the tests or tools, whose memory is not the game's.
    public void HandBackMemory() { }

    public void Log(LogLevel level, string message, Exception? error)
    {
        (level == LogLevel.Error ? Errors : level == LogLevel.Warning ? Warnings : Infos).Add(message);
        if (error != null) Exceptions.Enqueue(error);
    }
}
