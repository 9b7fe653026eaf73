namespace Tidelight;

/// <summary>The content and server versions that belong to one client version.</summary>
public sealed class VersionData
{
    public int VERSION_CODE;
    public int BUNDLE_VERSION;
    public int SERVER_VERSION;
    public string STATE = "";
}
