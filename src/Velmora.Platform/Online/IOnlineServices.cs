namespace Velmora.Platform;

/// <summary>The online services that come with the platform.</summary>
public interface IOnlineServices
{
    bool IsInitialized { get; }

    /// <summary>Starts them; the task ends on another thread.</summary>
    Task InitializeAsync(string environment);
}
