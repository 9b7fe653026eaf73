using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Engine.Templates;

/// <summary>Finds the fields, properties, events and methods that templates name, private and inherited ones included.</summary>
internal static class Members
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), MemberInfo[]> Found = new();
    private static readonly ConcurrentDictionary<Type, ILookup<string, MemberInfo>> Own = new();

    /// <summary>The member behind an attribute: "m_Speed" as it is, "fontSize" as FontSize, "onClick" as the event Click.</summary>
    public static MemberInfo? ForAttribute(object owner, string attribute) =>
        (attribute.StartsWith("on", StringComparison.Ordinal)
            ? Named(owner, attribute[2..]).OfType<EventInfo>().FirstOrDefault()
            : null) ??
        Settable(owner, attribute) ??
        Settable(owner, char.ToUpperInvariant(attribute[0]) + attribute[1..]);

    public static MemberInfo? Settable(object owner, string name) =>
        Array.Find(Named(owner, name), member => member is FieldInfo or PropertyInfo { CanWrite: true });

    public static IEnumerable<MethodInfo> Methods(object owner, string name) => Named(owner, name).OfType<MethodInfo>();

    public static Type TypeOf(MemberInfo member) => member switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        _ => ((EventInfo)member).EventHandlerType!,
    };

    /// <summary>The type of an array's or a list's elements; none for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : type.GetElementType();

    public static void Set(object owner, MemberInfo member, object? value)
    {
        if (member is FieldInfo field) field.SetValue(owner, value);
        else if (member is PropertyInfo property) property.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        else ((EventInfo)member).AddEventHandler(owner, (Delegate?)value);
    }

    /// <summary>Adds to a member that is an array or a list, and sets any other.</summary>
    public static void SetOrAdd(object owner, MemberInfo member, object value)
    {
        var type = TypeOf(member);
        if (ElementOf(type) == null)
        {
            Set(owner, member, value);
            return;
        }
        var earlier = (IEnumerable?)(member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner));
        Set(owner, member, Collect(type, [.. earlier?.Cast<object>() ?? [], value]));
    }

    public static object Collect(Type listOrArray, object[] values)
    {
        var array = Array.CreateInstance(ElementOf(listOrArray)!, values.Length);
        Array.Copy(values, array, values.Length);
        return listOrArray.IsArray ? array : Activator.CreateInstance(listOrArray, [array])!;
    }

    /// <summary>Whether a class below the given one, the class itself included, declares a method of that name without
    /// parameters, such as an override.</summary>
    public static bool DeclaresMethodBelow(Type type, Type root, string name)
    {
        for (; type != root && type.BaseType != null; type = type.BaseType)
        {
            if (OwnMembers(type)[name].Any(member => member is MethodInfo method && method.GetParameters().Length == 0)) return true;
        }
        return false;
    }

    private static MemberInfo[] Named(object owner, string name) => Found.GetOrAdd((owner.GetType(), name), static key =>
    {
        var members = new List<MemberInfo>();
        for (var type = key.Item1; type != null; type = type.BaseType) members.AddRange(OwnMembers(type)[key.Item2]);
        return [.. members];
    });

    // Each class's own members are read once, all together: asking the runtime for them by name reads the class's
    // metadata again for every name, for each class that it derives from, which the first copy of a large screen paid for
    // by more than ten milliseconds. They come in the order that asking by name gives.
    private static ILookup<string, MemberInfo> OwnMembers(Type type) => Own.GetOrAdd(type, static type =>
        type.GetMethods(Declared).Cast<MemberInfo>()
            .Concat(type.GetProperties(Declared))
            .Concat(type.GetEvents(Declared))
            .Concat(type.GetFields(Declared))
            .ToLookup(member => member.Name, StringComparer.Ordinal));
}
