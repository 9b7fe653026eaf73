using Tidelight.Driver;
using Velmora;
using Velmora.StandIns;

namespace Tidelight.Tests.Services;

/// <summary>Links that the device can't open: the player is told, and keeps the address.</summary>
public sealed class LinkTests
{
    [Theory]
    [InlineData("contact", "support@tidelight.example", "No mail app could be opened")]
    [InlineData("follow", "https://tidelight.example/news", "This link couldn’t be opened here")]
    [InlineData("review", "store", "This link couldn’t be opened here")]
    public void A_link_that_opens_nowhere_is_copied_and_the_player_told(string button, string address, string message)
    {
        using var game = GameDriver.SignedIn();
        game.Service<DeviceStandIn>().Fails = true;
        switch (button)
        {
            case "contact":
                game.Open<UIConfig>(Constants.kPREFAB_UI_COMMON_CONFIG);
                game.Tap("contact");
                break;
            case "follow":
                game.Open<UIShop>(Constants.kPREFAB_UI_SHOP);
                game.TapGood(121);
                break;
            default:
                game.Open<UIReviewPopup>(Constants.kPREFAB_UI_COMMON_REVIEW_POPUP);
                game.Tap("review");
                game.RunUntil(() => game.Find<UIReviewPopup>() == null);
                // The review link comes from the server data loaded at sign-in, so the row's
                // "store" is overwritten before the asserts compare it.
                address = DataManager.Instance.ServerData!.PLATFORM.URL;
                break;
        }
        game.RunUntilIdle();

        Assert.Empty(game.Host.OpenedLinks);
        Assert.Equal(address, game.Host.Clipboard);
        Assert.True(game.Sees(message) && game.Sees(address));
        game.Confirm();
        Assert.Null(game.Find<UIPopUp>());
    }

    [Fact]
    public void An_outdated_client_whose_store_won_t_open_asks_again_once_the_player_has_read_why()
    {
        // With three dollar signs only triple braces interpolate, so the JSON's own braces stay
        // literal. The reply demands one version more than the client has.
        var reply = $$$"""{"AOS":{"ESSENTIAL_VERSION":{{{Constants.kVERSION + 1}}},"URL":"https://store.example/app"}}""";
        using var game = GameDriver.Start(prepare: game => game.Backend.Intercept = _ => Task.FromResult(reply));
        game.Service<DeviceStandIn>().Fails = true;
        game.StartUpUntil(() => game.Sees("A new version is out"));
        game.Tap("OK");
        game.RunUntilIdle();
        Assert.True(game.Sees("couldn’t be opened"));
        Assert.Equal("https://store.example/app", game.Host.Clipboard);

        // This OK only closes the notice, after which the prompt has to return. Device and server
        // replies are restored before the next OK, so that one can get through to the title.
        game.Tap("OK");
        game.RunUntil(() => game.Sees("A new version is out"));
        game.Service<DeviceStandIn>().Fails = false;
        game.Backend.Intercept = null;
        game.Tap("OK");
        game.StayAway(TimeSpan.FromMinutes(1));
        game.GetToTitle();
    }
}
