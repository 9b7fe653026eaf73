/*
 * Turns an expanded node tree into live scene objects in three phases. BuildObject walks the tree
 * first, creating objects, attaching components and parsing plain values as it goes. Event
 * handlers, object references and bind fields are queued in _links meanwhile, and run once the
 * whole tree stands. Build then calls Create on the collected components, unless this is a trial.
 * The lists and _root belong to a single build, so each copy needs a builder of its own.
 */
using System.Reflection;

namespace Velmora.Engine.Templates;

/// <summary>Makes the scene objects of one copy of an expanded template.</summary>
/// <param name="library">Where the template's types, styles and includes come from.</param>
/// <param name="isTrial">Only finds what is wrong: pictures are not looked up, and no component is brought to life.</param>
internal sealed class TemplateBuilder(TemplateLibrary library, bool isTrial = false)
{
    /// <summary>
    /// Kept in the order in which Create is called: BuildObject appends an object's parts only
    /// after its children have appended theirs.
    /// </summary>
    private readonly List<Component> _components = [];
    /// <summary>
    /// The components that bind, Item and event attributes may target. NewScript decides which ones
    /// enter.
    /// </summary>
    private readonly HashSet<Component> _scripts = [];

    // Names of objects, fields and methods are looked up once everything exists.
    private readonly List<(TemplateNode Node, Action Link)> _links = [];
    /// <summary>
    /// The first object made. It is the one destroyed on failure, and the upper limit of every
    /// upward search.
    /// </summary>
    private SceneObject? _root;

    public SceneObject Build(TemplateNode node, string name, Transform? parent)
    {
        try
        {
            BuildObject(node, name, parent);
            // A link must not queue another link, because adding to the list while it is
            // enumerated throws.
            foreach (var (source, link) in _links) Checked(source, link);
        }
        catch (TemplateException)
        {
            _root?.DestroyNow();
            throw;
        }

        // The links have run by now, so a trial has also checked the names they look up; the
        // caller destroys the result.
        if (isTrial) return _root!;

        // Children come first, so that a screen finds its widgets ready.
        foreach (var component in _components) component.Create();
        return _root!;
    }

    /// <summary>
    /// Rethrows the failures that bad text typically causes as a TemplateException, which is what
    /// Build cleans up after. A TemplateException from a nested call does not match the filter, so
    /// it keeps the more exact place it already has.
    /// </summary>
    private static void Checked(TemplateNode node, Action action, string? attribute = null)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException or InvalidOperationException)
        {
            throw node.Error(error.Message, attribute);
        }
    }

    /// <summary>
    /// The order counts: Set offers an attribute to the parts in turn, so a control's face is asked
    /// before the control itself.
    /// </summary>
    private static Component[] PartsOf(TemplateNode node)
    {
        return node.Kind switch
        {
            "Object" => [],
            "Widget" => [new Widget()],
            "Panel" => [new Panel()],
            "ScrollView" => [new ScrollView()],
            "Box" => [new Box()],
            "Picture" => [new Picture()],
            "Sprite" => [new Sprite()],
            "Label" => [new Label()],
            "Particles" => [new Particles()],
            "Video" => [new VideoPlayer()],
            "Grid" => [new Grid()],
            "Camera" => [new Camera()],
            "AudioSource" => [new AudioSource()],
            "Button" => [Face(), new Button()],
            "Toggle" => [Face(), new Toggle()],
            "Slider" => [Face(), new Slider()],
            "ProgressBar" => [Face(), new ProgressBar()],
            "Input" => [Face(), new TextInput()],
            _ => throw node.Error($"There is no element {node.Kind}."),
        };

        // With a sprite or an atlas the face is a Sprite, even if a texture is given too; with
        // none of the three it is a Box.
        Widget Face() => (node["sprite"] ?? node["atlas"]) != null ? new Sprite() : node["texture"] != null ? new Picture() : new Box();
    }

    private void BuildObject(TemplateNode node, string name, Transform? parent)
    {
        var item = new SceneObject(name, parent);
        _root ??= item;
        var parts = PartsOf(node).ToList();
        // Only the exact text "true" counts for blocks, while reach adds the collider whatever its
        // value.
        if (node["blocks"] == "true" || node["reach"] != null) parts.Add(new Collider());
        if (node["script"] is { } script) parts.Add(NewScript(node, script));
        // Everything is attached before any attribute is set, since SetOnObject looks at the
        // item's Widget to decide what "sprite" means.
        foreach (var part in parts) Checked(node, () => item.Attach(part));

        foreach (var (attribute, text) in node.Attributes)
        {
            Checked(node, () =>
            {
                // The object's own attributes go first, then the parts in order, and the Transform
                // last.
                if (!SetOnObject(item, attribute, text)) Set(node, item, [.. parts, item.Transform], attribute, text);
            }, attribute);
        }
        if (node["bind"] is { } fields) Bind(node, item, fields, type => Pick(item, type));

        foreach (var child in node.Children)
        {
            switch (child.Kind)
            {
                // BuildComponent and BuildClip run after the element's own attributes were set, so
                // those attributes can't reach the components added here.
                case "Component": parts.Add(BuildComponent(child, item)); break;
                case "Item": BuildItem(child, item); break;
                case "Clip": BuildClip(child, item, parts); break;
                // The first bound field serves as the name, so bind="m_Title m_Text" gives
                // "m_Title"; a name attribute replaces it later.
                default: BuildObject(child, child["bind"]?.Split(' ')[0] ?? child.Kind, item.Transform); break;
            }
        }
        _components.AddRange(parts);
    }

    /// <summary>
    /// Returns false for an attribute that is not the object's own, which sends it on to Set.
    /// </summary>
    private bool SetOnObject(SceneObject item, string attribute, string text)
    {
        switch (attribute)
        {
            case "name": item.Name = text; return true;
            case "tag": item.Tag = text; return true;
            case "layer": item.Layer = text; return true;
            case "active": item.SetActive(bool.Parse(text)); return true;
            case "at": item.Transform.Position = TemplateValues.ParseVector(text); return true;
            // Must stand before the next case, which would otherwise look the sprite up during a
            // trial.
            case "sprite" when item.Widget is Sprite && isTrial:
                return true;
            case "sprite" when item.Widget is Sprite sprite:
                (var atlas, sprite.SpriteName, _) = TemplateValues.ParseSprite(text);
                sprite.Atlas = atlas;
                return true;
            default:
                // These three are used by BuildObject itself. Accepting them here keeps Set from
                // reporting them as unknown.
                return attribute is "script" or "bind" or "blocks";
        }
    }

    private Component NewScript(TemplateNode node, string typeName)
    {
        var type = library.ComponentType(typeName) ?? throw node.Error($"There is no component class {typeName}.");
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        // Components of the engine's own assembly and decorations are left out, so a search for a
        // field or method passes over them and continues upward.
        if (type.Assembly != typeof(Component).Assembly && component is not IDecoration) _scripts.Add(component);
        return component;
    }

    private Component BuildComponent(TemplateNode node, SceneObject item)
    {
        var component = NewScript(node, node["type"] ?? throw node.Error("A Component needs a type."));
        Checked(node, () => item.Attach(component));
        // "type" has already chosen the class, so it is not set as a member.
        return Fill(node, item, component, "type");
    }

    // A record for a list field of a script.
    private void BuildItem(TemplateNode node, SceneObject item)
    {
        var name = node["of"] ?? throw node.Error("An Item needs the field that it is \"of\".");
        // This lookup happens at once, not through a link, so a Component element whose list is to
        // be filled must come before the Item.
        var (script, member) = FindField(node, item, name, "of");
        var type = Members.ElementOf(Members.TypeOf(member)) ?? throw node.Error($"{name} is not a list.", "of");
        Members.SetOrAdd(script, member, Fill(node, item, Activator.CreateInstance(type)!, "of"));
    }

    private void BuildClip(TemplateNode node, SceneObject item, List<Component> parts)
    {
        // The first Clip of an object creates the player and later ones share it. It joins the
        // caller's parts so that Create is called on it too.
        if (item.Get<ClipPlayer>() is not { } player)
        {
            parts.Add(player = new ClipPlayer());
            item.Attach(player);
        }
        var clip = Fill(node, item, new Clip());
        player.Add(clip);
        foreach (var child in node.Children)
        {
            // A Track's Target starts as the object holding the clip, before the attributes are
            // read, so one of them can replace it. A Track whose keys are missing or empty ends in
            // the error.
            if (child.Kind == "Event") clip.Events.Add(Fill(child, item, new ClipEvent()));
            else if (child.Kind == "Track" && child["keys"] is { Length: > 0 })
                clip.Tracks.Add(Fill(child, item, new Track { Target = item }));
            else throw child.Error("A Clip holds Events, and Tracks with keys.");
        }
    }

    private T Fill<T>(TemplateNode node, SceneObject item, T target, string? except = null) where T : class
    {
        foreach (var (attribute, text) in node.Attributes)
        {
            // Here bind offers the target itself to the script field, not one of the item's
            // components.
            if (attribute == "bind") Bind(node, item, text, type => type.IsInstanceOfType(target) ? target : null);
            else if (attribute != except) Checked(node, () => Set(node, item, [target], attribute, text), attribute);
        }
        return target;
    }

    /// <summary>
    /// The first owner with a matching member takes the attribute. Delegates and references to
    /// objects or components wait in _links, because what they name may not exist yet; other values
    /// are parsed immediately, except assets during a trial.
    /// </summary>
    private void Set(TemplateNode node, SceneObject item, object[] owners, string attribute, string text)
    {
        var owner = Array.Find(owners, candidate => Members.ForAttribute(candidate, attribute) != null) ??
            throw node.Error($"{node.Kind} has no attribute {attribute}.");
        var member = Members.ForAttribute(owner, attribute)!;
        var type = Members.TypeOf(member);
        if (type.IsSubclassOf(typeof(Delegate)))
            _links.Add((node, () => Members.Set(owner, member, Handler(node, item, owner, type, attribute, text))));
        else if (type == typeof(SceneObject) || type == typeof(Transform) || type.IsSubclassOf(typeof(Component)))
            _links.Add((node, () => Members.Set(owner, member, Reference(node, item, type, attribute, text))));
        else if (!isTrial || !TemplateValues.IsAsset(type))
            Members.Set(owner, member, TemplateValues.Parse(type, text, library));
    }

    private void Bind(TemplateNode node, SceneObject item, string fields, Func<Type, object?> pick) => _links.Add((node, () =>
    {
        foreach (var name in fields.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (script, member) = FindField(node, item, name, "bind");
            // For a list or array the element type is what must fit, and SetOrAdd appends. Three
            // Labels bound to one List<Label> field add three entries, in document order.
            var type = Members.ElementOf(Members.TypeOf(member)) ?? Members.TypeOf(member);
            Members.SetOrAdd(script, member, pick(type) ?? throw node.Error($"{name} needs a {type.Name}, which {node.Kind} is not.", "bind"));
        }
    }));

    /// <summary>
    /// Takes the first component that is of the type or derives from it; null means that none fits,
    /// which callers turn into an error.
    /// </summary>
    private static object? Pick(SceneObject item, Type type) =>
        type == typeof(SceneObject) ? item
        : type == typeof(Transform) ? item.Transform
        : item.Components.FirstOrDefault(type.IsInstanceOfType);

    // The nearest object of that name: below the one that asks, then below each of its parents in the template.
    private object Reference(TemplateNode node, SceneObject item, Type type, string attribute, string name)
    {
        // By now the name attributes have been applied. The widest scope is the root of this copy,
        // so objects outside it are not found.
        var target = Upward(item).Select(scope => scope.Name == name ? scope : scope.Find(name)).FirstOrDefault(found => found != null);
        // Only the nearest match counts: if it lacks the type, the search does not go on to a
        // farther object of the same name.
        return Pick(target ?? throw node.Error($"There is no object named \"{name}\".", attribute), type) ??
            throw node.Error($"\"{name}\" has no {type.Name}.", attribute);
    }

    /// <summary>
    /// Scripts on the element itself come before those of its parents, and a script without such a
    /// settable member is passed over.
    /// </summary>
    private (Component Script, MemberInfo Member) FindField(TemplateNode node, SceneObject item, string name, string attribute)
    {
        var script = Scripts(item).FirstOrDefault(candidate => Members.Settable(candidate, name) != null) ??
            throw node.Error($"No script above this element has a field {name}.", attribute);
        return (script, Members.Settable(script, name)!);
    }

    // A method may take the event's argument, the component that raises it, or nothing.
    private Delegate Handler(TemplateNode node, SceneObject item, object source, Type type, string attribute, string name)
    {
        foreach (var script in Scripts(item))
        {
            foreach (var method in Members.Methods(script, name))
            {
                // Covers methods whose signature fits the event, such as one taking a bool for
                // Action<bool>; a mismatch gives null instead of throwing.
                if (Delegate.CreateDelegate(type, script, method, throwOnBindFailure: false) is { } exact) return exact;
                var parameters = method.GetParameters();
                // What remains must take nothing, or one parameter that the raising component can
                // fill.
                if (parameters.Length > 1 || parameters.Any(parameter => !parameter.ParameterType.IsInstanceOfType(source))) continue;

                object[] arguments = parameters.Length == 0 ? [] : [source];
                // An exception in the method reaches the raiser as it is, not wrapped by
                // reflection. A return value is dropped.
                void Call() => method.Invoke(script, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                // Only these four event types can be adapted, and the event's own argument is
                // discarded; any other type needs an exact fit.
                if (type == typeof(Action)) return new Action(Call);
                if (type == typeof(Action<bool>)) return new Action<bool>(_ => Call());
                if (type == typeof(Action<float>)) return new Action<float>(_ => Call());
                if (type == typeof(Action<string>)) return new Action<string>(_ => Call());
            }
        }
        throw node.Error($"No script above this element has a fitting method {name}.", attribute);
    }

    /// <summary>
    /// Evaluated lazily from the nearest object outward, so callers that take the first match get
    /// the closest script.
    /// </summary>
    private IEnumerable<Component> Scripts(SceneObject item) =>
        Upward(item).SelectMany(scope => scope.Components).Where(_scripts.Contains);

    private IEnumerable<SceneObject> Upward(SceneObject item)
    {
        // The item must belong to this copy, or the walk would miss _root and run out of parents.
        // The root itself is yielded after the loop.
        for (; item != _root; item = item.Transform.Parent!.Object) yield return item;
        yield return item;
    }
}
