using System.Security.Cryptography;
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>Stands in for a sign-in provider: a sheet, and as the player's identity a random secret kept on this device.</summary>
public abstract class ProviderStandIn(string dataFolder, string provider) : StandIn
{
    private readonly StoredRecord<Identity> _identity = new(dataFolder, $"sign-in-{provider}");

    public bool IsLoggedIn => _identity.Value.IsLoggedIn;

    protected string Secret => _identity.Value.Secret;

    /// <summary>Ends the login. The secret stays, so that the next one finds the same account.</summary>
    public void LogOut() => _identity.Change(identity => identity.IsLoggedIn = false);

    protected void Ask(Action<SignInAnswer> answer) => Later(() =>
    {
        if (Fails) answer(new SignInAnswer(false, "", ""));
        else Sheet.Open("SignIn", isAccepted => answer(isAccepted ? Admit() : new SignInAnswer(false, "", "Cancelled.")), provider);
    });

    protected static string ErrorOf(SignInAnswer answer) => answer is { IsSuccess: false, Error: "" } ? Failure : answer.Error;

    private SignInAnswer Admit()
    {
        _identity.Change(identity =>
        {
            if (identity.Secret.Length == 0) identity.Secret = RandomNumberGenerator.GetHexString(64);
            identity.IsLoggedIn = true;
        });
        return new SignInAnswer(true, Secret, "");
    }

    internal sealed class Identity
    {
        public string Secret = "";
        public bool IsLoggedIn;
    }
}
