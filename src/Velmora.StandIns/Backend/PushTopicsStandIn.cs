using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for push messages with a record of the joined topics; nobody sends to them.</summary>
public sealed class PushTopicsStandIn(string dataFolder) : StandIn, IPushTopics
{
    private readonly StoredRecord<SortedSet<string>> _topics = new(dataFolder, "push-topics");

    public event Action<string>? TokenReceived { add { } remove { } }

    public event Action<string>? MessageReceived { add { } remove { } }

    public IReadOnlyCollection<string> Joined => _topics.Value;

    public void Join(string topic)
    {
        if (!Fails) _topics.Change(topics => topics.Add(topic));
    }

    public void Leave(string topic)
    {
        if (!Fails) _topics.Change(topics => topics.Remove(topic));
    }
}
