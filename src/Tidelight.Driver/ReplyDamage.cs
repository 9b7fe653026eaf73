using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidelight.Driver;

/// <summary>The ways in which an answer arrives damaged in one part, as from a server of another version or a proxy.</summary>
public enum ReplyDamage
{
    /// <summary>A null is put into one of its lists.</summary>
    NullInList,

    /// <summary>A record loses the key by which the game knows it: an item its code, a mail its id, an entry of a list its index.</summary>
    MissingNode,

    /// <summary>A number is sent as its text.</summary>
    NumberAsText,

    /// <summary>A time is one that no clock can show.</summary>
    ImpossibleTime,
}

public static class ReplyDamages
{
    // Any other field may be left out of a record by right, when it has not changed.
    private static readonly string[] Keys = ["ITEM_CODE", "MAIL_ID", "BOX_INDEX"];

    /// <summary>A damage of that kind to one part chosen by the seed; an answer without such a part stays whole.</summary>
    /// <remarks>It may run on another thread, so it draws on a chance of its own.</remarks>
    public static Action<JsonObject> Of(ReplyDamage kind, int seed) => reply =>
    {
        var random = new Random(seed);
        var members = Walk(reply).ToList();
        switch (kind)
        {
            case ReplyDamage.NullInList:
                var lists = members.Select(member => member.Value).OfType<JsonArray>().ToList();
                if (lists.Count > 0 && lists[random.Next(lists.Count)] is var list) list.Insert(random.Next(list.Count + 1), null);
                break;
            case ReplyDamage.MissingNode:
                var keyed = members.Where(member => member.Parent is JsonObject record &&
                    (Keys.Contains(member.Key) || member.Key == "INDEX" && record.Parent is JsonArray)).ToList();
                if (keyed.Count > 0 && keyed[random.Next(keyed.Count)] is var (parent, key, _)) ((JsonObject)parent).Remove(key);
                break;
            case ReplyDamage.NumberAsText:
                Replace(members.Where(member => member.Value?.GetValueKind() == JsonValueKind.Number), random, value => $"{value}");
                break;
            case ReplyDamage.ImpossibleTime:
                var times = members.Where(member => member.Key.EndsWith("DT", StringComparison.Ordinal) &&
                    member.Value?.GetValueKind() == JsonValueKind.Number);
                Replace(times, random, _ => random.Next(2) == 0 ? -86_400_000 : 300_000_000_000_000_000);
                break;
        }
    };

    private static void Replace(IEnumerable<(JsonNode Parent, string Key, JsonNode? Value)> members, Random random, Func<JsonNode, JsonNode> with)
    {
        var chosen = members.ToList();
        if (chosen.Count == 0) return;

        var (parent, key, value) = chosen[random.Next(chosen.Count)];
        if (parent is JsonObject record) record[key] = with(value!);
        else if (parent is JsonArray list) list[int.Parse(key)] = with(value!);
    }

    // Every member of every record and list, with where it sits.
    private static IEnumerable<(JsonNode Parent, string Key, JsonNode? Value)> Walk(JsonNode node)
    {
        var children = node switch
        {
            JsonObject record => record.Select(member => (Key: member.Key, member.Value)).ToList(),
            JsonArray list => list.Select((value, index) => (Key: $"{index}", Value: value)).ToList(),
            _ => [],
        };
        foreach (var (key, value) in children)
        {
            yield return (node, key, value);
            if (value != null)
            {
                foreach (var inner in Walk(value)) yield return inner;
            }
        }
    }
}
