namespace Velmora.Platform;

/// <summary>What the device tells about itself.</summary>
public interface IDevice
{
    string AppIdentifier { get; }

    bool IsNetworkReachable { get; }

    /// <summary>The part of the screen that no notch covers, in device pixels from the bottom left.</summary>
    Area SafeArea { get; }

    /// <summary>Opens a web or mail link in the system's own program; false when none could take it.</summary>
    bool OpenLink(string url);
}
