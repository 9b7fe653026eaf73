namespace Velmora.Platform;

/// <summary>How the consent form is asked for; the defaults are those of a release.</summary>
public sealed record ConsentRequest
{
    /// <summary>Whether the test devices count as being in the European Economic Area.</summary>
    public bool PretendsEea { get; init; }

    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}
