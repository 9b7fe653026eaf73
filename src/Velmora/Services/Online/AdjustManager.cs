/*
 * Passes events to the attribution service, either directly or through a queue that OnUpdate
 * drains frame by frame. Initialization starts the service with the values of AdjustSetting.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>Starts the attribution service and sends its events, at once or at a measured pace.</summary>
public sealed class AdjustManager : SingletonGameObject<AdjustManager>
{
    /// <summary>
    /// About six events a second: 12 queued ones take about two seconds.
    /// </summary>
    private const float kLOG_INTERVAL_SEC = 0.166f;

    private readonly ThrottledQueue<AdjustEventData> m_QueueOfEvent = new(kLOG_INTERVAL_SEC, Send);

    public void Initialization() =>
        App.Service<IAttribution>().Start(AdjustSetting.AppToken, AdjustSetting.IsSandboxMode, AdjustSetting.LogLevel);

    public void Event(string eventToken, IReadOnlyDictionary<string, object?>? parameters, bool isImmediate = true)
    {
        var data = new AdjustEventData(eventToken, parameters);
        if (isImmediate) Send(data);
        else m_QueueOfEvent.Enqueue(data);
    }

    protected override void OnUpdate() => m_QueueOfEvent.Update();

    /// <summary>
    /// The invariant culture sends 1.5 as "1.5" whatever the device's language; a null value
    /// becomes the empty text and null arguments an empty dictionary.
    /// </summary>
    private static void Send(AdjustEventData data) => App.Service<IAttribution>().Track(
        data.NAME,
        data.ARGS?.ToDictionary(entry => entry.Key, entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "") ?? []);
}
