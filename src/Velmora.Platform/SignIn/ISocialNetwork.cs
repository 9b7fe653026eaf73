namespace Velmora.Platform;

/// <summary>The social network's login and app events. It answers on the game's thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The current access token, which outlasts the run; none without a login.</summary>
    string? AccessToken { get; }

    void Initialize(Action done);

    void ActivateApp();

    /// <summary>Logs in with read permissions and answers the error text, which is empty on success.</summary>
    void LogIn(IReadOnlyList<string> permissions, Action<string> answer);

    void LogOut();

    void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?> parameters);
}
