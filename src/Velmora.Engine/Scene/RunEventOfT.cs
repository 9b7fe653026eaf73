namespace Velmora.Engine.Scene;

/// <summary>A static event whose subscribers belong to the running world.</summary>
public sealed class RunEvent<T>
{
    private readonly RunValue<Action<T>?> _handlers = new();

    public bool HasSubscribers => _handlers.Value != null;

    public void Add(Action<T> handler) => _handlers.Value += handler;

    public void Remove(Action<T> handler) => _handlers.Value -= handler;

    public void Clear() => _handlers.Value = null;

    public void Raise(T argument) => _handlers.Value?.Invoke(argument);
}
