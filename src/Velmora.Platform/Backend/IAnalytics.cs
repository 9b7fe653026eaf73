namespace Velmora.Platform;

/// <summary>The backend's analytics.</summary>
public interface IAnalytics
{
    /// <summary>Records an event; each value is a long, a double or a string.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void SetConsent(bool analyticsStorage, bool adStorage);
}
