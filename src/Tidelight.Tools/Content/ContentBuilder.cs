using System.IO.Compression;
using System.IO.Hashing;
using System.Text.Json;

namespace Tidelight.Tools.Content;

/// <summary>Turns the text sources into what the game and the server read.</summary>
/// <remarks>
/// The output has resources/ (built in), bundles/ (each bundle unpacked), streaming/ (the packed bundles with their list and
/// manifest) and server/.
/// </remarks>
public sealed class ContentBuilder(string sources, string output)
{
    private const string Platform = "Android";

    // A fixed date keeps a bundle's hash the same as long as its files are.
    private static readonly DateTimeOffset EntryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Builds what is stale and tells how many files that was.</summary>
    /// <exception cref="ToolException">A source can't be built; each is named by its path from the folder above the sources.</exception>
    public int Build()
    {
        try
        {
            return BuildStale();
        }
        catch (ToolException error)
        {
            var above = Path.GetDirectoryName(Path.GetFullPath(sources).TrimEnd(Path.DirectorySeparatorChar))!;
            throw new ToolException(error.Message.Replace(above + Path.DirectorySeparatorChar, ""));
        }
    }

    private int BuildStale()
    {
        var settingsFile = Path.Combine(sources, "content.json");
        var settings = ContentSettings.Load(settingsFile);
        var resources = Directory.CreateDirectory(Path.Combine(output, "resources")).FullName;
        var packed = Path.Combine(output, "streaming", Platform);
        var ledger = new BuildLedger(Path.Combine(output, "ledger.json"));

        List<BuildStep> conversions =
        [
            .. SourceFolder.Steps(Path.Combine(sources, "builtin"), resources),
            .. SourceFolder.Steps(Path.Combine(sources, "server"), Path.Combine(output, "server")),
        ];
        List<BuildStep> copies = [], packs = [];
        foreach (var (bundle, prefix) in settings.Bundles)
        {
            var folder = Path.Combine(output, "bundles", bundle);
            var steps = SourceFolder.Steps(Path.Combine(sources, "bundles", bundle), folder).ToList();
            conversions.AddRange(steps);
            var assets = steps.ConvertAll(step =>
                (Name: prefix + Path.GetRelativePath(folder, step.Output).Replace('\\', '/'), File: step.Output));
            copies.AddRange(assets
                .Where(asset => settings.AlsoBuiltIn.Any(asset.Name.StartsWith))
                .Select(asset => BuildStep.Copy(asset.File, Path.Combine(resources, asset.Name))));
            packs.Add(new BuildStep(
                Path.Combine(packed, bundle.ToLowerInvariant()),
                [settingsFile, .. assets.Select(asset => asset.File)],
                path => Pack(path, settings.AssetRoot, assets.Select(asset => (asset.Name, File.ReadAllBytes(asset.File))))));
        }

        string[] bundles = [.. packs.Select(step => step.Output)];
        var manifest = Path.Combine(packed, Platform);
        ledger.Run(conversions);
        ledger.Run([.. packs, .. copies]);
        ledger.Run([new BuildStep(manifest, bundles, path => WriteManifest(path, bundles))]);
        ledger.Run([new BuildStep(Path.Combine(packed, "BundleData.json"), [manifest], path => WriteList(path, manifest, bundles))]);
        ledger.RemoveOrphans();
        return ledger.Made;
    }

    // Entries are stored, not deflated: pictures and music are compressed already, and music is streamed from the file.
    private static void Pack(string path, string root, IEnumerable<(string Name, byte[] Bytes)> assets)
    {
        using var zip = new ZipArchive(File.Create(path), ZipArchiveMode.Create) { Comment = root };
        foreach (var (name, bytes) in assets)
        {
            var entry = zip.CreateEntry(root + name, CompressionLevel.NoCompression);
            entry.LastWriteTime = EntryDate;
            using var stream = entry.Open();
            stream.Write(bytes);
        }
    }

    private static void WriteManifest(string path, string[] bundles)
    {
        var entries = bundles.Select(bundle =>
        {
            var bytes = File.ReadAllBytes(bundle);
            return new { Name = Path.GetFileName(bundle), Hash = Hash(bytes), Crc = Crc32.HashToUInt32(bytes) };
        });
        Pack(path, "", [("AssetBundleManifest", JsonSerializer.SerializeToUtf8Bytes(new { Bundles = entries }))]);
    }

    private static void WriteList(string path, string manifest, string[] bundles)
    {
        var sizes = bundles.ToDictionary(bundle => Path.GetFileName(bundle), bundle => new FileInfo(bundle).Length);
        File.WriteAllText(path, JsonSerializer.Serialize(new
        {
            MANIFEST_NAME = Platform,
            HASH = Hash(File.ReadAllBytes(manifest)),
            BUNDLE_SIZE = sizes,
            TOTAL_SIZE = sizes.Values.Sum(),
        }));
    }

    private static string Hash(byte[] bytes) => XxHash128.HashToUInt128(bytes).ToString("x32");
}
