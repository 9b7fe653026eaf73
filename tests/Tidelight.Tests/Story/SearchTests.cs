using System.Globalization;
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class SearchTests
{
    /// <summary>
    /// Returns a game at rest with the search on screen. The caller has to dispose it. RetryTests
    /// uses it too and relies on the default of 30 diamonds and on the 10 energy.
    /// </summary>
    internal static GameDriver AtSearch(int diamonds = 30, int screenHeight = 1280)
    {
        var game = GameDriver.AtLine(
            1010,
            53,
            account => account.Holding(kITEM.Diamond, diamonds).Holding(kITEM.Energy, 10),
            new GameOptions { ScreenSize = new Vector2(720, screenHeight) });
        game.RunUntilIdle();
        return game;
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(1560)]
    public void Solved_search_announces_the_memory_and_ends_the_episode_on_a_tap_on_its_closing_line(int screenHeight)
    {
        using var game = AtSearch(screenHeight: screenHeight);
        game.SolveSearch();
        game.Run(0.5f);
        Assert.True(game.Sees("New memory: Three and a Rest"));

        // However long the player looks at it.
        game.Run(10);
        // Neither the line nor its text may change in ten seconds, and no fade may begin: only a
        // tap ends the episode.
        Assert.Equal((54, true), (game.Line, game.Sees("This was no accident.")));
        Assert.Null(game.Find<UIFade>());

        Assert.Equal(StoryStop.End, game.ReadOn());
        Assert.Equal(2, game.User.STORY.SCENE_NUMBER);
        Assert.False(GameManager.Instance.HasKey<UIInferenceComplete>());
    }

    [Fact]
    public void Taps_meant_for_the_line_before_a_search_use_no_check_while_it_comes_in()
    {
        using var game = GameDriver.AtLine(1010, 52);

        // A second apart, on to the search and once more before the reader has seen it.
        for (var taps = 0; game.Find<UIInference>() == null; taps++)
        {
            // Gives up after ten taps, so that a search that never opens fails the test instead of
            // looping for ever.
            Assert.InRange(taps, 0, 10);
            game.TapStory();
            game.Run(1);
        }
        game.TapStory();
        game.RunUntil(() => game.Sees("Find the Clues"));

        // A press that begins while it comes in and ends after.
        game.Press(game.CenterOf(game.Get<UIInference>().Object.Find("picture")!));
        // The press is held across the moment the search starts and let go one step later, so a
        // tap that is judged only by its end would count.
        game.RunUntil(() => game.Get<UIInference>().IsStarted);
        game.Step();
        game.Release(game.CenterOf(game.Get<UIInference>().Object.Find("picture")!));
        game.RunUntilIdle();
        Assert.Empty(game.User.INFERENCE.RESULT);
        Assert.False(game.Sees("Find the Clues"));

        // The first tap meant for the search, and the first to use a check. It also shows that the
        // picture does take taps by now.
        game.TapPicture(120, 420);
        Assert.Equal(1, game.User.INFERENCE.CHECK_COUNT);
    }

    [Fact]
    public void A_refused_start_is_asked_for_again_by_a_tap_and_the_search_then_runs()
    {
        var line = new BadLine();
        using var game = GameDriver.AtLine(1010, 52, options: new GameOptions { Line = line });
        line.FateOfCall = (_, values) => values?.GetValueOrDefault("API_TYPE") == Constants.kAPI_TYPE_STORY_INFERENCE_START
            ? new Mishap(RefusesWith: Constants.kERROR_NOT_STORY_COMPLETED)
            : default;
        game.TapStory();
        game.RunUntil(() => GameManager.Instance.IsActivePopup());
        // Lifted before the message is closed, so that the next request can succeed whenever it is
        // made.
        line.FateOfCall = null;
        game.Confirm();
        Assert.False(game.Get<UIInference>().IsStarted);

        // This tap only repeats the request, so the count stays 0. The same tap after the start
        // uses a check.
        game.TapPicture(120, 420);
        game.RunUntil(() => game.Get<UIInference>().IsStarted);
        Assert.Equal(0, game.User.INFERENCE.CHECK_COUNT);
        game.TapPicture(120, 420);
        Assert.Equal(1, game.User.INFERENCE.CHECK_COUNT);
    }

    [Fact]
    public void A_search_is_not_dropped_with_a_failed_request_of_the_mail_box_ahead_of_its_start()
    {
        using var game = StoryTestExtensions.AtLineBehindAFailure(1010, 53);
        // Time is left only once the start was answered; the layer alone would not prove that.
        game.RunUntil(() => game.Find<UIInference>() is { RemainTime: > 0 });
        Assert.NotEqual(0, game.User.INFERENCE.GROUP_CODE);
    }

    [Fact]
    public void Search_is_resumed_with_its_time_marks_hints_and_clues()
    {
        using var game = AtSearch();
        game.FindClue(301);
        game.TapPicture(120, 420);
        game.Tap("hint");
        game.Confirm();
        game.Run(20);
        var search = game.Get<UIInference>();
        // Both are read before leaving, as the measure for the resumed search.
        var (time, marks) = (search.RemainTime, Marks());
        game.LeaveEpisode();

        game.StartEpisode(1010);
        Assert.Equal(StoryStop.Search, game.ReadOn());
        Assert.Equal(time, search.RemainTime, 0.2);
        Assert.Equal(3, marks.Count);
        Assert.Equal(marks, Marks());
        Assert.Equal([true, false, false], search.Clues.Select(clue => clue.IsFind));
        // The clue, the miss and the hint together used one check out of eight, and the hint 5 of
        // the 30 diamonds.
        Assert.True(game.Sees("1/8"));
        Assert.Equal(25, game.Diamonds);

        // Places are rounded to steps of 4 units, so that a small shift from saving does not
        // matter, and sorted, so that the order of the marks does not either.
        List<(float, float)> Marks() =>
        [
            .. game.Get<UIInference>().Object.Find("m_RootOfMarks")!.Transform.Children.Where(mark => mark.Object.IsActive)
                .Select(mark => (MathF.Round(mark.X / 4), MathF.Round(mark.Y / 4))).Order(),
        ];
    }

    [Fact]
    public void Only_a_save_in_mid_search_carries_the_time_left_and_in_any_locale_with_a_point()
    {
        using var game = AtSearch();
        var sent = new List<string?>();
        // Notes the time sent with each save. A save without it adds null, so the list still shows
        // that the save was made.
        game.Backend.Called += (function, values) =>
        {
            if (function == "story" && values["API_TYPE"] == Constants.kAPI_TYPE_STORY_SAVE)
                sent.Add(values.GetValueOrDefault("INFERENCE_REMAIN_TIME"));
        };

        game.Run(10.3f);
        var culture = CultureInfo.CurrentCulture;
        // A culture that writes a comma for the decimal point, in force just while the save is
        // sent.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        game.LeaveEpisode();
        CultureInfo.CurrentCulture = culture;
        // About 10.3 of the 90 seconds are gone, which leaves something like 79.7, written with a
        // point.
        Assert.Matches(@"^7\d\.\d+$", sent[0]);
        Assert.Equal(float.Parse(sent[0]!, CultureInfo.InvariantCulture), game.User.INFERENCE.REMAIN_TIME);

        // Puts the account on the line before the search, so the second save is made outside of
        // it.
        game.Arrange(account => account.Reading(1010, 52));
        game.StartEpisode(1010);
        game.LeaveEpisode();
        Assert.Null(sent[1]);
    }

    [Fact]
    public void Found_clue_and_the_buttons_over_the_picture_cost_no_check()
    {
        using var game = AtSearch();
        game.FindClue(301);
        // Recorded after the clue was found, as finding it makes a call of its own.
        var calls = game.RecordStoryCalls();
        game.TapPicture(300, 950);
        Assert.True(game.SeesText(1820));

        game.Tap("hint");
        game.Tap("Cancel");
        game.Tap("log");
        game.Tap("close");
        game.RunUntilIdle();
        Assert.Empty(calls);
    }

    [Fact]
    public void Hint_without_diamonds_opens_the_shop_and_the_clock_waits_for_it()
    {
        using var game = AtSearch(diamonds: 0);
        var search = game.Get<UIInference>();
        game.Tap("hint");
        // Taken with the question about the hint already open, where the clock has to stand still.
        // Hence the exact comparison after five seconds in the shop.
        var time = search.RemainTime;
        game.Confirm();
        game.Run(5);
        Assert.NotNull(game.Find<UIShop>());
        Assert.Equal(time, search.RemainTime);

        game.Back();
        game.Run(1);
        Assert.Equal(time - 1, search.RemainTime, 0.1);
    }

    [Fact]
    public void Search_that_was_left_without_checks_fails_once_when_resumed()
    {
        using var game = AtSearch();
        // Eight misses use up all the checks.
        for (var i = 0; i < 8; i++) game.TapPicture(120, 420);
        Assert.True(game.SeesText(1812));
        game.LeaveEpisode();

        var calls = game.RecordStoryCalls();
        game.StartEpisode(1010);
        Assert.Equal(StoryStop.Retry, game.ReadOn());
        // Resuming may report the failure only once, although the player had already seen it
        // before leaving.
        Assert.Equal(["story 4"], calls);
    }
}
