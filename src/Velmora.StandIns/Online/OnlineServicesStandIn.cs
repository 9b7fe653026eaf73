using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the platform's online services, of which the game uses only the start-up.</summary>
public sealed class OnlineServicesStandIn : StandIn, IOnlineServices
{
    public bool IsInitialized { get; private set; }

    public Task InitializeAsync(string environment) =>
        Task.Run(() => IsInitialized = !Fails ? true : throw new InvalidOperationException(Failure));
}
