/*
 * Checks the pages and JSON that the server offers over plain HTTP: notices, configuration and the
 * web offerwall. The offer test follows one device from its first request to its payout, and each
 * answer depends on the step before.
 */
using System.Net;
using System.Xml.Linq;

namespace Tidelight.Server.Tests;

public sealed class SiteTests : PlayerTest
{
    [Fact]
    public async Task A_notice_links_to_its_picture_and_no_address_reaches_another_file()
    {
        var notice = Harbour.Post("functions/get_notice_data", new { LANGUAGE = "Korean" }).Body[0]!;
        Assert.StartsWith("Not a picture", await Harbour.Http.GetStringAsync((string)notice["IMAGE_PATH"]!));
        // The slash is escaped so that the client does not resolve the dots itself and the server
        // receives them.
        Assert.Equal(HttpStatusCode.NotFound, (await Harbour.Http.GetAsync("notices/..%2FCOUPON.json")).StatusCode);
        Assert.Equal("""{"SHOP_REMOTE":"Package"}""", await Harbour.Http.GetStringAsync("config"));
    }

    [Fact]
    public async Task An_offer_pays_once_after_its_link_was_followed()
    {
        // This id would break out of an attribute if the page did not escape it.
        const string Id = "\"><script>";
        var device = new { IDAD = Id, InsIndex = "game", TGIndex = "game", Index = "1" };
        string Ask(string request) => Harbour.Post($"offerwall/{request}", device).Body.ToJsonString();

        Assert.Equal("""{"Result":2}""", Ask("ConfirmReward"));
        Ask("SetInstallApp");
        Assert.Equal("""{"Result":3}""", Ask("GetRewardPrice"));

        var page = await Harbour.Http.GetStringAsync($"offerwall/gameList/{Uri.EscapeDataString(Id)}/game/en/ET");
        Assert.DoesNotContain("<script>", page);
        // Parsing as XML also requires a well-formed page with exactly one link.
        var link = (string)XElement.Parse(page).Descendants("a").Single().Attribute("href")!;
        await Harbour.Http.GetStringAsync(link);
        Assert.Equal("""{"Result":0,"Index":[1]}""", Ask("ConfirmReward"));
        Assert.Equal("""{"Result":0,"Price":5}""", Ask("GetRewardPrice"));

        await Harbour.Http.GetStringAsync(link);
        // Following the link again must not renew a reward already paid.
        Assert.Equal("""{"Result":3}""", Ask("GetRewardPrice"));
    }
}
