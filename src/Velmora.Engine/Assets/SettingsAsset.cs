using System.Text.Json;

namespace Velmora.Engine.Assets;

/// <summary>A record read on first use from the built-in JSON file of its class's name, and kept for the run.</summary>
public abstract class SettingsAsset<T> where T : SettingsAsset<T>, new()
{
    private static readonly RunValue<T> Loaded = new(Load);

    public static T Instance => Loaded.Value;

    private static T Load()
    {
        if (World.Current.Assets.Load<TextAsset>(typeof(T).Name) is not { } file) return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(file.Text, SettingsJson.Options) ?? new T();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The settings {typeof(T).Name}.json are damaged: {error.Message}", error);
        }
    }
}
