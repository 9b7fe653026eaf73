namespace Velmora.Platform;

/// <summary>What the device tells about itself.</summary>
public interface IDevice
{
    string AppIdentifier { get; }

    bool IsNetworkReachable { get; }

    /// <summary>The part of the screen that no notch covers, in device pixels from the bottom left.</summary>
    Area SafeArea { get; }
}
