/*
 * Photographs the story screens in five independent parts, which Take runs in turn. Each part
 * starts its own games at the line or choice it needs, so no part depends on what another has
 * played. Shoot gives a screen a short fixed time before the picture, and the start of the search
 * is timed by hand instead.
 */
using Tidelight.Driver;

namespace Tidelight.Tools.Shots;

/// <summary>The stage map, the talk box, choices, the search and the screens between episodes.</summary>
public sealed class StoryShots : IShotSet
{
    public void Take(Photographer photographer)
    {
        TakeStageMap(photographer);
        TakeReading(photographer);
        TakeChoices(photographer);
        TakeSearch(photographer);
        TakeNights(photographer);
    }

    private static void TakeStageMap(Photographer photographer)
    {
        using var game = GameDriver.ForStory(account => account.AtScene(6), photographer.Device);
        game.ShowOnStageMap(1040);
        Shoot(photographer, game, "map");

        game.ShowOnStageMap(1010);
        // The press is never released, because the legend is photographed while held and the game
        // ends right after.
        game.Press(game.CenterOf(game.Get<UIStoryStage>().Object.Find("legend")!));
        Shoot(photographer, game, "map-legend");
    }

    private static void TakeReading(Photographer photographer)
    {
        using var game = GameDriver.AtLine(1010, 1, options: photographer.Device);
        // The line numbers must rise, since one game reads forward through all four.
        foreach (var (line, name) in new[] { (1, "caption"), (2, "narration"), (3, "speaker"), (12, "portrait") })
        {
            game.ReadOn(line);
            Shoot(photographer, game, name);
        }
        game.Tap("log");
        Shoot(photographer, game, "backlog");
        game.Back();

        game.ReadOn();
        game.Choose(111);
        game.ReadOn(40);
        Shoot(photographer, game, "diary-page");
    }

    private static void TakeChoices(Photographer photographer)
    {
        (int, string)[] choices = [(11, "free"), (12, "energy"), (32, "diamonds"), (42, "video"), (52, "item"), (62, "single"), (22, "timed")];
        // Every choice gets a new game, so spending or choosing in one cannot change the next.
        foreach (var (group, name) in choices)
        {
            using var game = GameDriver.AtChoice(group, diamonds: 30, options: photographer.Device);
            Shoot(photographer, game, $"choice-{name}");
            if (group == 32)
            {
                game.Choose(322);
                Shoot(photographer, game, "favor");
            }
            // The retry screen is still open when the account receives AdIgnore, so the second
            // picture shows the same screen with that item held.
            if (group == 22)
            {
                game.FinishEpisode(222);
                Shoot(photographer, game, "retry");
                game.Arrange(account => account.Holding(kITEM.AdIgnore, 1));
                Shoot(photographer, game, "retry-free");
            }
        }
    }

    private static void TakeSearch(Photographer photographer)
    {
        using (var coming = GameDriver.AtLine(1010, 52, options: photographer.Device))
        {
            coming.TapStory();
            // The search is caught 0.7 seconds after it appears. Shoot would add its own 0.9 and
            // miss this moment.
            coming.RunUntil(() => coming.Find<UIInference>() != null);
            coming.Run(0.7f);
            photographer.Take(coming, "search-start");
        }

        // A second game starts one line later and goes through the search: one clue, a tap on the
        // picture and a confirmed hint, then ten seconds before the picture.
        using var game = GameDriver.AtLine(1010, 53, account => account.Holding(kITEM.Diamond, 30), photographer.Device);
        game.ReadOn();
        game.FindClue(301);
        game.TapPicture(120, 420);
        game.Tap("hint");
        game.Confirm();
        game.Run(10);
        Shoot(photographer, game, "search");

        game.SolveSearch();
        Shoot(photographer, game, "search-solved");

        // What the search found, laid out on the next morning.
        using var next = GameDriver.AtLine(1020, 3, options: photographer.Device);
        next.ReadOn(4);
        Shoot(photographer, next, "clue-cards");
    }

    private static void TakeNights(Photographer photographer)
    {
        using var game = GameDriver.AtLine(1036, 52, options: photographer.Device);
        game.ReadOn();
        Shoot(photographer, game, "nights");
    }

    /// <summary>
    /// The wait is a fixed 0.9 seconds and not until idle, so the game's clock moves by the same
    /// amount for each picture.
    /// </summary>
    private static void Shoot(Photographer photographer, GameDriver game, string name)
    {
        game.Run(0.9f);
        photographer.Take(game, name);
    }
}
