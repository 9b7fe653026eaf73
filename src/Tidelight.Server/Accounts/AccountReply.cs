using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidelight.Server;

/// <summary>Derives a reply from an account before and after a call, so that no rule can forget to report a change.</summary>
internal static class AccountReply
{
    private const string Ledger = "LEDGER";

    // The client finds these records by a field inside them, so they travel whole.
    private static readonly string[] RecordLists = ["ITEM", "MAIL", "LOOT_BOX"];

    // Merging these twice doubles entries or redraws screens; the other nodes can be sent again without harm.
    private static readonly string[] SentOnce = ["MAIL", "SHARE", "INVITE", "STORY_PACKAGE"];

    // Lists to which a client adds what it is sent, without a test for what it has.
    private static readonly string[] AppendOnly = ["SHARE", "INVITE", "STORY_PACKAGE"];

    public static JsonObject Whole(byte[] state)
    {
        var reply = JsonNode.Parse(state)!.AsObject();
        reply.Remove(Ledger);
        return reply;
    }

    /// <param name="isRepeat">The first answer may have been lost, so the unchanged nodes are sent too.</param>
    public static JsonObject Changes(byte[] before, byte[] after, bool isRepeat)
    {
        var old = JsonElement.Parse(before);
        var reply = new JsonObject();
        foreach (var node in JsonElement.Parse(after).EnumerateObject())
        {
            if (node.Name == Ledger) continue;

            if (isRepeat && !SentOnce.Contains(node.Name)) reply[node.Name] = Copy(node.Value);
            else AddChange(reply, old, node, levels: RecordLists.Contains(node.Name) ? 1 : int.MaxValue);
        }
        return reply;
    }

    /// <summary>Adds, as they now stand, the nodes and records that an earlier answer named, where the changes leave them out.</summary>
    /// <remarks>
    /// A client that took only a part of that answer holds some of it: a value that has since gone back to what it was before
    /// is no change from the older state, and would stay as that answer left it. The lists that only grow are left out,
    /// since they would grow twice.
    /// </remarks>
    public static void Restate(JsonObject changes, JsonObject earlier, byte[] after)
    {
        var now = JsonNode.Parse(after)!.AsObject();
        foreach (var (name, node) in earlier)
        {
            if (name is Ledger or "ERROR" or "REVISION" or "DT" or "SERVER_DT" || AppendOnly.Contains(name)) continue;

            var current = now[name];
            if (!RecordLists.Contains(name) || node is not JsonObject records || current is not JsonObject held)
            {
                if (current != null) changes[name] = current.DeepClone();
                continue;
            }

            if (changes[name] is not JsonObject restated) changes[name] = restated = [];
            foreach (var (key, _) in records)
            {
                if (!restated.ContainsKey(key)) restated[key] = held[key]?.DeepClone();
            }
        }
    }

    private static void AddChange(JsonObject into, JsonElement oldParent, JsonProperty member, int levels)
    {
        var existed = oldParent.TryGetProperty(member.Name, out var old);
        if (existed && JsonElement.DeepEquals(old, member.Value)) return;

        if (!existed || levels == 0 || old.ValueKind != JsonValueKind.Object)
        {
            into[member.Name] = Copy(member.Value);
            return;
        }

        var changes = new JsonObject();
        foreach (var child in member.Value.EnumerateObject()) AddChange(changes, old, child, levels - 1);
        foreach (var child in old.EnumerateObject())
        {
            if (!member.Value.TryGetProperty(child.Name, out _)) changes[child.Name] = null;
        }
        into[member.Name] = changes;
    }

    private static JsonNode? Copy(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => JsonObject.Create(value),
        JsonValueKind.Array => JsonArray.Create(value),
        _ => JsonValue.Create(value),
    };
}
