/*
 * Keeps a delegate for each method name set through the indexer; both Call overloads look the name
 * up there, and an unset name or a failing owner throws NativeCallException.
 */
using Velmora.Platform;

namespace Velmora.StandIns;

/// <summary>A made-up object of the phone: a table of named calls.</summary>
public sealed class NativeObject(StandIn owner, string name) : INativeObject
{
    private readonly Dictionary<string, Func<object?[], object?>> _methods = [];

    public Func<object?[], object?> this[string method]
    {
        set => _methods[method] = value;
    }

    public void Call(string method, params object?[] arguments) => Call<object?>(method, arguments);

    /// <summary>
    /// The result is cast, not converted: a body that returns a boxed int throws
    /// InvalidCastException when called as Call&lt;long&gt;.
    /// </summary>
    public T Call<T>(string method, params object?[] arguments) => !owner.Fails && _methods.TryGetValue(method, out var body)
        ? (T)body(arguments)!
        : throw new NativeCallException($"The stand-in for {name} cannot call {method}.");

    public void Dispose() { }
}
