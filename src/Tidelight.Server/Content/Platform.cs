namespace Tidelight.Server;

/// <summary>The client versions of one platform, and which of them may run.</summary>
internal sealed class Platform
{
    public int EssentialVersion { get; set; }

    public int ReviewVersion { get; set; }

    /// <summary>The store page; a path stands for a page of this server.</summary>
    public string Url { get; set; } = "";

    public Maintenance CheckServer { get; set; } = new();

    /// <summary>By version name.</summary>
    public Dictionary<string, ClientVersion> Version { get; set; } = [];

    public bool Allows(int serverVersion) =>
        Version.Values.Any(entry => entry.ServerVersion == serverVersion && entry.VersionCode >= EssentialVersion);

    internal sealed record ClientVersion(int VersionCode, int BundleVersion, int ServerVersion, string State = "");

    internal sealed record Maintenance(string Format = "", long Stdt = 0, long Eddt = 0, int Type = 0);
}
