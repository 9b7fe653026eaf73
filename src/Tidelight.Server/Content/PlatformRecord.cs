namespace Tidelight.Server;

/// <summary>What a client is told before it signs in, for both platforms.</summary>
internal sealed class PlatformRecord
{
    public bool ActiveUserTacking { get; set; }

    public Platform Aos { get; set; } = new();

    public Platform Ios { get; set; } = new();
}
