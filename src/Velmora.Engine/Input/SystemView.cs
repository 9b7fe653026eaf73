namespace Velmora.Engine.Input;

/// <summary>Marks an object as a view that lies over the game: its controls work, but <see cref="Touch"/> sees nothing of it.</summary>
public sealed class SystemView : Component
{
    /// <summary>While this has a handler and the view is shown, the back key comes here instead of reaching the game.</summary>
    public event Action? Back;

    internal bool TakesBackKey => IsLive && Back != null;

    internal void PressBack() => Back?.Invoke();
}
