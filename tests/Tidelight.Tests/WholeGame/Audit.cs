using System.Text.Json.Nodes;
using Tidelight.Driver;
using Tidelight.Server;
using Velmora;

namespace Tidelight.Tests;

/// <summary>What must hold at any moment, whatever the player and the line have done.</summary>
internal static class Audit
{
    // What the line and a lying server cause, and the link of a sign-in that an earlier guest has taken.
    private static readonly string[] ExpectedWarnings =
        [BadLine.Failure, "no reply came", "/auth/link answered 409", "The server sent a malformed", "is not a whole number",
         "so the top bar shows", "before the bundles' texts were loaded"];

    public static void CheckLog(GameDriver game)
    {
        var unexpected = game.Host.Warnings.Where(warning => !ExpectedWarnings.Any(warning.Contains)).Concat(game.Host.Errors);
        if (unexpected.FirstOrDefault() is { } message) Assert.Fail($"Logged: {message}");
    }

    /// <summary>Title, lobby, stage map, memory storage and story each take the whole screen, so no two are shown together.</summary>
    public static void CheckPlace(GameDriver game)
    {
        var places = game.World.FindAll<SLayer>().Where(layer => layer.Object.IsActive &&
            layer is UITitle or UILobby or UIStoryStage or UIMemoryStorage or UIMemoryStorageDetail or UIStoryOption or UINight);
        if (places.Count() > 1) Assert.Fail($"Shown together: {string.Join(' ', places.Select(layer => layer.GetType().Name))}");
    }

    /// <summary>A client that has had the server's last answer holds what the server holds.</summary>
    public static void CheckHoldings(GameDriver game)
    {
        if (Confirmed(game) is not { } held || !NetworkManager.Instance.IsIdle) return;
        var account = AccountOf(game);
        if (account.Ledger.Revision == held.Revision) Assert.Equal(Holdings(account), held.Holdings);
    }

    /// <summary>One more answer makes up for any that was lost, and the lobby then shows the server's balances and nothing else.</summary>
    public static void CheckAtHome(GameDriver game)
    {
        game.Await(NetworkManager.Instance.ReqReview);
        game.Run(2);
        var account = AccountOf(game);
        Assert.Equal(Holdings(account), Holdings(game.User));

        // Between answers the client adds the refill itself, up to a second late.
        Assert.InRange(game.Energy - account.Item[(int)kITEM.Energy].QTY, 0, 1);
        var topbar = game.Get<UITopbar>().Object.GetInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains($"{game.Diamonds}", topbar);
        Assert.Contains($"{game.Energy}", topbar);
        Assert.Contains($"/{DataManager.Instance.GetEnergyData(account.Item[(int)kITEM.Energy].LEVEL)!.MAX}", topbar);

        Assert.False(game.Story.IsPlay() || game.Ads.IsBannerShown);
        Assert.Equal(
            [nameof(UIFloatingMenu), nameof(UILobby), nameof(UILobbyBG), nameof(UITopbar)],
            game.World.FindAll<SLayer>().Where(layer => layer.Object.IsActive && layer is not (UINetworkProgress or UIToast))
                .Select(layer => layer.GetType().Name).Order());
    }

    /// <summary>What the server has told the signed-in player; none before sign-in and after a log-out.</summary>
    public static Confirmation? Confirmed(GameDriver game)
    {
        game.World.MakeCurrent();
        var isSignedIn = DataManager.Instance.UserData != null && game.Config.LOGIN_TYPE != (int)kLOGIN_TYPE.None;
        return isSignedIn && game.Backend.UserId is { } player ? new Confirmation(player, game.User.REVISION, Holdings(game.User)) : null;
    }

    /// <summary>After a new start the same player has the same things, unless the server did more than it could confirm.</summary>
    public static void CheckNothingLost(GameDriver game, Confirmation before)
    {
        var after = Confirmed(game)!;
        Assert.Equal(before.Player, after.Player);
        Assert.InRange(after.Revision, before.Revision, long.MaxValue);
        if (after.Revision == before.Revision) Assert.Equal(before.Holdings, after.Holdings);
    }

    private static Account AccountOf(GameDriver game)
    {
        Account? copy = null;
        game.Server.EditAccount(game.Backend.UserId!, account => copy = account);
        return copy!;
    }

    private static string Holdings(Account account) =>
        Holdings(account.Item.Values, account.Mail.Values, account.Story, account.Attendance, account.Inference);

    private static string Holdings(UserData user) => Holdings(user.ITEM, user.MAIL, user.STORY, user.ATTENDANCE, user.INFERENCE);

    // Energy is left out, because time alone changes it.
    private static string Holdings(IEnumerable<Item> items, IEnumerable<Mail> mails, params object[] records) => string.Join(' ',
    [
        .. items.Where(item => item.ITEM_CODE != (int)kITEM.Energy).Select(item => $"{item.ITEM_CODE}x{item.QTY}").Order(),
        .. mails.Where(mail => mail.OBTAIN_DT != 0).Select(mail => $"mail {mail.MAIL_ID}").Order(),
        .. records.Select(record => Unordered(JsonNode.Parse(RecordJson.Write(record))!).ToJsonString()),
    ]);

    // The lists of records with an INDEX are merged by it, so the order in which their entries arrived means nothing.
    private static JsonNode Unordered(JsonNode node)
    {
        foreach (var child in node is JsonObject record ? record.Select(member => member.Value) : node as JsonArray ?? [])
        {
            if (child != null) Unordered(child);
        }
        if (node is JsonArray list && list.All(entry => entry is JsonObject { } member && member["INDEX"] != null))
        {
            var sorted = list.OrderBy(entry => (long)entry!["INDEX"]!).Select(entry => entry!.DeepClone()).ToList();
            list.Clear();
            foreach (var entry in sorted) list.Add(entry);
        }
        return node;
    }

    public sealed record Confirmation(string Player, long Revision, string Holdings);
}
