/*
 * Checks what the player sees when a purchase falls short, a mail is claimed or ads are bought.
 * The tests arrange an account, call the data layer directly and then look for screens and texts,
 * mostly after the game has run until idle.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

/// <summary>What operations and their replies do to the screens.</summary>
public sealed class ReplyScreenTests : SignedInTest
{
    [Fact]
    public void A_player_who_is_short_is_offered_the_shop_and_inside_it_only_told()
    {
        // With 29 diamonds the account cannot pay for item 501. Both refusals are decided in the
        // client, so Sent stays empty to the end.
        Game.Arrange(account => account.Holding(kITEM.Diamond, 29));
        Sent.Clear();
        Assert.False(Data.HasUserItem((int)kITEM.TovrinOil, 1, isShowShopPopup: true));
        Network.ReqBuyNonIap(Data.GetShopData(501)!, null);
        Assert.Null(Game.Find<UIShop>());
        Confirm();
        Assert.NotNull(Game.Find<UIShop>());

        // With the shop already open, the same shortage shows only a message and no popup.
        Network.ReqBuyNonIap(Data.GetShopData(501)!, null);
        Game.RunUntilIdle();
        Assert.True(Game.Sees(string.Format(Text(7027), Text((int)kITEM.Diamond))));
        Assert.False(GameManager.Instance.IsActivePopup());
        Assert.Empty(Sent);
    }

    [Fact]
    public void Only_a_mail_with_a_box_shows_its_items_and_it_shows_what_was_won_not_the_total()
    {
        // The 500 energy held beforehand tells the two numbers apart: 15 is what was won, 525
        // would be the total.
        Game.Arrange(account => account.Holding(kITEM.Energy, 500));
        Game.Await(done => Network.ReqObtainMail(Data.UserMail[0].MAIL_ID, done));
        Assert.Null(Game.Find<UIItemPopup>());

        Game.Await(done => Network.ReqObtainCouponReward("MERROWQUAY", done));
        Game.Await(Network.ReqObtainMailAll);
        Game.RunUntilIdle();
        Assert.NotNull(Game.Find<UIItemPopup>());
        Assert.True(Game.Sees("15"));
        Assert.False(Game.Sees("525"));
    }

    [Fact]
    public void Ads_end_with_the_purchase_and_again_with_each_sign_in()
    {
        Game.Arrange(account => account.Holding(kITEM.Diamond, 1000));
        Assert.False(AppLovinManager.Instance.AdsIgnore);
        Game.Await(done => Network.ReqBuyNonIap(Data.GetShopData((int)kITEM.AdIgnore)!, done));
        Assert.True(AppLovinManager.Instance.AdsIgnore);

        // The flag is cleared by hand so that only the following load can set it again.
        AppLovinManager.Instance.SetAdsIgnore(false);
        Game.Await<bool>(Network.ReqUserData);
        Assert.True(AppLovinManager.Instance.AdsIgnore);
    }
}
