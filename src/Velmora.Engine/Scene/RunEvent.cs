/*
 * Keeps its handlers in a RunValue, so one static instance has separate subscribers in each world,
 * and every call needs a current world.
 */
namespace Velmora.Engine.Scene;

/// <summary>A <see cref="RunEvent{T}"/> without an argument.</summary>
public sealed class RunEvent
{
    private readonly RunValue<Action?> _handlers = new();

    public void Add(Action handler) => _handlers.Value += handler;

    public void Remove(Action handler) => _handlers.Value -= handler;

    public void Clear() => _handlers.Value = null;

    public void Raise() => _handlers.Value?.Invoke();
}
