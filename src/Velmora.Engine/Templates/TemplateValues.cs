using System.Globalization;

namespace Velmora.Engine.Templates;

/// <summary>Turns the text of an attribute into a value of its member's type.</summary>
internal static class TemplateValues
{
    /// <exception cref="FormatException">The text is no such value, or names an asset that does not exist.</exception>
    public static object Parse(Type type, string text, TemplateLibrary library)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string)) return text;
        if (type == typeof(Vector2)) return ParseVector(text);
        if (type == typeof(Color)) return library.ColorOf(text);
        if (type == typeof(Material)) return new Material((MaterialKind)Parse(typeof(MaterialKind), text, library));
        if (type == typeof(Template)) return library.Find(text) ?? throw Missing("template", text);
        if (type == typeof(Atlas)) return Asset<Atlas>("atlas", "Atlas/" + text);
        if (type == typeof(VideoClip)) return Asset<VideoClip>("video", text);
        if (type == typeof(Texture))
            return text.StartsWith("Textures/") ? Asset<Texture>("picture", text) : ParseSprite(text).Texture;
        if (type.IsEnum) return Enum.TryParse(type, text, out var member) ? member : throw Missing(type.Name, text);
        if (Members.ElementOf(type) is { } element)
        {
            var items = text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
            return Members.Collect(type, [.. items.Select(item => Parse(element, item, library))]);
        }
        return type.IsPrimitive
            ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
            : throw new FormatException($"A {type.Name} cannot be written as an attribute.");
    }

    /// <summary>Whether a value of the type is a picture, an atlas or a video, or a list of them, which are loaded by name.</summary>
    public static bool IsAsset(Type type)
    {
        type = Members.ElementOf(type) ?? Nullable.GetUnderlyingType(type) ?? type;
        return type == typeof(Texture) || type == typeof(Atlas) || type == typeof(VideoClip);
    }

    /// <summary>Reads "Item/item_107": an atlas and one of its sprites.</summary>
    public static (Atlas Atlas, string Name, Texture Texture) ParseSprite(string text)
    {
        if (text.Split('/') is not [var atlasName, var name]) throw new FormatException($"\"{text}\" is not Atlas/sprite.");
        var atlas = Asset<Atlas>("atlas", "Atlas/" + atlasName);
        return (atlas, name, atlas.Find(name) ?? throw Missing("sprite", text));
    }

    /// <summary>Reads "x,y", or one number for both.</summary>
    public static Vector2 ParseVector(string text) => text.Split(',') switch
    {
        [var both] => new Vector2(float.Parse(both, CultureInfo.InvariantCulture)),
        [var x, var y] => new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture)),
        _ => throw new FormatException($"\"{text}\" is not x,y."),
    };

    private static T Asset<T>(string kind, string path) where T : class =>
        World.Current.Assets.Find<T>(path) ?? throw Missing(kind, path);

    private static FormatException Missing(string kind, string name) => new($"There is no {kind} \"{name}\".");
}
