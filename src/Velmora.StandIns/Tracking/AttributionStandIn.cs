using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the attribution service; nothing leaves the machine.</summary>
public sealed class AttributionStandIn(EventJournal journal) : StandIn, IAttribution
{
    /// <summary>Raised with the token of each event that arrives, with or without consent.</summary>
    public event Action<string>? Tracked;

    public void Start(string appToken, bool isSandbox, AttributionLogLevel logLevel) =>
        Track("session", new Dictionary<string, string> { ["environment"] = isSandbox ? "sandbox" : "production" });

    public void Track(string eventToken, IReadOnlyDictionary<string, string> callbackParameters)
    {
        if (Fails) return;
        Tracked?.Invoke(eventToken);
        journal.Write("attribution", eventToken, callbackParameters);
    }
}
