/*
 * Turns the shared sign-in's answer into an AppleUser, where ErrorOf gives a failure without text
 * the common message.
 */
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for the Apple sign-in.</summary>
public sealed class AppleSignInStandIn(string dataFolder) : ProviderStandIn(dataFolder, Credential.Apple), IAppleSignIn
{
    public void LogIn(Action<AppleUser> answer) =>
        Ask(given => answer(new AppleUser { IdToken = given.IdToken, Error = ErrorOf(given) }));
}
