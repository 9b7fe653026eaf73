/*
 * Loads an SVG file, puts the files it includes in place of its include elements, and renders the
 * resulting single tree to a picture. Load starts Read, which calls itself for each include and
 * returns a finished tree, so Render sees no includes. Along the way _files collects the paths
 * read, and _inclusions numbers the included copies to keep their ids apart.
 */
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tidelight.Tools.Content;

/// <summary>An SVG source with its includes resolved.</summary>
/// <remarks>
/// <c>&lt;include href="_parts/boat.svg" transform="…" hull="#2E6F83"/&gt;</c> becomes a group that holds the other file's
/// elements. Every attribute also replaces <c>{name}</c> in that file, whose root may give defaults as <c>default-name</c>.
/// Ids are local to each inclusion.
/// </remarks>
public sealed class Drawing
{
    /// <summary>
    /// A limit on depth, not a ban on repeated paths, because one drawing may include the same part
    /// many times. The source has depth 0, so a file at depth 17 is refused.
    /// </summary>
    private const int MaxIncludeDepth = 16;
    private static readonly string[] GroupAttributes = ["transform", "opacity", "filter", "clip-path", "mask"];

    private readonly HashSet<string> _files = [];
    private readonly XElement _root;
    private int _inclusions;

    private Drawing(string path) => _root = Read(path, [], depth: 0);

    /// <summary>The source and everything that it includes.</summary>
    public IReadOnlyCollection<string> Files => _files;

    public static Drawing Load(string path) => new(Path.GetFullPath(path));

    public static void SavePng(SKImage image, string path)
    {
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        File.WriteAllBytes(path, data!.ToArray());
    }

    public SKImage Render(float scale = 1)
    {
        using var svg = new SKSvg();
        // Indentation could add visible spaces between pieces of text, so the tree is written
        // without it.
        var picture = svg.FromSvg(_root.ToString(SaveOptions.DisableFormatting));
        if (picture == null || picture.CullRect.IsEmpty) throw new ToolException($"{_files.First()}: the drawing has no size.");

        var size = picture.CullRect.Size;
        using var surface = SKSurface.Create(
            new SKImageInfo((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale)));
        // Scaling the canvas before drawing makes the shapes render at the final resolution, where
        // enlarging a finished picture would blur them.
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    /// <summary>
    /// The arguments belong to this one inclusion, and the file's defaults are added to the same
    /// dictionary.
    /// </summary>
    private XElement Read(string path, Dictionary<string, string> arguments, int depth)
    {
        if (depth > MaxIncludeDepth) throw new ToolException($"{path}: the drawing includes itself.");
        _files.Add(path);
        var root = Parse(path);

        // TryAdd lets a given value win: with default-hull="red" and an include that has
        // hull="blue", {hull} becomes blue.
        foreach (var fallback in root.Attributes().Where(a => a.Name.LocalName.StartsWith("default-")))
            arguments.TryAdd(fallback.Name.LocalName["default-".Length..], fallback.Value);
        // Must come before the includes are expanded, so that an include with hull="{hull}" passes
        // the value on to its part.
        foreach (var (name, value) in arguments) Replace(root, $"{{{name}}}", value);
        // Also before expansion: parts arrive with their own prefixes and must not get a second
        // one, and a clip-path on an include still has to follow this file's renamed id.
        if (depth > 0) MakeIdsLocal(root);

        // The list is taken first because ReplaceWith changes the tree being walked.
        foreach (var include in root.Descendants().Where(element => element.Name.LocalName == "include").ToList())
        {
            var given = include.Attributes().ToDictionary(a => a.Name.LocalName, a => a.Value);
            if (!given.Remove("href", out var href)) throw new ToolException($"{path}: an include has no href.");
            var part = Read(Path.GetFullPath(href, Path.GetDirectoryName(path)!), given, depth + 1);
            var attributes = include.Attributes().Where(a => GroupAttributes.Contains(a.Name.LocalName));
            // Just the part's child elements move into the group. Its root is dropped, so a fill
            // or viewBox set there has no effect here.
            include.ReplaceWith(new XElement(root.Name.Namespace + "g", attributes, part.Elements()));
        }
        return root;
    }

    private static XElement Parse(string path)
    {
        try
        {
            return XElement.Load(path);
        }
        catch (Exception error) when (error is XmlException or IOException)
        {
            throw new ToolException($"{path}: {error.Message}");
        }
    }

    private void MakeIdsLocal(XElement root)
    {
        var prefix = $"i{++_inclusions}-";
        foreach (var id in root.Descendants().Attributes("id").ToList())
        {
            var name = id.Value;
            id.Value = prefix + name;
            // The closing parenthesis keeps "sky" from matching inside "skyline": in the first
            // inclusion url(#sky) becomes url(#i1-sky) and url(#skyline) is left for its own id.
            Replace(root, $"url(#{name})", $"url(#{id.Value})");
            foreach (var link in root.Descendants().Attributes().Where(a => a.Name.LocalName == "href" && a.Value == "#" + name))
                link.Value = "#" + id.Value;
        }
    }

    /// <summary>
    /// Text nodes are covered as well as attributes, so placeholders work in captions and url()
    /// references in style elements follow their ids.
    /// </summary>
    private static void Replace(XElement root, string from, string to)
    {
        foreach (var attribute in root.DescendantsAndSelf().Attributes()) attribute.Value = attribute.Value.Replace(from, to);
        foreach (var text in root.DescendantNodes().OfType<XText>()) text.Value = text.Value.Replace(from, to);
    }
}
