namespace Velmora.Engine.Scene;

/// <summary>A named node of the scene that carries components.</summary>
public sealed class SceneObject
{
    public const string DefaultLayer = "UI";

    private Component[] _components = [];

    public SceneObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Transform.SetParent(parent);
    }

    public World World { get; } = World.Current;
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>The render layer, which picks the camera; an object that was given none has its parent's.</summary>
    public string Layer
    {
        get => OwnLayer ?? Transform.Parent?.Object.Layer ?? DefaultLayer;
        set => OwnLayer = value;
    }

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object and all its parents are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's widget; it has one at most.</summary>
    public Widget? Widget { get; private set; }

    internal Collider? Collider { get; private set; }
    internal string? OwnLayer { get; private set; }

    public void SetActive(bool isActive)
    {
        ActiveSelf = isActive;
        RefreshActive();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        component.Create();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    /// <summary>The nearest component of a type on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.Object.GetInParents<T>();

    /// <summary>The components of a type on this object and below it, hidden ones included.</summary>
    public IEnumerable<T> GetInChildren<T>() =>
        Transform.Descendants().Prepend(Transform).SelectMany(transform => transform.Object._components.OfType<T>());

    /// <summary>The first object of that name below this one.</summary>
    public SceneObject? Find(string name) => Transform.Descendants().FirstOrDefault(child => child.Object.Name == name)?.Object;

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => World.Doom(this);

    public void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        RefreshActive();
        foreach (var component in _components) component.Destroy();
        foreach (var child in Transform.Children.ToArray()) child.Object.DestroyNow();
        Transform.Unlink();
    }

    public override string ToString() => Transform.Parent == null ? Name : $"{Transform.Parent.Object}/{Name}";

    internal void Attach(Component component)
    {
        if (component is Widget widget)
        {
            Widget = Widget == null ? widget : throw new InvalidOperationException($"\"{Name}\" has a widget already.");
            Transform.NoteDepthChange();
        }
        if (component is Collider collider) Collider = collider;
        _components = [.. _components, component];
        component.Attach(this);
    }

    internal void Detach(Component component)
    {
        if (component == Widget) Widget = null;
        if (component == Collider) Collider = null;
        _components = Array.FindAll(_components, other => other != component);
        World.NoteDeadComponent();
    }

    internal void RefreshActive()
    {
        var isActive = ActiveSelf && !IsDestroyed && (Transform.Parent?.Object.IsActive ?? true);
        if (isActive == IsActive) return;
        IsActive = isActive;

        // Children first, so that a component that is told finds its whole object in the new state.
        foreach (var child in Transform.Children.ToArray()) child.Object.RefreshActive();
        foreach (var component in _components) component.RefreshLiveness();
    }
}
