using Velmora.StandIns;

namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    public BackendStandIn Backend => Service<BackendStandIn>();

    /// <summary>The stand-in for an outside service, to look into it or to make it fail.</summary>
    public T Service<T>() where T : class => World.Settings.Services.OfType<T>().First();
}
