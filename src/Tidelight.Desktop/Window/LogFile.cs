using System.Text;

namespace Tidelight.Desktop;

/// <summary>Writes the log to the console and to game.log in the data folder; the run before is kept beside it.</summary>
/// <remarks>
/// A second game on the same data folder finds game.log held, and writes game.2.log instead, so that neither moves nor
/// overwrites the log of a game that is still running.
/// </remarks>
public sealed class LogFile : IDisposable
{
    private const long MaxBytes = 4 << 20;

    private readonly Lock _gate = new();
    private readonly FileStream _hold;
    private readonly FileStream _file;
    private string _last = "";

    public LogFile(string dataFolder)
    {
        (_hold, var name) = Hold(dataFolder);
        Path = System.IO.Path.Combine(dataFolder, name + ".log");
        if (File.Exists(Path)) File.Move(Path, System.IO.Path.Combine(dataFolder, name + ".previous.log"), overwrite: true);
        _file = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        if (name != "game") Write(LogLevel.Warning, $"Another game is running on {dataFolder}, so this one writes its log to {Path}.");
    }

    public string Path { get; }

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

    public void Dispose()
    {
        _file.Dispose();
        _hold.Dispose();
    }

    // The hold is a lock on a file of its own, which the system lets go of when the game ends, however it ends.
    private static (FileStream Hold, string Name) Hold(string dataFolder)
    {
        for (var number = 1; ; number++)
        {
            var name = number == 1 ? "game" : $"game.{number}";
            try
            {
                var hold = new FileStream(
                    System.IO.Path.Combine(dataFolder, name + ".log.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return (hold, name);
            }
            catch (IOException) when (number < 100)
            {
            }
        }
    }
}
