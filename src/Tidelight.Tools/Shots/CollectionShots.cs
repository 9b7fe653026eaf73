/*
 * Walks one lobby game through the mail box, the diary, the invites and the memory storage, taking
 * a picture at each stop. The account is filled first, and then the taps follow one another on the
 * same game, so each step relies on the screen that the step before left open. The local functions
 * Shoot and ShootCell do the tapping, waiting and saving, and the calls to Back between them
 * return to the screen the next tap needs.
 */
using Tidelight.Driver;
using Tidelight.Server;

namespace Tidelight.Tools.Shots;

/// <summary>The mail box, the memory storage with its gifts and photos, the diary and the invites.</summary>
public sealed class CollectionShots : IShotSet
{
    private const int Compass = 501;
    private const long Hour = 3_600_000;

    /// <summary>
    /// The table gives both the items the account must hold and the number of diary entries to
    /// open.
    /// </summary>
    private static readonly List<DiaryData> Diary = AccountSetup.ReadTable<DiaryData>("DIARY");

    public void Take(Photographer photographer)
    {
        using var game = GameDriver.InLobby(account => account.AtScene(4).Settled().WithFavor(kCHARACTER.Kez, 25), photographer.Device);
        game.CloseLobbyOffers();
        game.Arrange(account =>
        {
            foreach (var item in Diary.Select(entry => entry.ITEM_CODE).Concat([Compass, 502, 503])) account.Holding(item, 1);
            account.Invite = new Invites { InviteCode = "MERROW42", Recommender = ["a", "b", "c"], RewardIndex = new() { [1] = game.Now } };
            // The letter is valid from an hour before the game's clock to an hour after it, so it
            // is current whatever time that clock shows.
            account.Mail[7] = new Mail
            {
                MAIL_ID = 7,
                TYPE = (int)kMAIL_TYPE.Coupon,
                STDT = game.Now - Hour,
                EDDT = game.Now + Hour,
                REWARD = [new Item { ITEM_CODE = (int)kITEM.Diamond, QTY = 50 }],
            };
        });

        Shoot("mail", "mail");
        ShootCell("letter", "1");
        game.Back();
        Shoot("collect-all", "collectAll");
        game.TapThrough("collect", "deleteAll");
        game.Run(4);
        Shoot("no-mail");
        game.Back();

        Shoot("diary", "menu", "diary");
        // Cells count from 1, so a table of three rows opens entry_1 to entry_3. The Back inside
        // the loop closes one entry, and the one after it leaves the diary.
        for (var entry = 1; entry <= Diary.Count; entry++)
        {
            ShootCell($"diary-{entry}", $"entry_{entry}");
            game.Back();
        }
        game.Back();
        Shoot("invites", "invites");
        game.Back();

        Shoot("storage", "memories");
        ShootCell("kez", "character_3");
        Shoot("profile", "profile");
        // The first Back closes the profile and the second leaves the character's page.
        game.Back();
        game.Back();

        game.Arrange(account => account.AfterLastEpisode().WithFavor(kCHARACTER.Juvi, 45));
        game.TapCell("character_2");
        game.TapGift(Compass);
        Shoot("gift");
        game.TapThrough("send");
        game.Run(3.4f);
        Shoot("talk");
        game.HearGiftTalk();
        game.Run(1);
        Shoot("ending", "close");
        Shoot("talk-over", "confirm");
        game.Back();

        ShootCell("corvel", "character_5");
        game.Back();
        ShootCell("album", "character_1");
        ShootCell("photo", "photo_1000");
        Shoot("sharing", "share", "Twitter");

        // Taps run in order before the wait. With none given, the screen is photographed as it
        // stands once idle, as for "no-mail".
        void Shoot(string name, params string[] taps)
        {
            game.TapThrough(taps);
            game.RunUntilIdle();
            photographer.Take(game, name);
        }

        void ShootCell(string name, string cell)
        {
            game.TapCell(cell);
            Shoot(name);
        }
    }
}
