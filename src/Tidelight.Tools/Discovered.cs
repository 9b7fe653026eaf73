namespace Tidelight.Tools;

/// <summary>The tools' implementations of an interface, each known by its class's name without a suffix, in lower case.</summary>
public static class Discovered<T>
{
    public static IEnumerable<string> Names(string suffix) => Types(suffix).Select(entry => entry.Name);

    /// <summary>An instance of each wanted one, or of all when none is named.</summary>
    public static List<(string Name, T Instance)> Create(string suffix, string[]? wanted) =>
    [
        .. Types(suffix)
            .Where(entry => wanted is not { Length: > 0 } || wanted.Contains(entry.Name))
            .Select(entry => (entry.Name, (T)Activator.CreateInstance(entry.Type)!)),
    ];

    private static IEnumerable<(string Name, Type Type)> Types(string suffix) =>
        from type in typeof(T).Assembly.GetTypes()
        where type.IsAssignableTo(typeof(T)) && !type.IsAbstract
        orderby type.Name
        select (type.Name.Replace(suffix, "").ToLowerInvariant(), type);
}
