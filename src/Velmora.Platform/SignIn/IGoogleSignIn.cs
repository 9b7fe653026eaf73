namespace Velmora.Platform;

/// <summary>The Google sign-in client. It answers on the game's thread.</summary>
public interface IGoogleSignIn
{
    void RequestToken(Action<SignInAnswer> answer);

    /// <summary>Signs out without revoking the token.</summary>
    void SignOut();
}
