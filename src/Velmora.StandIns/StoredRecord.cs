using System.Text.Json;

namespace Velmora.StandIns;

/// <summary>A stand-in's memory: a JSON file in the data folder that only the user can read.</summary>
internal sealed class StoredRecord<T>(string dataFolder, string name) where T : class, new()
{
    private readonly string _path = Path.Combine(dataFolder, "Services", name + ".json");
    private readonly Lock _lock = new();
    private T? _value;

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
            if (after == before) return;
            try
            {
                AtomicFile.Write(_path, after, isPrivate: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{_path} was not saved: {error.Message}");
            }
        }
    }

    private T Load()
    {
        if (!File.Exists(_path)) return new T();
        try
        {
            return RecordJson.Read<T>(File.ReadAllText(_path));
        }
        catch (JsonException error)
        {
            File.Move(_path, _path + ".damaged", overwrite: true);
            Log.Error($"{_path} is damaged and was kept as {name}.json.damaged: {error.Message}");
            return new T();
        }
    }
}
