namespace Velmora.Platform;

/// <summary>The service that tells which advertisement brought a player.</summary>
public interface IAttribution
{
    void Start(string appToken, bool isSandbox, AttributionLogLevel logLevel);

    void Track(string eventToken, IReadOnlyDictionary<string, string> callbackParameters);
}
