using System.Reflection;

namespace Velmora.Engine.Templates;

/// <summary>Reads templates from the built-in resources and expands their styles and includes.</summary>
public sealed class TemplateLibrary
{
    private const int MaxNesting = 24;

    private readonly Func<string, string?> _readXml;
    private readonly Dictionary<string, Template?> _templates = [];

    // Each file as it was parsed: a part that many templates include, or one template many times, is read once. Expanding
    // only ever makes new nodes from these.
    private readonly Dictionary<string, TemplateNode?> _parsed = [];
    private readonly Lazy<TemplateNode[]> _sheet;
    private readonly Lazy<ILookup<string, Type>> _types;

    /// <summary><paramref name="readXml"/> gives the text at a resource path, or none.</summary>
    public TemplateLibrary(Func<string, string?> readXml, IEnumerable<Assembly> assemblies, string styleSheet)
    {
        _readXml = readXml;
        _sheet = new(() => Read(styleSheet)?.Children.ToArray() ?? []);
        _types = new(() => assemblies.Append(typeof(Component).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component)))
            .ToLookup(type => type.Name));
    }

    /// <summary>The template at a resource path; none when there is none.</summary>
    public Template? Find(string path)
    {
        if (!_templates.TryGetValue(path, out var template))
            _templates[path] = template = Read(path) is { } root ? new Template(this, path, Expand(root, 0)) : null;
        return template;
    }

    /// <summary>Reads every template again where it is next asked for, as after its files have changed.</summary>
    public void Forget()
    {
        _templates.Clear();
        _parsed.Clear();
    }

    /// <summary>A colour of the style sheet by name, or one written in hexadecimal.</summary>
    public Color ColorOf(string text) => Color.Parse(FromSheet("Color", text)?["value"] ?? text);

    internal Type? ComponentType(string name) => _types.Value[name].FirstOrDefault();

    private TemplateNode? FromSheet(string kind, string name) =>
        Array.Find(_sheet.Value, node => node.Kind == kind && node["name"] == name);

    private TemplateNode? Read(string path)
    {
        if (!_parsed.TryGetValue(path, out var node))
            _parsed[path] = node = _readXml(path) is { } xml ? TemplateNode.Parse(path + ".xml", xml) : null;
        return node;
    }

    private TemplateNode Expand(TemplateNode node, int nesting)
    {
        if (nesting > MaxNesting) throw node.Error("Styles or includes are nested without end.");
        if (node.Kind == "Include")
        {
            var path = node["template"] ?? throw node.Error("An Include needs a template.");
            var included = Read(path) ?? throw node.Error($"There is no template \"{path}\".");
            return Expand(Apply(included, node, "template") with { Kind = included.Kind }, nesting + 1);
        }
        if (node["style"] is { } name)
        {
            var style = FromSheet("Style", name) ?? throw node.Error($"There is no style \"{name}\".");
            return Expand(Apply(style, node, "style"), nesting + 1);
        }

        // The style that is named like an element applies to every one of them, last.
        if (FromSheet("Style", node.Kind) is { } standard) node = Apply(standard, node, "style");
        return node with { Children = [.. node.Children.Select(child => Expand(child, nesting + 1))] };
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
}
