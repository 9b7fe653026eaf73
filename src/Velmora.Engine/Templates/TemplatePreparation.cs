using System.Reflection;

namespace Velmora.Engine.Templates;

/// <summary>
/// Makes the look-ups that building an expanded template makes, without building it: its component classes, and the members
/// that its attributes, binds and events name. Their answers are cached, so the frame that first builds it finds them ready.
/// </summary>
/// <remarks>
/// Any thread may do this. Nothing is made and nothing is reported: whatever is wrong is found again, and named, where the
/// template is built.
/// </remarks>
internal sealed class TemplatePreparation(TemplateLibrary library)
{
    private static readonly HashSet<string> OnObject = ["name", "tag", "layer", "active", "at", "script", "bind", "blocks"];

    public void Prepare(TemplateNode root) => PrepareObject(root, []);

    // Scripts are given nearest first, as the builder looks for a field or a method in them.
    private void PrepareObject(TemplateNode node, List<Type> scriptsAbove)
    {
        if (TemplateBuilder.PartTypesOf(node) is not { } parts) return;
        List<Type> owners = [.. parts];
        if (node["blocks"] == "true" || node["reach"] != null) owners.Add(typeof(Collider));
        List<Type> own = [];
        if (node["script"] is { } script && library.ComponentType(script) is { } scriptType)
        {
            owners.Add(scriptType);
            if (TemplateBuilder.IsScript(scriptType)) own.Add(scriptType);
        }
        foreach (var child in node.Children)
        {
            if (child.Kind == "Component" && child["type"] is { } name && library.ComponentType(name) is { } type &&
                TemplateBuilder.IsScript(type))
                own.Add(type);
        }
        owners.Add(typeof(Transform));
        List<Type> scripts = [.. own, .. scriptsAbove];

        foreach (var (attribute, text) in node.Attributes)
        {
            if (OnObject.Contains(attribute) || (attribute == "sprite" && parts.Contains(typeof(Sprite)))) continue;
            PrepareAttribute(owners, scripts, attribute, text);
        }
        if (node["bind"] is { } fields) PrepareBind(scripts, fields);

        foreach (var child in node.Children)
        {
            switch (child.Kind)
            {
                case "Component":
                    if (child["type"] is { } name && library.ComponentType(name) is { } type) Fill(child, type, scripts, "type");
                    break;
                case "Item":
                    if (child["of"] is { } list && FindField(scripts, list) is { } field &&
                        Members.ElementOf(Members.TypeOf(field)) is { } element)
                        Fill(child, element, scripts, "of");
                    break;
                case "Clip":
                    Fill(child, typeof(Clip), scripts);
                    foreach (var part in child.Children)
                    {
                        if (part.Kind == "Event") Fill(part, typeof(ClipEvent), scripts);
                        else if (part.Kind == "Track") Fill(part, typeof(Track), scripts);
                    }
                    break;
                default:
                    PrepareObject(child, scripts);
                    break;
            }
        }
    }

    private void Fill(TemplateNode node, Type target, List<Type> scripts, string? except = null)
    {
        foreach (var (attribute, text) in node.Attributes)
        {
            if (attribute == "bind") PrepareBind(scripts, text);
            else if (attribute != except) PrepareAttribute([target], scripts, attribute, text);
        }
    }

    private void PrepareAttribute(List<Type> owners, List<Type> scripts, string attribute, string text)
    {
        if (attribute.Length == 0) return;
        MemberInfo? member = null;
        foreach (var owner in owners)
        {
            if ((member = Members.ForAttribute(owner, attribute)) != null) break;
        }
        if (member == null) return;
        var type = Members.TypeOf(member);
        if (type.IsSubclassOf(typeof(Delegate))) PrepareHandler(scripts, text);
        else if (type != typeof(SceneObject) && type != typeof(Transform) && !type.IsSubclassOf(typeof(Component)))
            PrepareValue(type, text);
    }

    private static void PrepareBind(List<Type> scripts, string fields)
    {
        foreach (var name in fields.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (FindField(scripts, name) is { } member) Members.ElementOf(Members.TypeOf(member));
        }
    }

    private static MemberInfo? FindField(List<Type> scripts, string name)
    {
        foreach (var script in scripts)
        {
            if (Members.Settable(script, name) is { } member) return member;
        }
        return null;
    }

    private static void PrepareHandler(List<Type> scripts, string name)
    {
        foreach (var script in scripts)
        {
            var found = false;
            foreach (var method in Members.Methods(script, name))
            {
                method.GetParameters();
                found = true;
            }
            if (found) return;
        }
    }

    // Only values that need nothing but their text: pictures, videos, templates and colours are looked up where they are used.
    private void PrepareValue(Type type, string text)
    {
        var plain = Members.ElementOf(type) ?? Nullable.GetUnderlyingType(type) ?? type;
        if (!plain.IsEnum && !plain.IsPrimitive && plain != typeof(Vector2)) return;
        try
        {
            TemplateValues.Parse(type, text, library);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            // Named where the template is built.
        }
    }
}
