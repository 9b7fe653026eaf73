/*
 * Runs one theory over the entries of Cases, each with an asset, a change to its text, a piece of
 * the expected warning and a way to play across the damage. RepublishedContent applies the change
 * to the asset in the scripts bundle, ForStory starts the game on the resulting folder, and the
 * entry's Play drives it. The helpers fall into two groups: those that edit parsed rows and return
 * a text-to-text function or the new text, and those that lead the player to the damage and out
 * again.
 */
using System.Text.Json.Nodes;
using Tidelight.Driver;
using Tidelight.Server;
using Velmora;

namespace Tidelight.Tests;

/// <summary>
/// Each case damages one script line or table row in a bundle that is published by itself, past the content check, and plays
/// the game on it: nothing throws, the player gets away, the log names what was damaged, and the balances stay the server's.
/// </summary>
public sealed class DamagedContentTests
{
    private const string Script = "Scripts/STORY/episode_1.json";

    /// <summary>
    /// The keys double as the names of the test cases, so they must stay unique.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["an empty illustration"] = new(Script, Line(23, line => line["ILLUST"]!.AsArray().Insert(0, null)),
            "the row with INDEX 23: ILLUST has an empty entry", game => ReadPast(game, 23)),
        ["an empty character"] = new(Script, Line(3, line => line["CHARACTER"]!.AsArray().Insert(0, null)),
            "the row with INDEX 3: CHARACTER has an empty entry", game => ReadPast(game, 3)),
        ["a backward typing speed that a tap can't finish"] = new(Script, Line(4, SlowDown),
            "the row with INDEX 4: SCRIPT.SPEED -3", game => ReadPast(game, 4)),
        ["a backward typing speed in auto-play"] = new(Script, Line(4, SlowDown),
            "the row with INDEX 4: SCRIPT.SPEED -3", AutoPlayPast4),
        ["a story package without a reward"] = new("Scripts/STORY_PACKAGE.json", Row(0, row => row["REWARD"] = new JsonArray()),
            "STORY_PACKAGE: the row with INDEX 1 has no REWARD", game => OpenAndLeave<UIShopStoryPackage>(game, Constants.kPREFAB_UI_STORY_PACKAGE)),
        ["an invite step without a reward"] = new("Scripts/INVITATION_REWARD.json", Row(0, row => row["REWARD"] = new JsonArray()),
            "INVITATION_REWARD: the row with INDEX 1 has no REWARD", game =>
            {
                game.Arrange(account => account.AtScene(3));
                OpenAndLeave<UIInvite>(game, Constants.kPREFAB_UI_INVITE);
            }),
        ["a wheel out of order"] = new("Scripts/GAMBLE_ROULETTE.json", Swap, "GAMBLE_ROULETTE lists INDEX 2 as row 1",
            game => OpenAndLeave<UIRoulette>(game, Constants.kPREFAB_UI_ROULETTE)),
        ["a search with a clue too many"] = new("Scripts/INFERENCE.json", AddClue, "search group 1 has 4 clues", Search),
        ["a night too many"] = new("Scripts/DIRECTION_SEQ.json", AddNight, "night group 1 has 5 episodes", ChooseNight),
    };

    /// <summary>
    /// Hands over the keys alone, because the delegates in a Case can't be serialized as test data.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Damaged_part_is_named_and_passed_over(string name)
    {
        var (asset, change, logged, play) = Cases[name];
        // Declared before the game and so disposed after it, which keeps the folder there for as
        // long as the game may read it.
        using var content = new RepublishedContent("scripts", asset, change);
        using var game = GameDriver.ForStory(
            account => account.AtScene(1).Holding(kITEM.Energy, 10).Holding(kITEM.Diamond, 5),
            new GameOptions { Content = content.Folder });

        play(game);
        // Lets open requests finish, because CheckHoldings returns without comparing anything
        // while the network is busy.
        game.RunUntilIdle();
        var warnings = game.Host.Warnings;
        // Other warnings may be there too. On failure the message lists them all, which shows how
        // the wording differs.
        Assert.True(warnings.Exists(warning => warning.Contains(logged, StringComparison.Ordinal)), $"Logged: {string.Join(" | ", warnings)}");
        Assert.Empty(game.Host.Errors);
        Audit.CheckHoldings(game);
    }

    /// <summary>
    /// Picks the row by its INDEX, not its position. First throws if there is none, so a renumbered
    /// script fails the test instead of leaving it without damage.
    /// </summary>
    private static Func<string, string> Line(int index, Action<JsonNode> change) =>
        Row(rows => rows.First(row => (int)row!["INDEX"]! == index)!, change);

    private static Func<string, string> Row(int position, Action<JsonNode> change) => Row(rows => rows[position]!, change);

    private static Func<string, string> Row(Func<JsonArray, JsonNode> pick, Action<JsonNode> change) =>
        RepublishedContent.Rows(rows => change(pick(rows)));

    // A tap doesn't finish the typing of an AUTO line.
    private static void SlowDown(JsonNode line)
    {
        var script = line["SCRIPT"]!.AsObject();
        script["SPEED"] = -3;
        script["AUTO"] = true;
    }

    /// <summary>
    /// Both values are cloned before either is assigned, since a JsonNode can have one parent only
    /// and throws when it is put under a second.
    /// </summary>
    private static string Swap(string table) => RepublishedContent.Rows(rows =>
        (rows[0]!["INDEX"], rows[1]!["INDEX"]) = (rows[1]!["INDEX"]!.DeepClone(), rows[0]!["INDEX"]!.DeepClone()))(table);

    private static string AddClue(string table) => RepublishedContent.Rows(rows =>
    {
        var clue = rows.First(row => (int)row!["GROUP_CODE"]! == 1)!.DeepClone();
        // The copy gets an INDEX of its own and keeps GROUP_CODE 1, which takes the group to the 4
        // clues that the warning names.
        clue["INDEX"] = 305;
        rows.Add(clue);
    })(table);

    private static string AddNight(string table) => RepublishedContent.Rows(rows =>
    {
        var night = rows.First(row => (int)row!["INDEX"]! == 2001)!.DeepClone();
        // A copy of night 2001 under a new INDEX makes it five episodes in group 1.
        night["INDEX"] = 2005;
        rows.Add(night);
    })(table);

    // The player reads on from the damaged line and leaves the episode by its button.
    private static void ReadPast(GameDriver game, int line)
    {
        game.StartEpisode(1010);
        // Reads to one line beyond the damage, so the damaged line has been both shown and left.
        // ReadOn can stop earlier, at a choice for instance, so the line reached is checked as
        // well.
        game.ReadOn(toLine: line + 1);
        Assert.True(game.Line > line);
        game.LeaveEpisode();
        Assert.NotNull(game.Find<UILobby>());
    }

    private static void AutoPlayPast4(GameDriver game)
    {
        game.StartEpisode(1010);
        game.ReadOn(toLine: 3);
        game.Story.Auto = kAUTO.Fast;
        game.RunUntil(() => game.Line > 4, seconds: 20);
        game.Story.Auto = kAUTO.None;
        game.LeaveEpisode();
    }

    private static void OpenAndLeave<T>(GameDriver game, string template) where T : SLayer
    {
        game.Open<T>(template);
        // Something on top of the page may take the first Back, so up to three are tried. The
        // limit ends the loop if the page won't close, and the check after it then fails.
        for (var backs = 0; backs < 3 && game.Find<T>() != null; backs++)
        {
            game.RunUntilIdle();
            game.Back();
        }
        Assert.Null(game.Find<T>());
    }

    private static void Search(GameDriver game)
    {
        game.Arrange(account => account.Reading(1010, 52));
        game.StartEpisode(1010);
        Assert.Equal(StoryStop.Search, game.ReadOn());
        game.SolveSearch();
        Assert.Equal(StoryStop.End, game.FinishEpisode());
    }

    private static void ChooseNight(GameDriver game)
    {
        game.Arrange(account => account.Reading(1036, 52).AtScene(5));
        game.StartEpisode(1036);
        Assert.Equal(StoryStop.NightList, game.FinishEpisode());
        // Back must not close the list, as a night is still picked from it afterwards.
        game.Back();
        game.Tap("Kez");
        game.Confirm();
        Assert.Null(game.Find<UINight>());
    }

    /// <summary>
    /// Change takes the asset's whole text and returns the damaged one; Logged needs to be just a
    /// part of the warning.
    /// </summary>
    private sealed record Case(string Asset, Func<string, string> Change, string Logged, Action<GameDriver> Play);
}
