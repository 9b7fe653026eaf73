namespace Tidelight.Desktop;

/// <summary>Writes the log to the console and to game.log in the data folder; the run before is kept beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private const long MaxBytes = 4 << 20;

    private readonly Lock _gate = new();
    private readonly StreamWriter _file;
    private string _last = "";

    public LogFile(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "game.log");
        if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, "game.previous.log"), overwrite: true);
        _file = new StreamWriter(path) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            // A component that fails in every frame is reported once.
            if (message == _last) return;
            _last = message;
            if (level != LogLevel.Info) Console.Error.WriteLine($"{level}: {message}");
            if (_file.BaseStream.Position < MaxBytes) _file.WriteLine($"{DateTime.UtcNow:O} {level}: {message}");
        }
    }

    public void Dispose() => _file.Dispose();
}
