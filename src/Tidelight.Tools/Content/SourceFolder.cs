using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Tidelight.Tools.Content.Sound;
using Tidelight.Tools.Content.Video;

namespace Tidelight.Tools.Content;

/// <summary>Decides what each file of a source folder is built into.</summary>
/// <remarks>
/// A name that starts with "_" is a shared piece and is not built by itself. The JSON arrays in a folder "NAME.d" are joined
/// into the table "NAME.json". A folder inside "Atlas" is an atlas whose drawings are its sprites.
/// </remarks>
public static class SourceFolder
{
    // Sprites are drawn at twice their design size, so that they stay sharp on a dense display.
    private const int SpriteDensity = 2;

    public static IEnumerable<BuildStep> Steps(string folder, string output)
    {
        if (!Directory.Exists(folder)) yield break;
        var files = Visible(Directory.GetFiles(folder));
        if (folder.EndsWith(".d"))
        {
            yield return new BuildStep(Path.ChangeExtension(output, ".json"), files, path => JoinTables(files, path));
            yield break;
        }

        var isAtlas = Path.GetFileName(Path.GetDirectoryName(folder)) == "Atlas";
        if (isAtlas) yield return new BuildStep(output + ".asset", files, path => WriteAtlas(files, path));
        foreach (var file in files) yield return Step(file, Path.Combine(output, Path.GetFileName(file)), isAtlas);
        foreach (var child in Visible(Directory.GetDirectories(folder)))
        {
            foreach (var step in Steps(child, Path.Combine(output, Path.GetFileName(child)))) yield return step;
        }
    }

    private static BuildStep Step(string source, string output, bool isSprite) => Path.GetExtension(source) switch
    {
        ".svg" => new(Path.ChangeExtension(output, ".png"), [source], path => Draw(source, path, isSprite ? SpriteDensity : 1)),
        ".score" => SoundFile.Step(source, output),
        ".film" => new(Path.ChangeExtension(output, ".mp4"), [source], path => FilmRenderer.Write(source, path)),

        // The game would read a damaged table as an empty one, and play a damaged script as a black screen.
        ".json" => new(output, [source], path =>
        {
            JsonSource.Read(source);
            File.Copy(source, path, overwrite: true);
        }),
        _ => BuildStep.Copy(source, output),
    };

    internal static string[] Visible(string[] paths) =>
        [.. paths.Where(path => Path.GetFileName(path)[0] is not ('_' or '.')).Order(StringComparer.Ordinal)];

    private static IEnumerable<string> Draw(string source, string output, int density)
    {
        var drawing = Drawing.Load(source);
        using var image = drawing.Render(density);
        Drawing.SavePng(image, output);
        return drawing.Files;
    }

    // A sprite that stretches names its fixed edges on its root: data-border="left,top,right,bottom", or one number for all.
    private static void WriteAtlas(string[] sprites, string output)
    {
        var borders = sprites.ToDictionary(
            sprite => Path.GetFileNameWithoutExtension(sprite),
            sprite => ((string?)XElement.Load(sprite).Attribute("data-border") ?? "0").Split(',').Select(int.Parse).ToArray());
        File.WriteAllText(output, JsonSerializer.Serialize(new { Density = SpriteDensity, Borders = borders }));
    }

    private static void JoinTables(string[] sections, string output)
    {
        var rows = new List<string>();
        var owners = new Dictionary<string, string>();
        foreach (var section in sections)
        {
            foreach (var row in JsonSource.ReadTable(section))
            {
                if (row?["INDEX"]?.ToString() is { } index && !owners.TryAdd(index, section))
                    throw new ToolException($"{section}: INDEX {index} is already in {owners[index]}.");
                rows.Add(row?.ToJsonString() ?? "null");
            }
        }
        File.WriteAllText(output, $"[\n{string.Join(",\n", rows)}\n]\n");
    }
}
