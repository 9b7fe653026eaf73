using System.Text.Json;

namespace Tidelight.Tools.Content;

/// <summary>The file content.json.</summary>
/// <param name="AssetRoot">What the name of every asset inside a bundle starts with.</param>
/// <param name="Bundles">For each folder under bundles/, the path that the game asks for its files under.</param>
/// <param name="AlsoBuiltIn">Beginnings of the paths of bundle assets that are needed before the bundles load.</param>
public sealed record ContentSettings(string AssetRoot, Dictionary<string, string> Bundles, string[] AlsoBuiltIn)
{
    public static ContentSettings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<ContentSettings>(File.ReadAllText(path), JsonSerializerOptions.Web)!;
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            throw new ToolException($"{path}: {error.Message}");
        }
    }
}
