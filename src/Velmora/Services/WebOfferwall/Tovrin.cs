/*
 * Builds the web offerwall's page addresses and posts its JSON requests as coroutines through
 * SendAPI. Initialize stores the ids, sets the flag for which SendAPI waits, and reports the
 * install. ConfirmReward fetches the indexes of the due rewards and passes them to GetRewardPrice,
 * which asks for one price after another. Results reach the callbacks as an error text, null on
 * success, with the reply or the sum.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velmora.Platform;

namespace Velmora;

/// <summary>The client of the maker's web offerwall: its page addresses and its three requests.</summary>
public sealed class Tovrin : SingletonGameObject<Tovrin>
{
    [Flags]
    public enum Flag { Initialized = 1, Error = 16 }

    /// <summary>
    /// The member's number goes into RewardTabUrl, so the order matters: Proceeding is 0,
    /// Completion 1, Expired 2.
    /// </summary>
    public enum RewardTab { Proceeding, Completion, Expired }

    public string gameIndex = "";

    // An address without a host lies on the maker's own.
    public string privacyPolicy = "/c/Velmora_Use_Personal_Information.html";
    public string userTermsofservice = "/c/Velmora_Terms_and_Conditions.html";
    public string webUrl = "/offerwall";
    public string requestUrl = "/offerwall";

    /// <summary>The device's advertising id.</summary>
    public string idad = new('0', 40);

    public string language = "en";
    public string contryCode = "ET";
    public int requestTimeout = 20;
    public RewardTab rewardTab;
    /// <summary>
    /// The bits combine, so 17 is both. With Error set, SendAPI answers an error without sending
    /// anything.
    /// </summary>
    public Flag flag;

    public event Action? OnSetInstallApp;

    public event Action<string>? OnSetInstallAppFailed;

    public bool Initialized => flag.HasFlag(Flag.Initialized);

    public string GameListUrl => PageUrl("gameList", idad, gameIndex, language, contryCode);

    public string RewardTabUrl => PageUrl("rewardList", idad, gameIndex, $"{(int)rewardTab}", language);

    public void Initialize(string gameIndex, string id)
    {
        // A second call changes nothing, even with other ids.
        if (Initialized) return;
        (this.gameIndex, idad, language) = (gameIndex, id, GetLanguage());
        // Set only after the ids are stored, because waiting requests then build their bodies from
        // them.
        flag |= Flag.Initialized;
        SetInstallApp();
    }

    public string GetLanguage() => App.Language == "Korean" ? "kr" : "en";

    public void SetCountryCode(string code) => contryCode = code;

    public void SetInstallApp() =>
        StartTask(SendAPI(requestUrl + "/SetInstallApp", () => new() { ["IDAD"] = idad, ["InsIndex"] = gameIndex }, (error, _) =>
        {
            Log.Info(error == null ? "SetInstallApp : Success" : "SetInstallApp : fail");
            if (error == null) OnSetInstallApp?.Invoke();
            else OnSetInstallAppFailed?.Invoke(error);
        }));

    /// <summary>Collects the rewards that are due, and answers an error text or none, and their sum.</summary>
    public void ConfirmReward(Action<string?, int>? onReward) =>
        StartTask(SendAPI(requestUrl + "/ConfirmReward", RewardBody, (error, reply) =>
        {
            if (error == null)
            {
                // A missing or non-array Index gives an empty list, which ends as no error and a
                // sum of 0. Numbers and texts both work: 7 and "7" become "7".
                StartTask(GetRewardPrice([.. (reply?["Index"] as JsonArray ?? []).Select(index => $"{index}")], onReward));
                return;
            }
            Log.Warning(error);
            onReward?.Invoke(error, 0);
        }));

    /// <summary>Adds up the rewards' prices. The service pays each once, so those before a failure are a success.</summary>
    public IEnumerator GetRewardPrice(IReadOnlyList<string> indexes, Action<string?, int>? onReward)
    {
        var total = 0;
        string? error = null;
        foreach (var index in indexes)
        {
            Log.Info($"Rewarded:{index}");
            // Requests run one at a time, so each sees the total of those before it.
            yield return SendAPI(requestUrl + "/GetRewardPrice", () => new(RewardBody()) { ["Index"] = index }, (failure, reply) =>
            {
                // A reply without a whole-number price counts as 0.
                var price = NumberOf(reply, "Price") ?? 0;
                // Compares with the room left, as adding first could overflow: at a total of
                // 2147483600 there is room for 47, so a price of 50 is refused.
                error = failure ?? (price < 0 || int.MaxValue - total < price
                    ? $"Server Error - the price {price} of reward {index} cannot be added to {total}" : null);
                if (error == null) total += price;
            });
            if (error == null) continue;
            Log.Warning(error);
            break;
        }
        Log.Info($"GetReward:{error}-{total}");
        // Prices of 100 and 50 followed by a failure answer null and 150; a failure at the first
        // reward answers its error and 0.
        onReward?.Invoke(total > 0 ? null : error, total);
    }

    /// <summary>Posts a request once the client is initialized; only then is the body made, since it holds the ids.</summary>
    public IEnumerator SendAPI(string url, Func<Dictionary<string, string>> body, Action<string?, JsonObject?> onResult)
    {
        yield return Wait.Until(() => Initialized);
        if (flag.HasFlag(Flag.Error) || !App.Service<IDevice>().IsNetworkReachable)
        {
            onResult(flag.HasFlag(Flag.Error) ? "Initialize Error!" : "Network Error!", null);
            yield break;
        }

        using var content = new StringContent(RecordJson.Write(body()), new MediaTypeHeaderValue("application/json"));
        using var request = new WebRequest(Resolve(url)) { Body = content, Timeout = TimeSpan.FromSeconds(requestTimeout) }.Send();
        // Yields before the first check, so at least one frame passes even for a request that is
        // done at once.
        do yield return null;
        while (!request.IsDone);

        // A reply that is not a JSON object becomes null and is reported below as having no
        // result. Result 0 is success; 3 answers "Server Error - 3".
        var reply = request.Error.Length == 0 ? Parse(request.Text) : null;
        if (request.Error.Length > 0) onResult($"Network Error - {request.Error}", null);
        else if (NumberOf(reply, "Result") is not { } result) onResult("Server Error - the reply has no result", null);
        else if (result != 0) onResult($"Server Error - {result}", null);
        else onResult(null, reply);
    }

    internal static string Resolve(string address) => App.Service<IBackend>().ResolveUrl(address);

    private static JsonObject? Parse(string text)
    {
        try
        {
            // Valid JSON of another kind, such as an array, also gives null.
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Going through text accepts both 5 and "5"; a missing key or 1.5 gives null.
    /// </summary>
    private static int? NumberOf(JsonObject? reply, string key) =>
        int.TryParse(reply?[key]?.ToString(), out var number) ? number : null;

    private Dictionary<string, string> RewardBody() => new() { ["IDAD"] = idad, ["TGIndex"] = gameIndex };

    /// <summary>
    /// Each part is escaped, so a slash inside an id becomes %2F and does not add a path segment.
    /// </summary>
    private string PageUrl(params string[] parts) => $"{Resolve(webUrl)}/{string.Join('/', parts.Select(Uri.EscapeDataString))}";
}
