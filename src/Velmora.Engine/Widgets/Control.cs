namespace Velmora.Engine.Widgets;

/// <summary>A component that answers the pointer where its object's collider is. A disabled one still blocks it.</summary>
public abstract class Control : Component
{
    /// <summary>Raised with true when the pointer goes down on the control, and with false when it lets go.</summary>
    public event Action<bool>? Press;

    public event Action? Click;

    /// <summary>Does what a click does, also while the control is disabled.</summary>
    public void Activate()
    {
        OnActivate();
        Click?.Invoke();
    }

    /// <summary>Whether a click or a press does anything beyond looks.</summary>
    public virtual bool IsWired =>
        Click != null || Press?.GetInvocationList().Any(handler => handler.Target is not IDecoration) == true;

    internal void SetPressed(bool isPressed)
    {
        if (isPressed) OnDrag();
        Press?.Invoke(isPressed);
    }

    /// <summary>Called when the pointer goes down on the control and whenever it moves while held.</summary>
    internal virtual void OnDrag() { }

    private protected virtual void OnActivate() { }

    protected override void OnCreate()
    {
        if (Object.Get<Collider>() == null) Object.Add<Collider>();
    }
}
