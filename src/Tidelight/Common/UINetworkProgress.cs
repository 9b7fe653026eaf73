namespace Tidelight;

/// <summary>The overlay that blocks input while the game waits for the server or for an outside service.</summary>
public sealed class UINetworkProgress : UIBaseNetworkProgress
{
    private static RunEvent<bool>[] BusyEvents => [TapjoyManager.OnConnect, AppLovinManager.OnConnect, TovrinManager.OnConnect];

    public override void Initialization()
    {
        base.Initialization();
        foreach (var busy in BusyEvents) busy.Add(UpdateState);
    }

    // An ad that fails to load in the background also reports that it is no longer busy.
    public override void Hide()
    {
        if (!NetworkManager.Instance.HoldsOverlay) base.Hide();
    }

    public override void DisposeObject()
    {
        foreach (var busy in BusyEvents) busy.Remove(UpdateState);
        base.DisposeObject();
    }
}
