/*
 * Tracks which offers a device has completed and which of those are paid. Answer serves the JSON
 * calls: SetInstallApp registers the device, ConfirmReward lists the completed offers still
 * unpaid, and GetRewardPrice pays one of them. Page serves the HTML, where opening a complete link
 * is what marks an offer as completed. Both sides find the device by the same hash of game and id,
 * so a page visit and a call meet in the same store entries. Routes runs each of them inside a
 * transaction.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Tidelight.Server;

/// <summary>A stand-in for the web offerwall service: following an offer's link completes it, and it pays once a device.</summary>
internal sealed class Offerwall(Store store, Catalog catalog)
{
    /// <summary>
    /// The client receives the number, so the order is part of the protocol: Success is 0,
    /// BadRequest 1, NotInstalled 2 and NothingDue 3.
    /// </summary>
    private enum Outcome
    {
        Success,
        BadRequest,
        NotInstalled,
        NothingDue,
    }

    /// <summary>
    /// Asked of the catalog at each use, so newly published tables count from the next request.
    /// </summary>
    private OfferRow[] Offers => catalog.CurrentTables.Offers;

    public JsonNode Answer(string action, Dictionary<string, string> values)
    {
        if (action is not ("SetInstallApp" or "ConfirmReward" or "GetRewardPrice")) throw HttpError.NotFound();

        var isInstall = action == "SetInstallApp";
        // The game part comes as InsIndex on install and as TGIndex afterwards. The two must hold
        // the same value, or the hashes differ and the later calls answer NotInstalled.
        var device = Device(values.GetValueOrDefault("IDAD"), values.GetValueOrDefault(isInstall ? "InsIndex" : "TGIndex"));
        if (device == null) return Reply(Outcome.BadRequest);

        if (isInstall)
        {
            store.AddInstall(device);
            return Reply(Outcome.Success);
        }
        if (!store.HasInstall(device)) return Reply(Outcome.NotInstalled);

        var reply = Reply(Outcome.Success);
        if (action == "ConfirmReward")
        {
            // Listing pays nothing, so the client can repeat this call; an offer leaves the list
            // once GetRewardPrice has paid it.
            reply["Index"] = new JsonArray([.. Completed(device, paid: false).Select(offer => JsonValue.Create(offer.Index))]);
            return reply;
        }

        // The price comes from the table, never from the request. An unknown index, a missing one
        // and a refusal by the store all give the same answer.
        if (FindOffer(values.GetValueOrDefault("Index")) is not { } due || !store.TryPayOffer(device, due.Index, due.Price))
        {
            return Reply(Outcome.NothingDue);
        }
        reply["Price"] = due.Price;
        return reply;
    }

    /// <summary>The body of a page, in the few elements that the game's web view draws.</summary>
    public string Page(string origin, string[] path) => string.Join('\n', path switch
    {
        ["gameList", var id, var game, var language, _] => GameList(new Visitor(origin, id, game, language)),
        ["rewardList", var id, var game, var tab, var language] => RewardList(new Visitor(origin, id, game, language), tab),
        ["complete", var id, var game, var offer, var language] => Complete(new Visitor(origin, id, game, language), offer),
        _ => throw HttpError.NotFound(),
    });

    private IEnumerable<XElement> GameList(Visitor visitor)
    {
        yield return new XElement("h1", visitor.Say("Harbour errands", "항구의 심부름"));
        yield return new XElement("p", visitor.Say(
            "This wall is a stand-in: there is nothing to install, and following a link completes the errand.",
            "이 오퍼월은 대체용입니다. 설치할 것은 없으며, 링크를 열면 심부름이 완료됩니다."));

        // Holds paid and unpaid offers alike, so an offer disappears from the list as soon as it
        // is completed.
        var completed = store.FindOffers(visitor.Device);
        var open = Offers.Where(offer => !completed.ContainsKey(offer.Index)).ToList();
        // For offer 7 in Korean the link ends in 7/kr, which fills the offer and language segments
        // of the complete route.
        foreach (var offer in open) yield return visitor.Link(visitor.Describe(offer), "complete", $"{offer.Index}/{visitor.Tag}");
        if (open.Count == 0) yield return new XElement("p", visitor.Say("Every errand is done.", "모든 심부름을 마쳤습니다."));
    }

    private IEnumerable<XElement> RewardList(Visitor visitor, string tab)
    {
        // Nothing expires here, so tab 2 is a valid page with an empty list, while an unknown tab
        // is not found.
        var (title, offers) = tab switch
        {
            "0" => (visitor.Say("Waiting for you", "지급 예정"), Completed(visitor.Device, paid: false)),
            "1" => (visitor.Say("Received", "지급 완료"), Completed(visitor.Device, paid: true)),
            "2" => (visitor.Say("Expired", "기간 만료"), []),
            _ => throw HttpError.NotFound(),
        };
        yield return new XElement("h1", title);
        foreach (var offer in offers) yield return new XElement("p", visitor.Describe(offer));
        if (offers.Count == 0) yield return new XElement("p", visitor.Say("Nothing here.", "내역이 없습니다."));
    }

    private IEnumerable<XElement> Complete(Visitor visitor, string index)
    {
        // Checked before anything is stored: a link opened on a device that never sent
        // SetInstallApp completes nothing. As an iterator, the method does its work only when Page
        // joins the elements.
        if (FindOffer(index) is not { } offer || !store.HasInstall(visitor.Device)) throw HttpError.NotFound();

        store.CompleteOffer(visitor.Device, offer.Index);
        yield return new XElement("h1", visitor.Say("Errand done", "심부름 완료"));
        yield return new XElement("p", visitor.Describe(offer));
        yield return new XElement("p", visitor.Say("The reward comes when you close the wall.", "오퍼월을 닫으면 보상이 지급됩니다."));
        // The gameList route needs one more segment after the language and ignores what it holds.
        yield return visitor.Link(visitor.Say("More errands", "다른 심부름 보기"), "gameList", $"{visitor.Tag}/ET");
    }

    /// <summary>
    /// Starts from the table, so the result keeps the table's order and leaves out completed offers
    /// that the current table no longer has.
    /// </summary>
    private List<OfferRow> Completed(string device, bool paid)
    {
        var completed = store.FindOffers(device);
        return [.. Offers.Where(offer => completed.TryGetValue(offer.Index, out var isPaid) && isPaid == paid)];
    }

    private OfferRow? FindOffer(string? index) =>
        int.TryParse(index, out var number) ? Array.Find(Offers, offer => offer.Index == number) : null;

    private static JsonObject Reply(Outcome outcome) => new() { ["Result"] = (int)outcome };

    // An advertising id follows a person around, so only its hash is kept.
    public static string? Device(string? id, string? game) =>
        string.IsNullOrEmpty(id) || string.IsNullOrEmpty(game) ? null : Secrets.Hash($"{game}/{id}");

    private sealed record Visitor(string Origin, string Id, string Game, string Language)
    {
        /// <summary>
        /// Without an id or a game there is no device, so the page is not found; the JSON calls
        /// answer BadRequest instead.
        /// </summary>
        public string Device => Offerwall.Device(Id, Game) ?? throw HttpError.NotFound();

        /// <summary>
        /// Any language other than kr becomes en, so links carry one of these two whatever the
        /// request held.
        /// </summary>
        public string Tag => Say("en", "kr");

        public string Say(string english, string korean) => Language == "kr" ? korean : english;

        public string Describe(OfferRow offer) =>
            Say($"{offer.English} ({offer.Price} diamonds)", $"{offer.Korean} (다이아 {offer.Price}개)");

        public XElement Link(string text, string page, string rest)
        {
            // Escaping keeps each value within its own path segment: an id of "a b" becomes a%20b.
            // The language and offer number in rest need none.
            var address = $"{Origin}/offerwall/{page}/{Uri.EscapeDataString(Id)}/{Uri.EscapeDataString(Game)}/{rest}";
            return new XElement("p", new XElement("a", new XAttribute("href", address), text));
        }
    }
}
