namespace Velmora.StandIns;

/// <summary>Where the stand-ins for analytics and attribution write: lines of JSON in the data folder, and only with consent.</summary>
/// <remarks>
/// Lines are written on another thread, in the order that they came, as the services that these stand in for send theirs:
/// the first event that the game logged cost its frame more than ten milliseconds of setting up the writer.
/// </remarks>
public sealed class EventJournal
{
    /// <summary>A file that has reached this size replaces the older one, so at most two are kept.</summary>
    public const int MaxBytes = 256 << 10;

    private readonly StoredRecord<Consent> _consent;
    private readonly Lock _gate = new();
    private Task _written = Task.CompletedTask;

    public EventJournal(string dataFolder)
    {
        _consent = new(dataFolder, "analytics");
        FilePath = Path.Combine(dataFolder, "Services", "events.jsonl");

        // A game that is closed right after an event still has it written.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Written.Wait(TimeSpan.FromSeconds(2));
    }

    public string FilePath { get; }

    /// <summary>Done once everything asked of the journal so far is on disk.</summary>
    public Task Written
    {
        get
        {
            lock (_gate) return _written;
        }
    }

    private string OlderFilePath => FilePath + ".old";

    /// <summary>Remembers the consent; withdrawing it also removes what was written.</summary>
    public void SetConsent(bool isGiven)
    {
        _consent.Change(consent => consent.IsGiven = isGiven);
        if (isGiven) return;
        Later(() =>
        {
            foreach (var path in new[] { FilePath, OlderFilePath }.Where(File.Exists)) File.Delete(path);
        });
    }

    public void Write<T>(string sink, string name, IEnumerable<KeyValuePair<string, T>> parameters)
    {
        if (!_consent.Value.IsGiven) return;
        var entry = new Entry<T>(Time.UtcNow, sink, name, new OrderedDictionary<string, T>(parameters));
        Later(() =>
        {
            var line = RecordJson.Write(entry);
            if (new FileInfo(FilePath) is { Exists: true, Length: >= MaxBytes }) File.Move(FilePath, OlderFilePath, overwrite: true);
            File.AppendAllText(FilePath, line + "\n");
        });
    }

    // Each change waits for the one before; one that fails is told in the game's log, and the next is still made.
    private void Later(Action change)
    {
        var world = World.CurrentOrNull;
        lock (_gate)
        {
            _written = _written.ContinueWith(_ =>
            {
                try
                {
                    change();
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    var warning = $"{FilePath} was not updated: {error.Message}";
                    if (world != null) world.Post(() => Log.Warning(warning));
                    else Log.Warning(warning);
                }
            }, TaskScheduler.Default);
            world?.Track(_written);
        }
    }

    // Named as in the file.
    internal sealed record Entry<T>(DateTimeOffset time, string sink, string name, OrderedDictionary<string, T> parameters);

    internal sealed class Consent
    {
        public bool IsGiven;
    }
}
