using System.Runtime.CompilerServices;

namespace Tidelight.Tools.Content.Checks;

/// <summary>The assets, tables and texts that the game has at one time: the built-in ones, or those of the bundles.</summary>
internal sealed class Scope
{
    private readonly HashSet<string> _assets;
    private readonly string _where;
    private readonly string _textTable;

    private Scope(Sources sources, string scripts, string textTable, string where, IEnumerable<string> assets, StringComparer names)
    {
        (Sources, ScriptsFolder, _textTable, _where) = (sources, Path.Combine(sources.Root, scripts), textTable, where);
        _assets = assets.ToHashSet(names);
        Texts = Table<TextRow>(textTable).By(row => row.INDEX);
    }

    public Sources Sources { get; }

    public string ScriptsFolder { get; }

    public IEnumerable<string> Assets => _assets;

    public IReadOnlyDictionary<int, Row<TextRow>> Texts { get; }

    /// <summary>The names are those that the build would give, so nothing has to be built first.</summary>
    public static (Scope BuiltIn, Scope Bundled) Load(Sources sources)
    {
        var settings = ContentSettings.Load(Path.Combine(sources.Root, "content.json"));
        var bundled = settings.Bundles.SelectMany(bundle => Names(Path.Combine("bundles", bundle.Key), bundle.Value)).ToList();
        var builtIn = Names("builtin", "").Concat(bundled.Where(name => settings.AlsoBuiltIn.Any(name.StartsWith)));
        return (
            new Scope(sources, "builtin/Scripts", "STRING_LOCAL", "built in", builtIn, StringComparer.Ordinal),
            new Scope(sources, "bundles/Scripts", "STRING_SERVER", "in the bundles", bundled, StringComparer.OrdinalIgnoreCase));

        IEnumerable<string> Names(string folder, string prefix)
        {
            var source = Path.Combine(sources.Root, folder);
            return SourceFolder.Steps(source, source)
                .Select(step => prefix + Path.GetRelativePath(source, step.Output).Replace('\\', '/'));
        }
    }

    public List<Row<T>> Table<T>(string name) => Sources.Read<T>(Path.Combine(ScriptsFolder, name));

    public bool Has(string asset) => _assets.Contains(asset);

    /// <summary>Whether the table's file is there but can't be read, which is reported once, in that file.</summary>
    public bool IsUnreadable(string table) => Sources.Unreadable.Contains(FileOf(table));

    /// <summary>Whether the table's file lost rows, because it or one of its rows can't be read.</summary>
    public bool IsDamaged(string table) => Sources.Damaged.Contains(FileOf(table));

    private string FileOf(string table) => Sources.At(Path.Combine(ScriptsFolder, table + ".json")).File;

    /// <summary>The field, such as CHARACTER BODY, is named where the path alone would not say what asks for the picture.</summary>
    public void RequirePicture(Place place, string path, string field = "") =>
        Require(place, "picture", path, Has($"{path}.png"), field);

    public void RequireSprite(Place place, string path) => Require(place, "sprite", path, Has($"Atlas/{path}.png"));

    public void RequireVideo(Place place, string path) => Require(place, "video", path, Has($"{path}.mp4"));

    public void RequireSound(Place place, string path) => Require(place, "sound", path, Has($"{path}.ogg") || Has($"{path}.wav"));

    /// <summary>Code 0 stands for no text.</summary>
    public void RequireTexts(Place place, params int[] codes)
    {
        foreach (var code in codes) RequireText(place, code, "");
    }

    /// <summary>Code 0 stands for no text. The field is named as it is written in the source, such as SCRIPT.NAME_CODE.</summary>
    public void RequireText(Place place, int code, [CallerArgumentExpression(nameof(code))] string field = "")
    {
        if (code == 0 || Texts.ContainsKey(code)) return;
        var name = string.Join('.', field.Split('.').SkipWhile(part => part.Any(char.IsLower)));
        place.Report($"{(name == "" ? "" : $"{name} {code}: ")}There is no text {code} in {_textTable}.");
    }

    private void Require(Place place, string kind, string path, bool exists, string field = "")
    {
        if (!exists) place.Report($"{(field == "" ? "" : $"{field}: ")}There is no {kind} \"{path}\" {_where}.");
    }
}
