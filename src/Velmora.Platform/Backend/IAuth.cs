namespace Velmora.Platform;

/// <summary>The backend's accounts. The signed-in user is remembered between runs.</summary>
public interface IAuth
{
    /// <summary>The signed-in user's id; none when nobody is signed in.</summary>
    string? UserId { get; }

    /// <summary>Asks the backend whether the signed-in user still stands.</summary>
    Task ReloadAsync();

    Task SignInAnonymouslyAsync();

    Task SignInAsync(Credential credential);

    Task LinkAsync(Credential credential);

    void SignOut();

    /// <summary>Set when the remembered user was damaged or refused. While a lost user is set, no new guest is made.</summary>
    StoredUserTrouble? Trouble { get; }

    /// <summary>Forgets the trouble once the player has been told; after a lost user, the next guest sign-in makes a new one.</summary>
    void ClearTrouble();
}
