namespace Velmora.Platform;

/// <summary>A sign-in provider's proof of who the player is.</summary>
public sealed record Credential(string Provider, string Token)
{
    public const string Google = "google";
    public const string SocialNetwork = "social";
    public const string Apple = "apple";

    // The token is a secret, so it must not reach a log.
    public override string ToString() => $"{Provider} credential";
}
