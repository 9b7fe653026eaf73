namespace Velmora.Platform;

/// <summary>Values that the maker can change without a new build.</summary>
public interface IRemoteConfig
{
    Task FetchAsync();

    /// <summary>Makes the values that were last fetched the current ones.</summary>
    void Activate();

    /// <summary>The current value, or the empty text.</summary>
    string GetString(string key);
}
