namespace Velmora.Platform;

/// <summary>What an Apple sign-in tells about the player, or the error that ended it.</summary>
public sealed class AppleUser
{
    public string UserId { get; init; } = "";
    public string Email { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public string IdToken { get; init; } = "";
    public string AuthorizationCode { get; init; } = "";
    public string Error { get; init; } = "";
    public int UserDetectionStatus { get; init; }
}
