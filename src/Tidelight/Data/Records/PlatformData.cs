namespace Tidelight;

/// <summary>The server's rules for clients of this platform.</summary>
public sealed class PlatformData
{
    /// <summary>The oldest client version allowed to run.</summary>
    public int ESSENTIAL_VERSION;

    public int REVIEW_VERSION;

    /// <summary>The store page to open for an update.</summary>
    public string URL = "";

    public VersionData VERSION = new();
    public ServerCheckData CHECK_SERVER = new();
}
