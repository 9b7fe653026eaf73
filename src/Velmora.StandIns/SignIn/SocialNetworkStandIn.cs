using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the social network; its app events go to the journal.</summary>
public sealed class SocialNetworkStandIn(string dataFolder, EventJournal journal)
    : ProviderStandIn(dataFolder, Credential.SocialNetwork), ISocialNetwork
{
    /// <summary>Raised with the name of each app event that arrives, with or without consent.</summary>
    public event Action<string>? Logged;

    public bool IsInitialized { get; private set; }

    public string? AccessToken => IsLoggedIn ? Secret : null;

    public void Initialize(Action done) => Later(() =>
    {
        IsInitialized = !Fails;
        done();
    });

    public void ActivateApp() => journal.Write("social", "activate_app", new Dictionary<string, object?>());

    public void LogIn(IReadOnlyList<string> permissions, Action<string> answer) => Ask(given => answer(ErrorOf(given)));

    public void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?> parameters)
    {
        if (Fails) throw new InvalidOperationException(Failure);
        Logged?.Invoke(name);
        journal.Write("social", name, valueToSum == 0 ? parameters : parameters.Append(new("value_to_sum", valueToSum)));
    }
}
