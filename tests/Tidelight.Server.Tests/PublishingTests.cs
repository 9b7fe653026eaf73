/*
 * Checks the admin functions that publish tables and platform data, and which tables players then
 * get. The tests judge the tables in force by what a purchase of shop item 501 costs: 7 diamonds
 * in the fixture, 1 after CheapShop is uploaded.
 */
using System.Net;

namespace Tidelight.Server.Tests;

public sealed class PublishingTests : PlayerTest
{
    private const string CheapShop = """[{"INDEX":501,"ACTIVE":true,"PAYMENT":{"ITEM_CODE":108,"QTY":1}}]""";

    /// <summary>
    /// A wrong or missing token is Unauthorized where the server has a key; with a null key the
    /// functions are Forbidden altogether.
    /// </summary>
    [Theory]
    [InlineData(Harbour.AdminKey, "a guess", HttpStatusCode.Unauthorized)]
    [InlineData(Harbour.AdminKey, null, HttpStatusCode.Unauthorized)]
    [InlineData(null, null, HttpStatusCode.Forbidden)]
    [InlineData("", "", HttpStatusCode.Forbidden)]
    public void Without_the_key_nothing_changes(string? key, string? token, HttpStatusCode status)
    {
        using var harbour = new Harbour(options => options with { AdminKey = key });
        foreach (var function in new[] { "onGetServerData", "uploadServerPlatformData", "checkServerData", "uploadServerData" })
        {
            Assert.Equal(status, harbour.Post($"functions/{function}", new { PLATFORM = "AOS", DATA = "{}" }, token).Status);
        }
        Assert.Equal(60, (int)harbour.Post("functions/get_server_data").Body["AOS"]!["ESSENTIAL_VERSION"]!);
    }

    [Fact]
    public void Players_get_the_tables_of_their_version_while_it_is_allowed_to_run()
    {
        Assert.Equal(HttpStatusCode.OK, Upload(2, new() { ["SHOP"] = CheapShop }));
        var check = Harbour.Post("functions/checkServerData", new { SERVER_VERSION = 2 }, Harbour.AdminKey).Body;
        Assert.Equal("""{"SHOP":1}""", check["TABLE"]!.ToJsonString());
        // The upload is stored, but version 2 still gets the old price until the platform data
        // lists it.
        Assert.Equal(7, Price(version: 2));

        PublishPlatform(essential: 60);
        Assert.Equal((7, 1), (Price(version: 1), Price(version: 2)));
        // The first client version has code 60, below the essential 61, so server version 1 no
        // longer counts and its player gets the tables of version 2.
        PublishPlatform(essential: 61);
        Assert.Equal(1, Price(version: 1));
        Assert.Equal(61, (int)Harbour.Post("functions/get_server_data").Body["AOS"]!["ESSENTIAL_VERSION"]!);
    }

    [Theory]
    [InlineData("VALUE", "[{")]
    [InlineData("VALUE", """[{"INDEX":"ten"}]""")]
    [InlineData("RECYCLE_REWARD", """[{"REWARD":null}]""")]
    [InlineData("TUTORIAL", "{}")]
    [InlineData("STORY/first", """[{"SELECT":1}]""")]
    public void One_bad_table_refuses_the_whole_upload(string name, string json)
    {
        // The valid SHOP table goes along with the bad one, so the price below shows whether part
        // of a refused upload was kept.
        Assert.Equal(HttpStatusCode.BadRequest, Upload(1, new() { ["SHOP"] = CheapShop, [name] = json }));
        // A good upload to the same version follows, to show that it does not bring the refused
        // tables in either.
        Assert.Equal(HttpStatusCode.OK, Upload(1, new() { ["NOTICE"] = "[]" }));
        Assert.Empty(Harbour.Post("functions/get_notice_data").Body.AsArray());
        Assert.Equal(7, Price(version: 1));
    }

    private HttpStatusCode Upload(int version, Dictionary<string, string> tables) =>
        Harbour.Post("functions/uploadServerData", new { SERVER_VERSION = version, TABLE = tables }, Harbour.AdminKey).Status;

    private void PublishPlatform(int essential)
    {
        // With two dollar signs only double braces insert a value; single ones are JSON.
        var data = $$"""
            {"ESSENTIAL_VERSION": {{essential}}, "VERSION": {
              "first": {"VERSION_CODE": 60, "SERVER_VERSION": 1}, "second": {"VERSION_CODE": 61, "SERVER_VERSION": 2} } }
            """;
        Harbour.Post("functions/uploadServerPlatformData", new { PLATFORM = "AOS", DATA = data }, Harbour.AdminKey);
    }

    private int Price(int version)
    {
        // The purchase itself goes out with Send's default version 1, so the version given at
        // sign-in decides the price.
        Player.SignIn($"SERVER_VERSION={version}");
        var before = Player.Diamonds;
        Player.Do("shop", kAPI_TYPE_SHOP_BUY_ITEM, "INDEX=501");
        return before - Player.Diamonds;
    }
}
