/*
 * Reads a JSON index of sprite borders and one shared density up front, but fetches a sprite's
 * texture only when Find asks for it.
 */
using System.Text.Json;

namespace Velmora.Engine.Assets;

/// <summary>A set of sprites by name.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Vector4> _borders = [];
    private readonly Func<string, Texture?> _load;
    private readonly float _density;

    internal Atlas(string name, byte[] index, Func<string, Texture?> load)
    {
        (Name, _load) = (name, load);
        using var json = JsonDocument.Parse(index);
        _density = json.RootElement.GetProperty("Density").GetSingle();
        foreach (var sprite in json.RootElement.GetProperty("Borders").EnumerateObject())
        {
            float[] edges = [.. sprite.Value.EnumerateArray().Select(edge => edge.GetSingle())];
            // Four numbers are kept as they are; otherwise the first serves all four, so [6]
            // becomes 6, 6, 6, 6.
            _borders[sprite.Name] = edges.Length == 4 ? new Vector4(edges) : new Vector4(edges[0]);
        }
    }

    public string Name { get; }

    public IEnumerable<string> SpriteNames => _borders.Keys;

    public Texture? Find(string spriteName)
    {
        // The name must match the index in case too. Density and border come from the index, so
        // they are set on the texture before it is handed out.
        if (!_borders.TryGetValue(spriteName, out var border) || _load(spriteName) is not { } texture) return null;
        (texture.Density, texture.Border) = (_density, border);
        return texture;
    }
}
