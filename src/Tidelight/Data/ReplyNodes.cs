using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Tidelight;

/// <summary>Reads the nodes of a server reply. A part of the wrong shape is refused and named, and costs only itself.</summary>
/// <remarks>
/// What the reader hands on never holds a null in a list, nor a time that no clock can show. A merge that refused a part
/// keeps the revision that the client held before it (see <see cref="DataManager"/>), so that the next answer brings
/// that part again.
/// </remarks>
internal static class ReplyNodes
{
    // Each run of the game counts its own: a merge that saw another run's refusal would give up its revision for nothing.
    private static readonly RunValue<int> s_Refusals = new();

    /// <summary>How many parts of replies have been refused since the game started.</summary>
    public static int Refusals => s_Refusals.Value;

    /// <summary>The reply's members; one that is empty or a list has none.</summary>
    public static JsonObject Parse(string json) => json.Length == 0 ? [] : JsonNode.Parse(json) as JsonObject ?? [];

    /// <summary>Removes a member and gives it.</summary>
    public static JsonNode? Take(this JsonNode? node, string key)
    {
        var member = node.Member(key);
        (node as JsonObject)?.Remove(key);
        return member;
    }

    public static JsonNode? Member(this JsonNode? node, string key) => (node as JsonObject)?[key];

    public static JsonObject Members(this JsonNode? node) => node as JsonObject ?? [];

    /// <summary>The members whose keys are integers.</summary>
    public static IEnumerable<(int Key, JsonNode? Value)> Numbered(this JsonNode? node)
    {
        foreach (var (key, value) in node.Members())
        {
            if (int.TryParse(key, CultureInfo.InvariantCulture, out var number)) yield return (number, value);
        }
    }

    /// <summary>The objects in a list, or among an object's values; anything else there is refused.</summary>
    /// <param name="part">Names the node in the message.</param>
    public static IEnumerable<JsonObject> Records(this JsonNode? node, string part)
    {
        if (node == null) yield break;
        if (node is not (JsonArray or JsonObject))
        {
            Refuse(part, "is not a list");
            yield break;
        }

        foreach (var child in node as JsonArray ?? node.Members().Select(member => member.Value))
        {
            if (child is JsonObject record) yield return record;
            else Refuse(part, $"holds {Describe(child)} where a record belongs");
        }
    }

    /// <summary>A number, or the text of one; 0 for anything else.</summary>
    public static long AsLong(this JsonNode? node) =>
        long.TryParse((node as JsonValue)?.ToString(), CultureInfo.InvariantCulture, out var number) ? number : 0;

    public static int AsInt(this JsonNode? node) => int.CreateSaturating(node.AsLong());

    /// <summary>A whole number written as one, or none.</summary>
    public static long? AsWholeNumber(this JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number &&
        long.TryParse(value.ToJsonString(), CultureInfo.InvariantCulture, out var number) ? number : null;

    public static T Read<T>(this JsonNode? node) where T : class, new() => node.Overwrite(new T());

    /// <summary>Sets the fields that the node names. Nested records change in place, because screens hold on to them.</summary>
    public static T Overwrite<T>(this JsonNode? node, T record) where T : class
    {
        var type = record.GetType();
        if (node == null) return record;
        if (node is not JsonObject)
        {
            Refuse(type.Name, $"is {Describe(node)}, not a record");
            return record;
        }

        foreach (var field in RecordJson.Options.GetTypeInfo(type).Properties)
        {
            if (node.Member(field.Name) is not { } value) continue;

            var part = $"{type.Name}.{field.Name}";
            if (RecordJson.Options.GetTypeInfo(field.PropertyType).Kind == JsonTypeInfoKind.Object)
            {
                if (value is JsonObject) value.Overwrite(field.Get!(record)!);
                else Refuse(part, $"is {Describe(value)}, not a record");
                continue;
            }

            object? read;
            try
            {
                read = value.Deserialize(field.PropertyType, RecordJson.Options);
            }
            catch (JsonException)
            {
                Refuse(part, $"is {Describe(value)}");
                continue;
            }

            if (IsTimeField(field) && !((long)read!).IsPossibleTime())
            {
                Refuse(part, $"is {read}, which is no time");
                continue;
            }
            if (read != null) Clean(read, part);
            field.Set!(record, read);
        }
        return record;
    }

    /// <summary>Overwrites the held record with that key, or appends a new one, which must carry the key itself.</summary>
    /// <param name="part">Names the node in the message.</param>
    public static void MergeInto<T>(this JsonObject node, List<T> list, Func<T, long> keyOf, long key, string part)
        where T : class, new()
    {
        if (list.Find(held => keyOf(held) == key) is { } held) node.Overwrite(held);
        else if (node.Read<T>() is var record && keyOf(record) == key) list.Add(record);
        else Refuse(part, $"holds a new {typeof(T).Name} that does not carry its own key {key}");
    }

    /// <summary>Names a part of a reply that was left out, and why.</summary>
    public static void Refuse(string part, string why)
    {
        s_Refusals.Value++;
        Log.Warning($"The server sent a malformed {part}, which {why}; it was left out.");
    }

    // Times are named so: DT, STDT, EDDT, SERVER_DT and the like.
    private static bool IsTimeField(JsonPropertyInfo field) => field.PropertyType == typeof(long) && field.Name.EndsWith("DT", StringComparison.Ordinal);

    /// <summary>Drops the nulls from the lists of a value just read, and the times that no clock can show, at every depth.</summary>
    private static void Clean(object value, string part)
    {
        var info = RecordJson.Options.GetTypeInfo(value.GetType());
        if (info.Kind == JsonTypeInfoKind.Enumerable && value is IList list)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var why = list[i] switch
                {
                    null => "holds a null",
                    Item { ITEM_CODE: 0 } => "holds an item without an ITEM_CODE",
                    Select { INDEX: 0 } => "holds a choice without an INDEX",
                    _ => null,
                };
                if (why == null)
                {
                    Clean(list[i]!, part);
                    continue;
                }
                Refuse(part, why);
                list.RemoveAt(i);
            }
            return;
        }
        if (info.Kind != JsonTypeInfoKind.Object) return;

        foreach (var field in info.Properties)
        {
            var inner = $"{part}.{field.Name}";
            if (IsTimeField(field) && !((long)field.Get!(value)!).IsPossibleTime())
            {
                Refuse(inner, $"is {field.Get!(value)}, which is no time");
                field.Set!(value, 0L);
            }
            else if (!field.PropertyType.IsValueType && field.Get?.Invoke(value) is { } child) Clean(child, inner);
        }
    }

    /// <summary>The records of a list that carry their INDEX; the others are refused.</summary>
    public static IEnumerable<JsonObject> Indexed(this IEnumerable<JsonObject> records, string part)
    {
        foreach (var record in records)
        {
            if (record["INDEX"].AsWholeNumber() != null) yield return record;
            else Refuse(part, "holds an entry without an INDEX");
        }
    }

    private static string Describe(JsonNode? node) => node switch
    {
        null => "null",
        JsonArray => "a list",
        JsonObject => "a record",
        _ when node.GetValueKind() == JsonValueKind.String => $"the text {node.ToJsonString()}",
        _ => node.ToJsonString(),
    };
}
