using System.Net;
using System.Text.Json.Nodes;
using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>Runs the functions that act on the caller's account: checks who asks, applies the rule, stores and replies.</summary>
internal sealed class PlayerFunctions(ServerOptions options, Store store, Catalog catalog)
{
    private static readonly Dictionary<string, Action<Call>> Rules = new()
    {
        ["user"] = UserRules.Apply,
        ["tutorial"] = TutorialRules.Apply,
        ["mail"] = MailRules.Apply,
        ["story"] = StoryRules.Apply,
        ["dlc_story"] = SpecialStoryRules.Apply,
        ["shop"] = ShopRules.Apply,
        ["roulette"] = RouletteRules.Apply,
        ["lootbox"] = LootBoxRules.Apply,
        ["cheat_story"] = StoryRules.ClearAll,
    };

    public JsonNode Answer(string function, string? token, Arguments arguments)
    {
        try
        {
            return store.Transact(() => Run(function, token, arguments));
        }
        catch (Refusal refusal)
        {
            return new JsonObject { ["ERROR"] = refusal.Error };
        }
    }

    private JsonObject Run(string function, string? token, Arguments arguments)
    {
        var isRule = Rules.TryGetValue(function, out var rule);
        if (!isRule && function is not ("onUpdateActiveDT" or "cheat_reset")) throw HttpError.NotFound();

        var uid = Authentication.Identify(store, token);
        if (arguments.Find("UUID") != uid) throw new HttpError(HttpStatusCode.Forbidden, "UUID is not the bearer's.");
        if (function == "cheat_story" && !options.AllowCheats) throw new HttpError(HttpStatusCode.Forbidden, "Cheats are off.");

        var before = store.FindAccount(uid)!;
        var account = Account.Parse(before);
        var userType = function == "user" ? arguments.Find("API_TYPE") : null;
        if (userType == kAPI_TYPE_USER_GET_ALL) return SignIn(uid, account, arguments);
        if (function == "onUpdateActiveDT") return ReportActive(uid, account, arguments);

        Refusal.Unless(Secrets.Matches(arguments.Find("CSRF_TOKEN") ?? "", account.Ledger.CsrfHash), kERROR_DUPLICATE_ACCES);
        Refusal.Unless(!account.Banned, kERROR_BANNED);

        // The client merges neither of these two answers, so they must not carry a refill that it would then never see.
        if (userType == kAPI_TYPE_USER_GET_INVITE_LIST) return InviteRules.List(account);
        if (rule == null) return Delete(uid);

        // A client that does not say which revision it holds is taken to be up to date.
        var held = arguments.Has("REVISION") ? arguments.Long("REVISION") : (long?)null;
        // A revision below 0 is one that the account never had: the client does not know what it holds.
        var isBehind = held < account.Ledger.Revision;
        var missed = isBehind && held >= 0 ? store.FindAnswer(uid, held!.Value) : null;
        var request = $"{function} {arguments.Describe()}";
        if (missed?.Request == request) return Stamp(JsonNode.Parse(missed.Reply)!.AsObject(), Now);

        var call = Begin(uid, account, arguments);
        rule(call);
        if (held != null) account.Ledger.Revision++;

        // Told against what the client holds, the changes include those of any answer that it missed. The client may have
        // merged a part of that answer, so whatever it named is told again as it now stands.
        var (heldState, after) = (missed?.HeldState ?? before, Save(uid, account));
        var changes = AccountReply.Changes(heldState, after, call.IsRepeat || (isBehind && missed == null));
        if (missed != null) AccountReply.Restate(changes, JsonNode.Parse(missed.Reply)!.AsObject(), after);
        var reply = Finish(changes, call);
        if (held != null) store.SaveAnswer(uid, new LastAnswer(held.Value, heldState, request, reply.ToJsonString()));
        return reply;
    }

    private JsonObject SignIn(string uid, Account account, Arguments arguments)
    {
        var csrfToken = Secrets.NewToken();
        account.Ledger.CsrfHash = Secrets.Hash(csrfToken);
        account.Ledger.ServerVersion = arguments.Int("SERVER_VERSION");
        account.Ledger.UtcOffset = arguments.UtcOffset(Now);

        var call = Begin(uid, account, arguments);
        MailRules.Deliver(call);
        var reply = AccountReply.Whole(Save(uid, account));
        reply["CSRF_TOKEN"] = csrfToken;
        return Finish(reply, call);
    }

    private JsonObject ReportActive(string uid, Account account, Arguments arguments)
    {
        account.ActiveDt = Math.Max(account.ActiveDt, Math.Min(arguments.Long("ACTIVE_DT"), Now));
        Save(uid, account);
        return new JsonObject { ["ERROR"] = kERROR_NONE };
    }

    private JsonObject Delete(string uid)
    {
        store.DeleteAccount(uid);
        return new JsonObject { ["ERROR"] = kERROR_NONE };
    }

    private long Now => options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Brings the account up to the present: energy refills, and a new day resets the daily counters.</summary>
    private Call Begin(string uid, Account account, Arguments arguments)
    {
        var tables = catalog.TablesFor(account.Ledger.ServerVersion);
        var call = new Call(uid, account, arguments, Now, tables, catalog.Settings, store, options.Random);
        call.Inventory.RefillEnergy();
        if (account.Ledger.CountedDay.TryAdvance(call.Now, account.Ledger.UtcOffset))
        {
            account.Ad.SHOP_AD_COUNT = account.Ad.ENERGY_AD_COUNT = account.Ad.ROULETTE_AD_COUNT = 0;
            account.ChargeEnergy = new ChargeEnergy();
            account.Roulette = new Roulette();
            account.Ledger.OfferwallDiamondsToday = 0;
        }
        return call;
    }

    private byte[] Save(string uid, Account account)
    {
        var state = account.ToJson();
        store.SaveAccount(uid, state);
        return state;
    }

    private static JsonObject Finish(JsonObject reply, Call call)
    {
        reply["ERROR"] = kERROR_NONE;
        reply["REVISION"] = call.Ledger.Revision;
        call.AmendReply?.Invoke(reply);
        return Stamp(reply, call.Now);
    }

    private static JsonObject Stamp(JsonObject reply, long now)
    {
        reply["DT"] = now;
        reply["SERVER_DT"] = now;
        return reply;
    }
}
