using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the backend's analytics; nothing leaves the machine.</summary>
public sealed class AnalyticsStandIn(EventJournal journal) : StandIn, IAnalytics
{
    /// <summary>Raised for each event that arrives, with or without consent.</summary>
    public event Action<string, IReadOnlyList<KeyValuePair<string, object>>>? Logged;

    public EventJournal Journal => journal;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (Fails) throw new InvalidOperationException(Failure);
        Logged?.Invoke(name, parameters);
        journal.Write("analytics", name, parameters);
    }

    public void SetConsent(bool analyticsStorage, bool adStorage) => journal.SetConsent(analyticsStorage && adStorage);
}
