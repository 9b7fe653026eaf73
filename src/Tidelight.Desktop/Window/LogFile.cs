using System.Text;

namespace Tidelight.Desktop;

/// <summary>Writes the log to the console and to game.log in the data folder; the run before is kept beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private const long MaxBytes = 4 << 20;

    private readonly Lock _gate = new();
    private readonly FileStream _file;
    private string _last = "";

    public LogFile(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "game.log");
        if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, "game.previous.log"), overwrite: true);
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            // A component that fails in every frame is reported once.
            if (message == _last) return;
            _last = message;
            if (level != LogLevel.Info) Console.Error.WriteLine($"{level}: {message}");
            try
            {
                if (_file.Position < MaxBytes) _file.Write(Encoding.UTF8.GetBytes($"{DateTime.UtcNow:O} {level}: {message}\n"));
            }
            catch (IOException)
            {
                // A full disk is what the line may be about, and the console has it. Failing here would end the game.
            }
        }
    }

    public void Dispose() => _file.Dispose();
}
