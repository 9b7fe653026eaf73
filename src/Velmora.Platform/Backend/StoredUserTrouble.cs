namespace Velmora.Platform;

/// <summary>What went wrong with the user that this device remembers, and where everything that was there is kept.</summary>
/// <param name="What">What happened.</param>
/// <param name="File">The file that remembers the user.</param>
/// <param name="KeptAs">Where the damaged or refused content was put, untouched.</param>
public sealed record StoredUserTrouble(StoredUserTrouble.Kind What, string File, string KeptAs)
{
    public enum Kind
    {
        /// <summary>The file was damaged, and its copy has taken its place: the user is kept.</summary>
        Restored,

        /// <summary>Neither the file nor its copy can be read.</summary>
        Unreadable,

        /// <summary>The server does not know the user.</summary>
        Refused,
    }

    /// <summary>The user can no longer sign in from this device.</summary>
    public bool IsLost => What != Kind.Restored;
}
