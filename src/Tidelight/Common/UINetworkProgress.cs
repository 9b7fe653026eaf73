namespace Tidelight;

/// <summary>The overlay that blocks input while the game waits for the server or for an outside service.</summary>
public sealed class UINetworkProgress : UIBaseNetworkProgress;
