using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Engine.Templates;

/// <summary>Reads templates from the built-in resources and expands their styles and includes.</summary>
public sealed class TemplateLibrary
{
    private const int MaxNesting = 24;

    private readonly Func<string, string?> _readXml;
    private readonly string _styleSheet;
    private readonly Source _main;

    // Filled on the world's thread only; read by the worker too, which leaves alone what is there.
    private readonly ConcurrentDictionary<string, Template?> _templates = new();

    // Made by the worker, each with the count of changed resources that it was read at, and taken by Find.
    private readonly ConcurrentDictionary<string, (int Changes, Template Template)> _prepared = new();
    private readonly Lazy<TemplateNode[]> _sheet;
    private readonly Lazy<ILookup<string, Type>> _types;
    private volatile Func<int>? _changes;

    /// <summary><paramref name="readXml"/> gives the text at a resource path, or none.</summary>
    public TemplateLibrary(Func<string, string?> readXml, IEnumerable<Assembly> assemblies, string styleSheet)
    {
        (_readXml, _styleSheet) = (readXml, styleSheet);
        _main = new Source(readXml, () => _sheet!.Value);
        _sheet = new(() => Read(styleSheet, _main)?.Children.ToArray() ?? []);

        // Whichever thread first asks makes it, and the other does not wait for that but makes its own.
        _types = new(() => assemblies.Append(typeof(Component).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component)))
            .ToLookup(type => type.Name), LazyThreadSafetyMode.PublicationOnly);
    }

    /// <summary>The template at a resource path; none when there is none. Only for the thread that runs the world.</summary>
    public Template? Find(string path)
    {
        if (_templates.TryGetValue(path, out var template)) return template;
        template = _prepared.TryRemove(path, out var ready) && ready.Changes == _changes?.Invoke()
            ? ready.Template
            : Read(path, _main) is { } root ? new Template(this, path, Expand(root, 0, _main)) : null;
        _templates[path] = template;
        return template;
    }

    /// <summary>The worker that reads templates ahead; done before it has started, and once it has been through all of
    /// them.</summary>
    public Task Preparation { get; internal set; } = Task.CompletedTask;

    /// <summary>How many templates have been read ahead and not yet asked for.</summary>
    public int Prepared => _prepared.Count;

    /// <summary>A colour of the style sheet by name, or one written in hexadecimal.</summary>
    public Color ColorOf(string text) => Color.Parse(FromSheet(_main, "Color", text)?["value"] ?? text);

    /// <summary>
    /// On another thread: reads, expands and looks up the members of the templates at these paths that have not been asked
    /// for, so that <see cref="Find"/> and the first copy of each are quick. A template that cannot be read is left to Find,
    /// which names what is wrong.
    /// </summary>
    /// <param name="readXml">Gives the text at a resource path as the library's own reader would, from any thread, without
    /// reporting anything; none when it cannot.</param>
    /// <param name="changes">Counts the changes to the resources: a template read before one is read again.</param>
    internal void Prepare(IEnumerable<string> paths, Func<string, string?> readXml, Func<int> changes, CancellationToken stop)
    {
        _changes = changes;
        var preparation = new TemplatePreparation(this);
        (TemplateNode[] Nodes, int Changes)? sheet = null;
        foreach (var path in paths)
        {
            if (stop.IsCancellationRequested) return;
            if (_templates.ContainsKey(path) || _prepared.ContainsKey(path)) continue;
            var seen = changes();
            try
            {
                // The sheet that Find expands with, once it has one.
                if (_sheet.IsValueCreated) sheet = (_sheet.Value, seen);
                else if (sheet?.Changes != seen)
                    sheet = (Read(_styleSheet, new Source(readXml, () => []))?.Children.ToArray() ?? [], seen);
                var nodes = sheet.Value.Nodes;
                var source = new Source(readXml, () => nodes);
                if (Read(path, source) is not { } root) continue;
                var template = new Template(this, path, Expand(root, 0, source));
                preparation.Prepare(template.Root);
                _prepared.TryAdd(path, (seen, template));
            }
            catch (Exception)
            {
                // Whatever went wrong, Find reads the template again on the world's thread and names it there.
            }
        }
    }

    internal Type? ComponentType(string name) => _types.Value[name].FirstOrDefault();

    private static TemplateNode? FromSheet(Source source, string kind, string name) =>
        Array.Find(source.Sheet(), node => node.Kind == kind && node["name"] == name);

    private static TemplateNode? Read(string path, Source source) =>
        source.ReadXml(path) is { } xml ? TemplateNode.Parse(path + ".xml", xml) : null;

    private static TemplateNode Expand(TemplateNode node, int nesting, Source source)
    {
        if (nesting > MaxNesting) throw node.Error("Styles or includes are nested without end.");
        if (node.Kind == "Include")
        {
            var path = node["template"] ?? throw node.Error("An Include needs a template.");
            var included = Read(path, source) ?? throw node.Error($"There is no template \"{path}\".");
            return Expand(Apply(included, node, "template") with { Kind = included.Kind }, nesting + 1, source);
        }
        if (node["style"] is { } name)
        {
            var style = FromSheet(source, "Style", name) ?? throw node.Error($"There is no style \"{name}\".");
            return Expand(Apply(style, node, "style"), nesting + 1, source);
        }

        // The style that is named like an element applies to every one of them, last.
        if (FromSheet(source, "Style", node.Kind) is { } standard) node = Apply(standard, node, "style");
        return node with { Children = [.. node.Children.Select(child => Expand(child, nesting + 1, source))] };
    }

    // Lays a use over its definition: parameters are filled in, other attributes override, and children go to the Slot.
    private static TemplateNode Apply(TemplateNode definition, TemplateNode use, string reference)
    {
        var own = new OrderedDictionary<string, string>(use.Attributes);
        own.Remove(reference);
        var arguments = new Dictionary<string, string>();

        // Where each argument that the use gives was written, so that a wrong one is named there.
        var givenAt = new Dictionary<string, string>();
        foreach (var parameter in (definition["params"] ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = parameter.Split('=', 2);
            arguments[parts[0]] = own.Remove(parts[0], out var given) ? given : parts.ElementAtOrDefault(1) ?? "";
            if (given != null) givenAt[parts[0]] = use.GivenAt?.GetValueOrDefault(parts[0]) ?? use.Place;
        }

        var hasSlot = false;
        var result = Fill(definition);
        result.Attributes.Remove("params");
        if (definition.Kind == "Style") result.Attributes.Remove("name");
        foreach (var (name, value) in own) result.Attributes[name] = value;
        if (!hasSlot) result.Children.AddRange(use.Children);
        var resultGivenAt = new Dictionary<string, string>(result.GivenAt ?? new Dictionary<string, string>());
        foreach (var name in own.Keys) resultGivenAt.Remove(name);
        foreach (var (name, place) in use.GivenAt ?? new Dictionary<string, string>())
        {
            if (own.ContainsKey(name)) resultGivenAt[name] = place;
        }
        return result with { Kind = use.Kind, Place = use.Place, GivenAt = resultGivenAt.Count == 0 ? null : resultGivenAt };

        TemplateNode Fill(TemplateNode node)
        {
            var filled = node with { Attributes = [], Children = [], GivenAt = null };
            var given = new Dictionary<string, string>();
            foreach (var (name, value) in node.Attributes)
            {
                var text = Substitute(value);
                if (name == "if" || (text == "" && value != "")) continue;
                filled.Attributes[name] = text;
                if (givenAt.FirstOrDefault(argument => value.Contains($"{{{argument.Key}}}")) is { Value: { } place }) given[name] = place;
            }
            if (given.Count > 0) filled = filled with { GivenAt = given };
            foreach (var child in node.Children.Where(child => child["if"] is not { } condition || Substitute(condition) != ""))
            {
                hasSlot |= child.Kind == "Slot";
                filled.Children.AddRange(child.Kind == "Slot" ? use.Children : [Fill(child)]);
            }
            return filled;
        }

        string Substitute(string value) =>
            value.Contains('{')
                ? arguments.Aggregate(value, (text, argument) => text.Replace($"{{{argument.Key}}}", argument.Value))
                : value;
    }

    // Where templates and the style sheet are read from: the library's own reader, or the worker's.
    private sealed record Source(Func<string, string?> ReadXml, Func<TemplateNode[]> Sheet);
}
