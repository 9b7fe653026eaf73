namespace Velmora.Platform;

/// <summary>The backend's push messages, which are sent to everybody who has joined a topic.</summary>
public interface IPushTopics
{
    event Action<string>? TokenReceived;

    event Action<string>? MessageReceived;

    void Join(string topic);

    void Leave(string topic);
}
