/*
 * Parses the manifest's JSON into bundle versions at once, so a single bad entry rejects the whole
 * list.
 */
using System.Text.Json;

namespace Velmora.Engine.Assets;

/// <summary>The list of all bundles of one content version.</summary>
public sealed class BundleManifest
{
    internal BundleManifest(byte[] file)
    {
        try
        {
            using var json = JsonDocument.Parse(file);
            Bundles = [.. json.RootElement.GetProperty("Bundles").EnumerateArray().Select(bundle => new BundleVersion(
                bundle.GetProperty("Name").GetString() ?? "",
                BundleVersion.ParseHash(bundle.GetProperty("Hash").GetString() ?? ""),
                bundle.GetProperty("Crc").GetUInt32()))];
        }
        catch (Exception error) when (error is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // A missing property, a value of the wrong kind and a malformed hash all become the
            // one exception that AssetSource.Load reports as a damaged asset.
            throw new InvalidDataException(error.Message, error);
        }
    }

    public IReadOnlyList<BundleVersion> Bundles { get; }
}
