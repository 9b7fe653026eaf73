namespace Velmora.Platform;

/// <summary>How a provider's sign-in ended; the error is empty when there was none.</summary>
public sealed record SignInAnswer(bool IsSuccess, string IdToken, string Error)
{
    // The token is a secret, so it must not reach a log.
    public override string ToString() => IsSuccess ? "signed in" : Error;
}
