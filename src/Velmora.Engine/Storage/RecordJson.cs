using System.Collections;
using System.Collections.Immutable;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velmora.Engine.Storage;

/// <summary>Reads and writes records by their public fields' names. A key that is absent or null keeps its default.</summary>
/// <remarks>
/// Records whose form was generated at build time (<see cref="Know"/>) are read without reflection; working a form out as the
/// program runs costs a first start tens of milliseconds for each kind of record. Either way the rules are the same.
/// </remarks>
public static class RecordJson
{
    private static ImmutableArray<IJsonTypeInfoResolver> s_Generated = [];
    private static bool s_IsPreparing;

    // How a record is read when no generated form of it is known: by reflection, as the program runs.
    private static readonly IJsonTypeInfoResolver ByReflection = new DefaultJsonTypeInfoResolver();

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new Forms().WithAddedModifier(IgnoreNulls),
    };

    /// <summary>Adds the forms generated for an assembly's records. Its options must include fields and ignore read-only
    /// properties, as these do; a record that was read before keeps the form it was read with.</summary>
    public static void Know(JsonSerializerContext generated)
    {
        ImmutableInterlocked.Update(ref s_Generated, known => known.Add(generated));
        if (Volatile.Read(ref s_IsPreparing)) Task.Run(() => Prepare(generated));
    }

    /// <summary>Compiles the code of the forms known now and later on a worker thread; the first call only.</summary>
    public static void PrepareForms()
    {
        if (Interlocked.Exchange(ref s_IsPreparing, true)) return;
        var known = s_Generated;
        Task.Run(() =>
        {
            foreach (var generated in known) Prepare(generated);
        });
    }

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"null is not a {typeof(T).Name}.");

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    // The runtime still compiles the generic code of a form's converters the first time that it reads or writes that kind of
    // record, a few milliseconds for each enumeration in it. A worker thread does that once the game has started, by
    // writing and reading back an empty record of each kind that holds one, so that the frames that first read the content
    // don't.
    private static void Prepare(IJsonTypeInfoResolver generated)
    {
        foreach (var form in generated.GetType().GetProperties())
        {
            if (form.PropertyType is not { IsGenericType: true } info || info.GetGenericTypeDefinition() != typeof(JsonTypeInfo<>)) continue;
            var type = info.GenericTypeArguments[0];
            try
            {
                // Only the code for enumerations is left to compile: the rest is shared by every kind of record, and compiled.
                var ready = Options.GetTypeInfo(type);
                if (!ready.Properties.Any(field => (Nullable.GetUnderlyingType(field.PropertyType) ?? field.PropertyType).IsEnum)) continue;
                if (ready.CreateObject?.Invoke() is not { } empty) continue;
                JsonSerializer.Deserialize(JsonSerializer.Serialize(empty, ready), ready);
            }
            catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
            {
                // Its first real read names what is wrong with it.
            }
        }
    }

    private static void IgnoreNulls(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.PropertyType.IsValueType || property.Set is not { } set) continue;
            property.Set = (record, value) =>
            {
                if (value != null) set(record, value);
            };
        }
    }

    private sealed class Forms : IJsonTypeInfoResolver
    {
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            // An assembly makes its forms known when it is first run, which a caller in another assembly that names one of
            // its records need not have caused; the form that is found first is kept for the run.
            InitializeAssemblyOf(type);
            foreach (var known in s_Generated)
            {
                if (known.GetTypeInfo(type, options) is { } info) return info;
            }
            // Writing a value held as an object asks for a form of each interface of its class, forty for a number: making
            // them by reflection cost the frame of the first event that the game logged more than ten milliseconds. Only a
            // collection is written through an interface.
            return type.IsInterface && !typeof(IEnumerable).IsAssignableFrom(type) ? null : ByReflection.GetTypeInfo(type, options);
        }

        private static void InitializeAssemblyOf(Type type)
        {
            RuntimeHelpers.RunModuleConstructor(type.Module.ModuleHandle);
            if (type.HasElementType) InitializeAssemblyOf(type.GetElementType()!);
            foreach (var argument in type.IsGenericType ? type.GenericTypeArguments : []) InitializeAssemblyOf(argument);
        }
    }
}
