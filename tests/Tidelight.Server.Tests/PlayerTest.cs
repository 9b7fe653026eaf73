namespace Tidelight.Server.Tests;

/// <summary>The base of tests that need one server and one signed-in player, with 20 energy and 50 diamonds.</summary>
public abstract class PlayerTest : IDisposable
{
    protected PlayerTest() => Player = Harbour.NewPlayer();

    protected Harbour Harbour { get; } = new();

    protected Player Player { get; }

    public void Dispose() => Harbour.Dispose();
}
