using System.Text.Json;

namespace Velmora.StandIns;

/// <summary>A stand-in's memory: a JSON file in the data folder that only the user can read, and a copy of it beside it.</summary>
/// <remarks>
/// A damaged file is copied to ".damaged" and the copy takes its place; when neither reads, the record starts afresh and
/// <see cref="Damage"/> says so, so that what hangs on it (an account) is not replaced without a word.
/// </remarks>
internal sealed class StoredRecord<T>(string dataFolder, string name) where T : class, new()
{
    private readonly string _path = Path.Combine(dataFolder, "Services", name + ".json");
    private readonly Lock _lock = new();
    private T? _value;

    public string FilePath => _path;

    /// <summary>What was found wrong when the file was read; none when it read, or was not there.</summary>
    public StoredDamage? Damage { get; private set; }

    private string CopyPath => _path + ".bak";

    public T Value
    {
        get
        {
            lock (_lock) return _value ??= Load();
        }
    }

    public void Change(Action<T> change)
    {
        lock (_lock)
        {
            var before = RecordJson.Write(Value);
            change(Value);
            var after = RecordJson.Write(Value);
            if (after != before) Save(after);
        }
    }

    /// <summary>Copies the file and its copy aside, and starts afresh; the file itself is replaced only by the next change.</summary>
    /// <returns>Where the file was copied.</returns>
    public string KeepAside(string reason)
    {
        lock (_lock)
        {
            var aside = $"{_path}.{reason}-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            CopyIfThere(_path, aside);
            CopyIfThere(CopyPath, aside + ".bak");
            _value = new T();
            return aside;
        }
    }

    private void Save(string json)
    {
        try
        {
            AtomicFile.Write(_path, json, isPrivate: true);
            AtomicFile.Write(CopyPath, json, isPrivate: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{_path} was not saved: {error.Message}");
        }
    }

    // A damaged file is copied aside and left where it is, so that a start that ends before the player decides loses nothing.
    private T Load()
    {
        var (value, error) = Read(_path);
        if (value != null) return value;

        var aside = _path + ".damaged";
        if (error != null)
        {
            CopyIfThere(_path, aside);
            Log.Error($"{_path} is damaged and was copied to {aside}: {error}");
        }
        var (copy, copyError) = Read(CopyPath);
        if (copy != null)
        {
            AtomicFile.Write(_path, File.ReadAllText(CopyPath), isPrivate: true);
            Log.Warning($"{_path} was put back from its copy {CopyPath}.");
            if (error != null) Damage = new StoredDamage(IsRestored: true, aside);
            return copy;
        }
        if (error == null && copyError == null) return new T();

        if (copyError != null)
        {
            CopyIfThere(CopyPath, CopyPath + ".damaged");
            Log.Error($"The copy {CopyPath} is damaged as well: {copyError}");
        }
        Damage = new StoredDamage(IsRestored: false, error != null ? aside : CopyPath + ".damaged");
        return new T();
    }

    private static void CopyIfThere(string path, string aside)
    {
        try
        {
            if (File.Exists(path)) File.Copy(path, aside, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be copied to {aside}: {error.Message}");
        }
    }

    private static (T? Value, string? Error) Read(string path)
    {
        if (!File.Exists(path)) return (null, null);
        try
        {
            return (RecordJson.Read<T>(File.ReadAllText(path)), null);
        }
        catch (JsonException error)
        {
            return (null, error.Message);
        }
    }
}

/// <param name="IsRestored">The copy took the damaged file's place; otherwise the record started afresh.</param>
/// <param name="KeptAs">Where the damaged file was copied.</param>
internal sealed record StoredDamage(bool IsRestored, string KeptAs);
