using System.Text.Json.Nodes;

namespace Tidelight.Tools.Publishing;

/// <summary>What the version record says of one platform, with the node that it was read from.</summary>
public sealed record PlatformVersions(
    string Name, int EssentialVersion, int ReviewVersion, List<BaseVersionData> Versions, JsonObject Node);
