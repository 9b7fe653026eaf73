/*
 * Turns an account action and its form fields into a JSON reply that holds the player's uid and,
 * for a guest or a sign-in, a new bearer token. Answer picks the path: guest and sign-in need no
 * token, while the other actions pass through AsBearer, which resolves the token to a uid before
 * anything is done. Accounts, tokens and credentials all live in the store, and refusals leave as
 * HttpError.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Tidelight.Server;

/// <summary>Makes accounts, hands out their bearer tokens and links providers' credentials to them.</summary>
internal sealed class Authentication(ServerOptions options, Store store, Catalog catalog)
{
    /// <summary>
    /// A missing token and one that the store doesn't know end in the same 401.
    /// </summary>
    public static string Identify(Store store, string? token) =>
        (token == null ? null : store.FindTokenOwner(token))
        ?? throw new HttpError(HttpStatusCode.Unauthorized, "Sign in first.");

    public JsonNode Answer(string action, string? token, Dictionary<string, string> body) => action switch
    {
        "guest" => IssueToken(CreateAccount()),
        "signin" => SignIn(ReadCredential(body)),
        "link" => AsBearer(token, uid => Link(uid, ReadCredential(body))),
        "user" => AsBearer(token, _ => { }),
        "signout" => AsBearer(token, _ => store.DeleteToken(token!)),
        "delete" => AsBearer(token, store.DeleteAccount),
        _ => throw HttpError.NotFound(),
    };

    /// <summary>
    /// Identify throws before the action runs, so the action can rely on a token that is not null
    /// and has an owner.
    /// </summary>
    private JsonObject AsBearer(string? token, Action<string> act)
    {
        var uid = Identify(store, token);
        act(uid);
        return new JsonObject { ["uid"] = uid };
    }

    private JsonObject SignIn((string Provider, string Secret) credential)
    {
        // An unknown credential gets a new account, which Link then ties to it; for a known one
        // Link returns at once.
        var uid = store.FindCredentialOwner(credential.Provider, credential.Secret) ?? CreateAccount();
        Link(uid, credential);
        return IssueToken(uid);
    }

    private void Link(string uid, (string Provider, string Secret) credential)
    {
        // Linking the same pair again succeeds without a write, so a repeated request gets no 409.
        if (store.FindCredentialOwner(credential.Provider, credential.Secret) == uid) return;

        if (!store.TryAddCredential(credential.Provider, credential.Secret, uid))
        {
            throw new HttpError(HttpStatusCode.Conflict, "The credential or the account is already linked to another.");
        }
    }

    private JsonObject IssueToken(string uid)
    {
        var token = Secrets.NewToken();
        store.AddToken(token, uid);
        return new JsonObject { ["uid"] = uid, ["token"] = token };
    }

    private string CreateAccount()
    {
        var uid = RandomNumberGenerator.GetHexString(24, lowercase: true);
        var now = options.Time.GetUtcNow().ToUnixTimeMilliseconds();
        var account = new Account { GenerationDt = now };
        var tables = catalog.CurrentTables;
        foreach (var box in tables.Boxes.Where(box => box.TIME != 0))
        {
            account.LootBox[box.INDEX] = new UserLootBoxData { BOX_INDEX = box.INDEX };
        }

        var inventory = new Inventory(account, tables, now, options.Random);
        inventory.FillEnergy();
        foreach (var item in catalog.Settings.StartingItems) inventory.Give(item.ITEM_CODE, item.QTY);
        // Saved only once boxes, energy and starting items are in, since the store receives a
        // serialized snapshot.
        store.SaveAccount(uid, account.ToJson());
        return uid;
    }

    /// <summary>
    /// A missing field reads as null, matches neither length pattern and gives a 400, as does a
    /// 15-character credential.
    /// </summary>
    private static (string Provider, string Secret) ReadCredential(Dictionary<string, string> body) =>
        (body.GetValueOrDefault("provider"), body.GetValueOrDefault("credential")) is
            ({ Length: >= 1 and <= 32 } provider, { Length: >= 16 and <= 512 } secret)
            ? (provider, secret)
            : throw HttpError.BadRequest("Give a provider of 1 to 32 characters and a credential of 16 to 512.");
}
