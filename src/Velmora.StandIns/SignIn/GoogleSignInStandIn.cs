/*
 * Passes the shared sign-in's answer on unchanged, so a simulated failure arrives with an empty
 * error text.
 */
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the Google sign-in.</summary>
public sealed class GoogleSignInStandIn(string dataFolder) : ProviderStandIn(dataFolder, Credential.Google), IGoogleSignIn
{
    public void RequestToken(Action<SignInAnswer> answer) => Ask(answer);

    public void SignOut() => LogOut();
}
