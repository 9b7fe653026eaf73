using System.IO.Compression;
using System.IO.Hashing;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Driver;

/// <summary>
/// The built content with one asset of a bundle rewritten, and that bundle published again by itself: its manifest and list
/// vouch for the new bytes, as they would for a bundle that was published without the content check. The server keeps the
/// tables that it had.
/// </summary>
public sealed class RepublishedContent : IDisposable
{
    private const string Platform = "Android";
    private const string ManifestAsset = "AssetBundleManifest";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tidelight-");

    /// <summary>Rewrites the asset, such as "Scripts/SELECT.json", in the bundle of that name, such as "scripts".</summary>
    public RepublishedContent(string bundle, string asset, Func<string, string> change)
    {
        var original = ContentFolder.Locate();
        Folder = new ContentFolder(_folder.FullName);
        foreach (var file in Directory.EnumerateFiles(original.Root, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Folder.Root, Path.GetRelativePath(original.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        Rewrite(Bundle(bundle), asset, change);
        Republish(bundle);
    }

    public ContentFolder Folder { get; }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Rewrites a table of records, given as JSON nodes, in place.</summary>
    public static Func<string, string> Rows(Action<JsonArray> change) => text =>
    {
        var rows = JsonNode.Parse(text)!.AsArray();
        change(rows);
        return rows.ToJsonString();
    };

    private string Bundle(string name) => Path.Combine(Folder.Streaming, Platform, name);

    private static void Rewrite(string bundle, string asset, Func<string, string> change)
    {
        using var zip = ZipFile.Open(bundle, ZipArchiveMode.Update);
        var name = zip.Comment + asset;
        var entry = zip.GetEntry(name) ?? throw new DriverException($"The bundle {bundle} has no {asset}.");
        string text;
        using (var reader = new StreamReader(entry.Open())) text = reader.ReadToEnd();
        entry.Delete();
        using var writer = new StreamWriter(zip.CreateEntry(name, CompressionLevel.NoCompression).Open());
        writer.Write(change(text));
    }

    // The manifest names the bundle's hash and CRC, and the list names the manifest's hash and every bundle's size.
    private void Republish(string bundle)
    {
        var bytes = File.ReadAllBytes(Bundle(bundle));
        var manifestFile = Bundle(Platform);
        using (var zip = ZipFile.Open(manifestFile, ZipArchiveMode.Update))
        {
            var entry = zip.GetEntry(zip.Comment + ManifestAsset)!;
            JsonNode manifest;
            using (var stream = entry.Open()) manifest = JsonNode.Parse(stream)!;
            var row = manifest["Bundles"]!.AsArray().Single(row => (string?)row!["Name"] == bundle)!;
            row["Hash"] = Hash(bytes);
            row["Crc"] = Crc32.HashToUInt32(bytes);
            entry.Delete();
            using var written = zip.CreateEntry(zip.Comment + ManifestAsset, CompressionLevel.NoCompression).Open();
            written.Write(JsonSerializer.SerializeToUtf8Bytes(manifest));
        }

        var listFile = Bundle("BundleData.json");
        var list = JsonNode.Parse(File.ReadAllText(listFile))!;
        list["HASH"] = Hash(File.ReadAllBytes(manifestFile));
        list["BUNDLE_SIZE"]![bundle] = bytes.LongLength;
        list["TOTAL_SIZE"] = list["BUNDLE_SIZE"]!.AsObject().Sum(size => (long)size.Value!);
        File.WriteAllText(listFile, list.ToJsonString());
    }

    private static string Hash(byte[] bytes) => XxHash128.HashToUInt128(bytes).ToString("x32");
}
