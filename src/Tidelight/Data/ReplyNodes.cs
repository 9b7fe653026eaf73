using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Tidelight;

/// <summary>Reads the nodes of a server reply. A node of the wrong shape costs only itself, never the rest of the reply.</summary>
internal static class ReplyNodes
{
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

    /// <summary>The objects in a list, or among an object's values.</summary>
    public static IEnumerable<JsonObject> Records(this JsonNode? node) =>
        (node as JsonArray ?? node.Members().Select(member => member.Value)).OfType<JsonObject>();

    /// <summary>A number, or the text of one; 0 for anything else.</summary>
    public static long AsLong(this JsonNode? node) =>
        long.TryParse((node as JsonValue)?.ToString(), CultureInfo.InvariantCulture, out var number) ? number : 0;

    public static int AsInt(this JsonNode? node) => int.CreateSaturating(node.AsLong());

    public static T Read<T>(this JsonNode? node) where T : class, new() => node.Overwrite(new T());

    /// <summary>Sets the fields that the node names. Nested records change in place, because screens hold on to them.</summary>
    public static T Overwrite<T>(this JsonNode? node, T record) where T : class
    {
        foreach (var field in RecordJson.Options.GetTypeInfo(record.GetType()).Properties)
        {
            if (node.Member(field.Name) is not { } value) continue;

            if (RecordJson.Options.GetTypeInfo(field.PropertyType).Kind == JsonTypeInfoKind.Object)
            {
                value.Overwrite(field.Get!(record)!);
                continue;
            }

            try
            {
                field.Set!(record, value.Deserialize(field.PropertyType, RecordJson.Options));
            }
            catch (JsonException)
            {
                Log.Warning($"The server sent a malformed {record.GetType().Name}.{field.Name}, which was left as it is.");
            }
        }
        return record;
    }

    /// <summary>Overwrites the record that matches, or appends a new one.</summary>
    public static void MergeInto<T>(this JsonNode? node, List<T> list, Predicate<T> match) where T : class, new()
    {
        if (list.Find(match) is { } held) node.Overwrite(held);
        else list.Add(node.Read<T>());
    }
}
