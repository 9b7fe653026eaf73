namespace Velmora.Platform;

/// <summary>What a web view reports, on the game's thread.</summary>
public sealed record WebViewHandlers
{
    public Action<string>? Message { get; init; }
    public Action<string>? Error { get; init; }
    public Action<string>? HttpError { get; init; }
    public Action<string>? Started { get; init; }
    public Action<string>? Loaded { get; init; }
    public Action<string>? Hooked { get; init; }
    public Action<string>? Cookies { get; init; }
}
