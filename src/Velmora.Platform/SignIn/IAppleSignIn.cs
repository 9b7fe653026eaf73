namespace Velmora.Platform;

/// <summary>The Apple sign-in client. It answers on the game's thread.</summary>
public interface IAppleSignIn
{
    void LogIn(Action<AppleUser> answer);
}
