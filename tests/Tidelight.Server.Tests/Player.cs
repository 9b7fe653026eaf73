/*
 * Plays a client of one account. Send builds the request and Do, DoTwice and IsRefused add the
 * checks, comparing snapshots of the account where it must not change. SignIn has to come first,
 * since it stores the CSRF token that later calls send. Account and Edit go to the server object
 * directly, without HTTP.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidelight.Server.Tests;

/// <summary>A signed-in client that speaks the wire form directly. Arguments are written "KEY=value KEY=value".</summary>
public sealed class Player(Harbour harbour, string uid, string token)
{
    public string Uid => uid;

    public string Token => token;

    public string CsrfToken { get; set; } = "";

    public TimeSpan UtcOffset { get; set; }

    public Account Account
    {
        get
        {
            // Reads through an edit that changes nothing, since the callback is where the account
            // is handed over.
            Account? copy = null;
            Edit(account => copy = account);
            return copy!;
        }
    }

    public Story Story => Account.Story;

    public int Energy => Count(107);

    public int Diamonds => Count(108);

    public int Count(int code) => Account.Item.GetValueOrDefault(code)?.QTY ?? 0;

    public void Edit(Action<Account> edit) => harbour.Server.EditAccount(uid, edit);

    public void Hold(int code, int qty) => Edit(account =>
    {
        // TryAdd keeps an item that is already there, so only its quantity changes.
        account.Item.TryAdd(code, new Item { ITEM_CODE = code });
        account.Item[code].QTY = qty;
    });

    public JsonNode SignIn(string arguments = "")
    {
        var reply = Do("user", kAPI_TYPE_USER_GET_ALL, arguments);
        CsrfToken = (string)reply["CSRF_TOKEN"]!;
        return reply;
    }

    public void Clear(params int[] episodes)
    {
        foreach (var episode in episodes)
        {
            Do("story", kAPI_TYPE_STORY_START, $"INDEX={episode}");
            Do("story", kAPI_TYPE_STORY_FINISH);
        }
    }

    public JsonNode Do(string function, string apiType, string arguments = "")
    {
        var (status, reply) = Send(function, apiType, arguments);
        // A reply without ERROR gives null, which is not 0 and fails as well.
        Assert.Equal((HttpStatusCode.OK, 0), (status, (int?)reply["ERROR"]));
        return reply;
    }

    /// <summary>Sends a call twice, as after a lost answer, and checks that the second changes nothing.</summary>
    public JsonNode DoTwice(string function, string apiType, string arguments = "")
    {
        Do(function, apiType, arguments);
        // Taken after the first call, whose changes are wanted; only the second must leave no
        // trace.
        var before = Snapshot();
        var reply = Do(function, apiType, arguments);
        Assert.Equal(before, Snapshot());
        return reply;
    }

    /// <summary>Checks the error code, and that the account is as it was.</summary>
    public void IsRefused(int error, string function, string apiType, string arguments = "")
    {
        var before = Snapshot();
        // The whole body is compared, so a refusal may carry nothing besides the code.
        Assert.Equal($$"""{"ERROR":{{error}}}""", Send(function, apiType, arguments).Body.ToJsonString());
        Assert.Equal(before, Snapshot());
    }

    public (HttpStatusCode Status, JsonNode Body) Send(string function, string apiType, string arguments = "")
    {
        var values = new Dictionary<string, string>
        {
            ["UUID"] = uid,
            ["SERVER_VERSION"] = "1",
            ["API_TYPE"] = apiType,
            ["LOCAL_DT"] = $"{harbour.Now + (long)UtcOffset.TotalMilliseconds}",
            ["CSRF_TOKEN"] = CsrfToken,
        };
        // Arguments overwrite the defaults above, as "SERVER_VERSION=2" does. Values cannot
        // contain a space or "=", and a word without "=" throws.
        foreach (var pair in arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            values[pair.Split('=')[0]] = pair.Split('=')[1];
        }
        return harbour.Post($"functions/{function}", values, token);
    }

    /// <summary>
    /// The serializer skips public fields by default, so changes in them would go unnoticed without
    /// IncludeFields.
    /// </summary>
    private string Snapshot() => JsonSerializer.Serialize(Account, new JsonSerializerOptions { IncludeFields = true });
}
