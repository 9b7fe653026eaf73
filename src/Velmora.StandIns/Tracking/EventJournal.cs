namespace Velmora.StandIns;

/// <summary>Where the stand-ins for analytics and attribution write: lines of JSON in the data folder, and only with consent.</summary>
public sealed class EventJournal(string dataFolder)
{
    /// <summary>A file that has reached this size replaces the older one, so at most two are kept.</summary>
    public const int MaxBytes = 256 << 10;

    private readonly StoredRecord<Consent> _consent = new(dataFolder, "analytics");

    public string FilePath { get; } = Path.Combine(dataFolder, "Services", "events.jsonl");

    private string OlderFilePath => FilePath + ".old";

    /// <summary>Remembers the consent; withdrawing it also removes what was written.</summary>
    public void SetConsent(bool isGiven)
    {
        _consent.Change(consent => consent.IsGiven = isGiven);
        if (isGiven) return;
        foreach (var path in new[] { FilePath, OlderFilePath }.Where(File.Exists)) Attempt(() => File.Delete(path));
    }

    public void Write<T>(string sink, string name, IEnumerable<KeyValuePair<string, T>> parameters)
    {
        if (!_consent.Value.IsGiven) return;
        var line = RecordJson.Write(new Entry<T>(Time.UtcNow, sink, name, new OrderedDictionary<string, T>(parameters)));
        Attempt(() =>
        {
            if (new FileInfo(FilePath) is { Exists: true, Length: >= MaxBytes }) File.Move(FilePath, OlderFilePath, overwrite: true);
            File.AppendAllText(FilePath, line + "\n");
        });
    }

    private void Attempt(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FilePath} was not updated: {error.Message}");
        }
    }

    // Named as in the file.
    internal sealed record Entry<T>(DateTimeOffset time, string sink, string name, OrderedDictionary<string, T> parameters);

    internal sealed class Consent
    {
        public bool IsGiven;
    }
}
