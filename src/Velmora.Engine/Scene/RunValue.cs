using System.Runtime.CompilerServices;

namespace Velmora.Engine.Scene;

/// <summary>Static state that belongs to the running world, so that several runs in one process never share it.</summary>
public sealed class RunValue<T>(Func<T>? create = null)
{
    private readonly Func<StrongBox<T>> _create = () => new StrongBox<T>(create == null ? default! : create());

    public T Value
    {
        get => Cell.Value!;
        set => Cell.Value = value;
    }

    private StrongBox<T> Cell => World.Current.RunValue(this, _create);
}
