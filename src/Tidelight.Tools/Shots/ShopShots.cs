/*
 * Photographs the shops, offers, wheel and attendance calendar in one story game, in two rounds.
 * The first round shows an account that can still buy, and Arrange then marks offers as owned and
 * videos as used before some of the same screens are visited again. Visit opens a screen,
 * photographs it and closes it, while the longer walk through UIShop is written out step by step.
 * The second Arrange must stay after the first round, or its pictures would show the later state.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tools.Shots;

/// <summary>The shops, the offers, the ways to free diamonds, the prize wheel and the attendance calendar.</summary>
public sealed class ShopShots : IShotSet
{
    private const int StormLantern = 201;
    private const long Minute = 60_000;

    public void Take(Photographer photographer)
    {
        using var game = GameDriver.ForStory(account => account.AtScene(5).Holding(kITEM.Diamond, 120), photographer.Device);
        game.Arrange(account =>
        {
            // Both times are set to 200 minutes ago, which is 12,000,000 milliseconds on the
            // game's clock.
            account.Tutorial[(int)TutorialData.kTYPE.Lobby] = account.ShopOpenDt = game.Now - 200 * Minute;
            account.StoryPackage[UIShopStoryPackage.kPACKAGE_1] = new() { [1] = game.Now };
            // The last attendance lies exactly 24 hours back, with a count of 3.
            account.Attendance = new Attendance { INDEX = 1, COUNT = 3, DT = game.Now - 24 * 60 * Minute };
        });

        game.Open<UIShop>(Constants.kPREFAB_UI_SHOP);
        Shoot("items");
        game.TapGood(StormLantern);
        ShootAndClose("question");
        // An amount of 1 scrolls the list to its end, for goods that do not fit on the first view.
        game.Get<UIShop>().Object.GetInChildren<ScrollView>().First().Amount = 1;
        Shoot("items-end");
        game.Tap("packageTab");
        Shoot("packages");
        game.Tap("chances");
        Shoot("chances");
        game.Tap("close");
        game.TapGood(UIShopStoryPackage.kPACKAGE_1);
        ShootAndClose("story-package");
        // Closes the shop itself; the Back in ShootAndClose closed only the package opened over
        // it.
        game.Back();

        Visit<UIShopEnergy>("energy", Constants.kPREFAB_UI_SHOP_ENERGY);
        Visit<UIShopDLC>("time-sale", Constants.kPREFAB_UI_SHOP_DLC, offer => offer.UpdateUI(isTimeSale: true));
        Visit<UIShopTutorial>("welcome", Constants.kPREFAB_UI_SHOP_TUTORIAL);
        Visit<UIShopOrange>("story-item", Constants.kPREFAB_UI_SHOP_ORANGE, shop => shop.UpdateUI(StormLantern, 1, null));
        Visit<UIFreeChargePopup>("offerwalls", Constants.kPREFAB_UI_COMMON_FREECHARGE_POPUP);
        Visit<UIFreeCharge>("free-charge", Constants.kPREFAB_UI_FREE_CHARGE);
        Visit<UIRoulette>("wheel", Constants.kPREFAB_UI_ROULETTE);

        game.Arrange(account =>
        {
            account.Holding(kITEM.DLC, 1).Holding(kITEM.AdIgnore, 1).BoughtOffers.Add(DataManager.Instance.GetShopDatas(kSHOP_TYPE.Tutorial)[0].INDEX);
            // The energy video's end time is two minutes ahead, so it is still running when
            // "energy-waiting" is taken.
            account.Ad = new Ad { SHOP_AD_COUNT = 5, ENERGY_AD_EDDT = game.Now + 2 * Minute };
        });
        Visit<UIShop>("videos-used-up", Constants.kPREFAB_UI_SHOP);
        // Visit has closed the shop, so it is opened again to be scrolled before its picture.
        game.Open<UIShop>(Constants.kPREFAB_UI_SHOP);
        game.Get<UIShop>().Object.GetInChildren<ScrollView>().First().Amount = 1;
        ShootAndClose("items-owned");
        Visit<UIShopTutorial>("welcome-owned", Constants.kPREFAB_UI_SHOP_TUTORIAL);
        Visit<UIShopEnergy>("energy-waiting", Constants.kPREFAB_UI_SHOP_ENERGY);
        Visit<UIShopDLC>("owned", Constants.kPREFAB_UI_SHOP_DLC, offer => offer.UpdateUI(isTimeSale: false));

        game.Open<UIAttendance>(Constants.kPREFAB_UI_ATTENDANCE, calendar => calendar.Notify(UIAttendance.kNOTIFY.Lobby));
        // Taken without waiting, to show the calendar before the reward that the next picture
        // waits for.
        photographer.Take(game, "attendance");
        game.Run(2);
        Shoot("attendance-reward");

        void Shoot(string name)
        {
            game.RunUntilIdle();
            photographer.Take(game, name);
        }

        void ShootAndClose(string name)
        {
            Shoot(name);
            game.Back();
        }

        // The optional fill is handed to Open, for screens that need data or a mode before they
        // can be shown.
        void Visit<T>(string name, string template, Action<T>? fill = null) where T : SLayer
        {
            game.Open(template, fill);
            ShootAndClose(name);
        }
    }
}
