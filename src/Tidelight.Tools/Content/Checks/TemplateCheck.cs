using Tidelight.Desktop;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Tools.Content.Checks;

/// <summary>Checks the texts, sprites, pictures and videos that the screen templates name, after styles and includes.</summary>
internal sealed class TemplateCheck(Scope builtIn, Scope bundled)
{
    private const string StyleSheet = "Prefabs/UI/Shared/Styles";

    private readonly string _folder = Path.Combine(builtIn.Sources.Root, "builtin");

    /// <summary>The templates of the sources, as the game reads them.</summary>
    public static TemplateLibrary Library(Scope builtIn) => new TemplateCheck(builtIn, builtIn).NewLibrary();

    public void Run()
    {
        var library = NewLibrary();

        // The copies that are tried need a world to be made in, though nothing in them comes to life.
        var stage = Directory.CreateTempSubdirectory("tidelight-check-");
        using var world = new World(new WorldSettings(new RecordingHost(), new ContentFolder(stage.FullName), stage.FullName));
        try
        {
            var files = builtIn.Assets.Where(name => name.EndsWith(".xml") && name != StyleSheet + ".xml").ToList();
            var pieces = files.SelectMany(Includes).ToHashSet();
            foreach (var file in files) Check(library, file, isPiece: pieces.Contains(file[..^".xml".Length]));
        }
        finally
        {
            stage.Delete(recursive: true);
        }
    }

    // A piece that another template includes may bind to the fields of the screen around it, so it is tried there.
    private IEnumerable<string> Includes(string file)
    {
        try
        {
            return Walk(TemplateNode.Parse(file, ReadXml(file[..^".xml".Length])!))
                .Where(node => node.Kind == "Include").Select(node => node["template"]).OfType<string>().ToList();
        }
        catch (TemplateException)
        {
            return [];
        }

        static IEnumerable<TemplateNode> Walk(TemplateNode node) => node.Children.SelectMany(Walk).Prepend(node);
    }

    private void Check(TemplateLibrary library, string file, bool isPiece)
    {
        try
        {
            // A template with parameters is checked wherever it is included.
            var path = file[..^".xml".Length];
            if (TemplateNode.Parse(file, ReadXml(path)!)["params"] != null) return;

            var template = library.Find(path)!;
            Check(template.Root, file, template.Root.Place);

            // As the game would make it, so that an unknown element, attribute, class, field or method is named.
            if (!isPiece) template.Try();
        }
        catch (TemplateException error)
        {
            At(error.Place).Report(error.Problem);
        }
    }

    private TemplateLibrary NewLibrary() => new(ReadXml, GameSetup.ScriptAssemblies, StyleSheet);

    private string? ReadXml(string path) => builtIn.Has(path + ".xml") ? File.ReadAllText(Path.Combine(_folder, path + ".xml")) : null;

    private Place At(string fileAndLine)
    {
        var parts = fileAndLine.Split(':');
        return builtIn.Sources.At(Path.Combine(_folder, parts[0]), int.Parse(parts[1]));
    }

    // What a style or an include brought in is reported at the element of this file that used it.
    private void Check(TemplateNode node, string file, string usedAt)
    {
        if (node.Place.StartsWith(file + ":")) usedAt = node.Place;
        var place = At(usedAt);

        if (node["m_TextCode"] is { } text)
        {
            var scope = node["m_Type"] == nameof(TextInitializer.kTYPE.Local) ? builtIn : bundled;
            if (int.TryParse(text, out var code)) scope.RequireText(place, code, "m_TextCode");
            else place.Report($"\"{text}\" is not a text code.");
        }
        foreach (var (attribute, value) in node.Attributes)
        {
            if (AssetOf(attribute, value) is var (kind, asset) && !builtIn.Has(asset) && !bundled.Has(asset))
                place.Report($"There is no {kind} \"{value}\".");
        }
        foreach (var child in node.Children) Check(child, file, usedAt);
    }

    private static (string Kind, string Asset)? AssetOf(string attribute, string value) => attribute switch
    {
        "atlas" => ("atlas", $"Atlas/{value}.asset"),
        "texture" or "clipTexture" when value.StartsWith("Textures/") => ("picture", $"{value}.png"),
        "sprite" or "texture" or "clipTexture" => ("sprite", $"Atlas/{value}.png"),
        "clip" when value.StartsWith("Textures/") => ("video", $"{value}.mp4"),
        _ => null,
    };
}
