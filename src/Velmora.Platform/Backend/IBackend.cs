namespace Velmora.Platform;

/// <summary>The cloud backend as a whole. Its tasks, like those of its services, end on other threads.</summary>
public interface IBackend
{
    IAuth Auth { get; }

    /// <summary>Whether everything that the backend needs is available.</summary>
    Task<bool> CheckDependenciesAsync();

    /// <summary>A file on this computer that the backend needs and has found damaged, such as a built-in server's database;
    /// none while there is none. A failure then is no matter of the connection, and trying again cannot mend it.</summary>
    string? DamagedFile { get; }

    /// <summary>The full address of a page or file on the maker's host; a full address is given back as it is.</summary>
    string ResolveUrl(string address);
}
