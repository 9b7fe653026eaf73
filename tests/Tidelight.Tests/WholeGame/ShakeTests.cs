/*
 * Shakes the game with random input from a list of starting situations and checks that it can
 * still be played. The seed picks the start and also drives the Shaker, which makes the input and
 * the mishaps of the line. After the account is arranged at the title and the wanted screen is
 * opened, two rounds of shaking each end at home with an audit. A shorter one ends in a kill and a
 * restart, after which one more episode must be read to its end.
 */
using Tidelight.Driver;
using Tidelight.Server;

namespace Tidelight.Tests;

public sealed class ShakeTests
{
    // Each is where the shaking begins, with the account set up for it at the title.
    private static readonly int LastEpisode = ContentFacts.LastMainEpisode.INDEX;

    /// <summary>
    /// A start without Arrange is shaken from the very first screen, and its Open would not be run
    /// either. A start without Open is shaken from the lobby.
    /// </summary>
    private static readonly (string Name, Action<Account>? Arrange, Action<GameDriver>? Open)[] Starts =
    [
        ("first start", null, null),
        ("tutorial", account => account.AtScene(1), null),
        ("rich in the lobby", account => Rich(account.AtScene(6).Settled()), null),
        ("before a search", account => account.Reading(1010, 52).Settled(), game => game.StartEpisode(1010)),
        ("a failed search", account => account.Reading(1040, 50).Settled().Inference = new Inference { GROUP_CODE = 2 },
            game => FinishEpisode(game, 1040)),
        ("before a timed choice", account => account.Reading(1020, 35).Settled(), game => game.StartEpisode(1020)),
        ("a bad ending", account => account.Reading(1050, 34).Settled(), game => FinishEpisode(game, 1050, picks: 531)),
        ("the night list", account => account.Reading(1036, 52).Settled(), game => FinishEpisode(game, 1036)),
        ("before a diary page", account => account.Reading(1036, 22).Settled(), game => game.StartEpisode(1036)),
        ("the special episode", account => Rich(account.AtScene(7).Settled()).Review = 0, StartSpecialEpisode),
        ("poor before paid choices", account => Poor(account.Reading(1050, 26).Settled()), game => game.StartEpisode(1050)),
        ("before a video choice", account => account.Reading(1040, 35).Settled(), game => game.StartEpisode(1040)),
        ("before the credits", account => Rich(account.Reading(LastEpisode, ContentFacts.CreditsLine - 3).Settled()),
            game => game.StartEpisode(LastEpisode)),
        ("gifts and endings", account => Rich(account.AfterLastEpisode().Settled()), game => game.OpenMemoriesOf(kCHARACTER.Juvi)),
        ("boxes in the mail", account => WithBoxesInMail(Rich(account.Reading(1020, 5).Settled())), OpenMailInEpisode),
        ("a waiting memory", account => Rich(account.AtScene(4).Settled()), game => game.StartFromMemories(3003)),
        ("the wheel", account => Rich(account.AtScene(5).Settled()), game => game.Open<UIRoulette>(Constants.kPREFAB_UI_ROULETTE)),
        ("the shop", account => Rich(account.AtScene(5).Settled()), game => game.Open<UIShop>(Constants.kPREFAB_UI_SHOP)),
        ("pieces and ready boxes", account => NearlyWhole(account.AtScene(8).Settled()), null),
    ];

    /// <summary>One seed for each start; TIDELIGHT_SHAKE_SEEDS asks for a longer search, from TIDELIGHT_SHAKE_FIRST on.</summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(
        int.TryParse(Environment.GetEnvironmentVariable("TIDELIGHT_SHAKE_FIRST"), out var first) ? first : 0,
        int.TryParse(Environment.GetEnvironmentVariable("TIDELIGHT_SHAKE_SEEDS"), out var count) ? count : Starts.Length)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_on_a_bad_line_breaks_nothing_traps_nobody_and_loses_nothing(int seed)
    {
        // With 19 starts, seed 20 gives index 1, the tutorial, but with other random choices than
        // seed 1. Adding or moving an entry changes which start an old seed leads to.
        var (name, arrange, open) = Starts[seed % Starts.Length];
        // Created outside the try block, so that the catch can still read the trail before the
        // shaker is disposed.
        using var shaker = new Shaker(seed);
        try
        {
            if (arrange != null)
            {
                shaker.Game.GetToTitle();
                shaker.Game.Arrange(arrange);
                shaker.Game.GetToLobby();
                open?.Invoke(shaker.Game);
            }

            // The second round begins at home with whatever account the first has left, and no
            // longer at the chosen start.
            for (var round = 0; round < 2; round++)
            {
                shaker.Shake(frames: 1800);
                shaker.GoHome();
                Audit.CheckAtHome(shaker.Game);
            }

            // Nobody goes home before this kill, so it strikes wherever the random input has led.
            shaker.Shake(frames: 300);
            shaker.KillAndRestart();
            shaker.GoHome();
            ReadOneMoreEpisode(shaker.Game);
        }
        catch (Exception error)
        {
            // The seed is already in the name of the test; the start and the trail are added to
            // tell how the failure was reached.
            Assert.Fail($"From \"{name}\": {error}\n{shaker.Trail}");
        }
    }

    // Wherever the shaking has left the saved position, the story goes on from it to an end.
    private static void ReadOneMoreEpisode(GameDriver game)
    {
        (game.Ads.Fails, game.Ads.FailsToDisplay) = (false, false);
        // The shaking may have spent everything, and the price of starting or retrying must not be
        // what stops the episode.
        game.Arrange(account => account.Holding(kITEM.Energy, 30).Holding(kITEM.Diamond, 100));
        var row = game.Story.GetSceneNumberDirection()!;
        // A memory is started from the list of memories, any other episode by the usual way.
        if (row.TYPE == DirectionSeqData.kTYPE.Memory) game.StartFromMemories(row.INDEX);
        else game.StartEpisode(row.INDEX);

        var stop = game.FinishEpisode();
        // A retry is paid for once. A second failure is not handled here, so the checks below
        // would have to catch it.
        if (stop == StoryStop.Retry)
        {
            game.TapThrough("retryEnergy");
            stop = game.FinishEpisode();
        }
        // The night list waits for a choice, and the story reaches the lobby only after it.
        if (stop == StoryStop.NightList) game.SpendNightWith(kCHARACTER.Kez);
        game.ReadToLobby();
        Assert.True(DataManager.Instance.IsClearStory(row.INDEX));
        // Zero means that no episode is left half read, so clearing the row has also released the
        // saved position.
        Assert.Equal(0, game.User.STORY.IN_PROGRESS.DIRECTION_INDEX);
        Audit.CheckLog(game);
    }

    /// <summary>
    /// Where the episode stops is ignored, because that screen, such as a failed search or the
    /// night list, is where the shaking is to begin. Without picks the array is empty, not null.
    /// </summary>
    private static void FinishEpisode(GameDriver game, int episode, params int[] picks)
    {
        game.StartEpisode(episode);
        game.Run(3);
        game.FinishEpisode(picks);
    }

    private static void StartSpecialEpisode(GameDriver game)
    {
        game.TapThrough("close", "special");
        game.Confirm();
    }

    private static void OpenMailInEpisode(GameDriver game)
    {
        game.StartEpisode(1020);
        game.TapThrough("mail");
    }

    private static void WithBoxesInMail(Account account)
    {
        for (var i = 0; i < 4; i++)
        {
            // Raising the ledger's own counter gives each box a new id, so the four do not
            // overwrite each other in the mail.
            var id = ++account.Ledger.LastMailId;
            account.Mail[id] = new Mail { MAIL_ID = id, TYPE = (int)kMAIL_TYPE.Coupon, REWARD = [new Item { ITEM_CODE = 9117, QTY = 1 }] };
        }
    }

    /// <summary>
    /// Each of the gifts 501 to 506 comes with the item numbered ten higher, so 501 goes with 511.
    /// The account is returned so that a start can go on to change it, as the special episode does
    /// with Review.
    /// </summary>
    private static Account Rich(Account account)
    {
        account.Holding(kITEM.Diamond, 3000).Holding(kITEM.TovrinOil, 500).Holding(kITEM.DLC, 1).WithFavor(kCHARACTER.Juvi, 55);
        for (var gift = 501; gift <= 506; gift++) account.Holding(gift, 3).Holding(gift + 10, 12);
        return account;
    }

    // Every box is ready, and one more piece makes a gift.
    private static void NearlyWhole(Account account)
    {
        // Odd numbers such as 511 get four pieces and even ones such as 512 get two, as the two
        // kinds become whole at different counts.
        for (var piece = 511; piece <= 516; piece++) account.Holding(piece, piece % 2 == 1 ? 4 : 2);
        account.LootBox.Clear();
    }

    private static void Poor(Account account) => account.Holding(kITEM.Diamond, 3).Holding(kITEM.Energy, 1);
}
