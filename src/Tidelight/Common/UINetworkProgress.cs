namespace Tidelight;

/// <summary>The overlay that blocks input while the game waits for the server or for an outside service.</summary>
public sealed class UINetworkProgress : UIBaseNetworkProgress
{
    private static RunEvent<bool>[] BusyEvents => [TapjoyManager.OnConnect, AppLovinManager.OnConnect, TovrinManager.OnConnect];

    public override void Initialization()
    {
        base.Initialization();
        foreach (var busy in BusyEvents) Follow(busy);
    }
}
