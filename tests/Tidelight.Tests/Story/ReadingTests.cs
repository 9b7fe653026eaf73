/*
 * Follows the reader through whole episodes: resuming, skipping, auto play, diary pages, the
 * progress bar, the music and closing the story. The driver places an account at an episode and
 * line, acts through buttons and taps, and the tests compare the line, the backlog, the items and
 * the server calls. Resuming is tested by leaving and starting the same episode again, with the
 * state noted before leaving as the measure. Tests that expect nothing to happen first let the
 * game come to rest, so that a late reaction is still seen.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class ReadingTests
{
    [Fact]
    public void Episode_is_resumed_at_its_line_with_its_backlog_and_paid_for_once()
    {
        using var game = GameDriver.ForStory(account => account.AtScene(1).Holding(kITEM.Energy, 10));
        var calls = game.RecordStoryCalls();
        game.StartEpisode(1010);
        game.ReadOn();
        game.Choose(112);
        game.ReadOn(toLine: 38);
        var backlog = game.Backlog;
        Assert.Contains(game.Story.GetText(31), backlog);
        Assert.DoesNotContain(game.Story.GetText(27), backlog);

        game.LeaveEpisode();
        Assert.NotNull(game.Find<UILobby>());
        // The log is empty in the lobby, so the equal backlog below must have been rebuilt on
        // resuming and is not just the old one kept.
        Assert.Empty(game.Backlog);

        game.StartEpisode(1010);
        game.ReadOn(toLine: 38);
        Assert.Equal(38, game.Line);
        Assert.Equal(backlog, game.Backlog);
        // The start costs 4 of the 10 energy. A second payment on resuming would leave 2.
        Assert.Equal(6, game.Energy);
        Assert.Equal(["story 22", "story 3", "story 4"], calls);
    }

    // The content check refuses such options, but a bundle that was published by itself is not checked with the others.
    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void Resuming_past_an_option_that_points_back_to_its_own_choice_passes_over_it_and_says_so(int buttonIndex)
    {
        using var game = GameDriver.ForStory(account =>
        {
            account.Reading(1010, 40);
            account.Story.IN_PROGRESS.GROUP_CODE = 12;
            account.Story.IN_PROGRESS.SELECT = [new Select { INDEX = 111 }];
        });
        var options = AccountSetup.ReadTable<VNSelectData>("SELECT");
        options.Find(option => option.SELECT_INDEX == 111)!.BUTTON_INDEX = buttonIndex;
        game.Story.SetSelectData(options);

        game.StartEpisode(1010);
        Assert.Equal(40, game.Line);
        Assert.Contains(game.Host.Errors, error => error.Contains("Scripts/STORY/episode_1", StringComparison.Ordinal) &&
            error.Contains("option 111 of line 25", StringComparison.Ordinal));
        // The story has to be readable after the error, up to its next choice.
        Assert.Equal(StoryStop.Choice, game.ReadOn());
    }

    [Fact]
    public void Unknown_scene_or_episode_leaves_the_episode_under_way_alone()
    {
        using var game = GameDriver.AtLine(1036, 10);
        var row = game.Story.GetCurrentDirection();
        var calls = game.RecordStoryCalls();
        game.Story.PlayStory(9999, isAd: false);
        game.Story.PlaySpecialStory(9999);
        game.RunUntilIdle();

        // The very same row object is expected, so the episode was not looked up or set anew.
        Assert.Same(row, game.Story.GetCurrentDirection());
        Assert.Equal(10, game.Line);
        Assert.Empty(calls);
        // Each of the two numbers must leave its own warning, one naming the scene and one the
        // INDEX.
        Assert.Contains(game.Host.Warnings, warning => warning.Contains("scene 9999", StringComparison.Ordinal));
        Assert.Contains(game.Host.Warnings, warning => warning.Contains("INDEX 9999", StringComparison.Ordinal));
    }

    [Fact]
    public void Special_episode_keeps_its_own_place_also_while_a_memory_waits()
    {
        using var game = GameDriver.ForStory(account => account.AtScene(2).Holding(kITEM.DLC, 1));
        var calls = game.RecordStoryCalls();
        game.StartSpecial(6001);
        var diary = game.Get<UIStoryOption>().Object.Find("diary")!;
        // Noted on the first start, because the button has to stand in the same place when the
        // episode is resumed.
        var diaryPlace = game.CenterOf(diary);
        game.ReadOn();
        game.Choose(912);
        game.ReadOn(toLine: 20);
        var backlog = game.Backlog;
        game.LeaveEpisode();

        game.StartSpecial(6001);
        game.ReadOn(toLine: 20);
        Assert.Equal(backlog, game.Backlog);
        Assert.Equal(diaryPlace, game.CenterOf(diary));

        game.FinishEpisode();
        // The list spans both visits. Each call goes to "dlc_story", so nothing of this episode
        // was saved as main story.
        Assert.Equal(["dlc_story 22", "dlc_story 3", "dlc_story 4", "dlc_story 5"], calls);
    }

    [Fact]
    public void Waiting_memory_does_not_take_over_the_saved_line_of_a_replayed_episode()
    {
        using var game = GameDriver.ForStory(account => account.Reading(1010, 8).AtScene(2));
        game.StartSpecial(3002);
        Assert.Equal(1, game.Line);

        game.FinishEpisode();
        Assert.Equal(3, game.User.STORY.SCENE_NUMBER);
    }

    [Fact]
    public void Taps_on_buttons_and_overlays_never_advance_the_story()
    {
        using var game = GameDriver.AtLine(1010, 3);
        foreach (var button in new[] { "log", "diary", "leave", "mail", "settings", "diamonds" })
        {
            game.Tap(button);
            game.RunUntilIdle();
            // Leaving asks a question, which is answered with Cancel; the other overlays have a
            // close button. Each is closed before the next button is tried.
            game.Tap(button == "leave" ? "Cancel" : "close");
            game.RunUntilIdle();
            Assert.Equal(3, game.Line);
        }

        // A press that slides off its button, which therefore opens nothing.
        var log = game.CenterOf(game.Get<UIStoryOption>().Object.Find("log")!);
        game.Drag(log, log - new Vector2(0, 200));
        Assert.Equal(3, game.Line);

        // The banner.
        game.TapAt(new Vector2(20, 20));
        Assert.Equal(3, game.Line);

        // Proves that the story was listening the whole time. Without this step, a story that
        // takes no taps would pass as well.
        game.TapStory();
        Assert.Equal(4, game.Line);
    }

    [Fact]
    public void Auto_play_reads_on_until_an_overlay_turns_it_off_for_good()
    {
        using var game = GameDriver.AtLine(1010, 2);
        game.Tap("auto");
        game.RunUntil(() => game.Line == 5);

        game.Tap("mail");
        game.RunUntilIdle();
        game.Back();
        // Long enough for auto play to read several lines if closing the mail had turned it on
        // again.
        game.Run(10);
        Assert.Equal(5, game.Line);
        Assert.Equal(kAUTO.None, game.Story.Auto);
    }

    [Fact]
    public void Skip_logs_every_line_once_and_stops_at_staged_pictures_and_choices()
    {
        using var game = GameDriver.AtLine(1020, 1);
        game.Tap("skip");
        Assert.Equal(4, game.Line);

        game.ReadOn(toLine: 4);
        game.Tap("skip");
        game.RunUntil(() => game.Options.Count > 0);
        Assert.Equal(Enumerable.Range(1, 9).Select(line => game.Story.GetText(line)), game.Backlog);
    }

    [Fact]
    public void New_diary_page_holds_the_story_until_it_is_read()
    {
        using var game = GameDriver.AtLine(1010, 40);
        game.RunUntilIdle();
        game.TapStory();
        game.RunUntilIdle();
        Assert.True(game.SeesText(7018));
        // The tap does not advance: the line stays at 40 while the page, item 402, has already
        // been received.
        Assert.Equal((40, 1), (game.Line, game.CountOf(402)));

        game.Tap("readDiary");
        // An ad comes between the button and the diary and has to be closed first.
        game.CloseInterstitial();
        Assert.True(GameManager.Instance.HasKey<UIDiary>());
    }

    [Fact]
    public void Story_goes_on_after_a_refused_diary_page()
    {
        using var game = GameDriver.AtLine(1010, 39);
        game.RefuseNextCall();
        game.TapStory();
        game.RunUntil(GameManager.Instance.IsActivePopup);
        game.Confirm();

        game.TapStory();
        Assert.Equal((41, 0), (game.Line, game.CountOf(402)));
    }

    [Fact]
    public void A_diary_page_is_not_dropped_with_a_failed_request_of_the_mail_box_ahead_of_it()
    {
        using var game = StoryTestExtensions.AtLineBehindAFailure(1010, 40);
        // The button can be tapped only once the page has arrived, so this waits for the request
        // behind the failed one.
        game.RunUntil(() => game.CanTap("readDiary"));
        Assert.Equal((40, 1), (game.Line, game.CountOf(402)));
    }

    [Fact]
    public void Progress_bar_of_a_first_prologue_runs_from_empty_to_full()
    {
        using var game = GameDriver.ForStory();
        game.StartEpisode(1000);
        var bar = game.Get<UIDebug>();
        Assert.Equal((1, 0), (game.Line, bar.Progress));
        game.ReadOn(toLine: 2);
        Assert.Equal(0, bar.Progress);

        game.ReadOn();
        game.Choose(22);
        game.ReadOn(toLine: 15);
        Assert.Equal(0.5f, bar.Progress);

        // Nothing follows the split, so there are no lines to divide by.
        bar.SetStoryData([new VNStoryData { INDEX = 1, ESCAPE = VNStoryData.kESCAPE.PrologueSplit }]);
        bar.UpdateUI(new VNStoryData(), 1, null);
        // A part without lines counts as complete, so the bar shows 1 and not 0 or an undefined
        // number.
        Assert.Equal(1, bar.Progress);
    }

    [Fact]
    public void Progress_bar_keeps_to_the_top_edge_of_the_prologue_that_plays_while_loading()
    {
        using var game = GameDriver.Start();
        // Stops as soon as the script layer exists, while the game is still starting up.
        game.StartUpUntil(() => game.Find<UIScript>() != null);
        game.ReadOn(toLine: 2);
        Assert.False(GameManager.Instance.IsActive<UITopbar>());
        var line = game.Get<UIDebug>().Object.GetInChildren<Box>().First();
        // The bar has to lie within the top 16 units of a screen 1280 high, with Y counting
        // upwards.
        Assert.InRange(game.CenterOf(line.Object).Y, 1280 - 16, 1280);
    }

    [Fact]
    public void Music_fade_halves_the_volume_in_a_second_and_ends_with_the_episode()
    {
        using var game = GameDriver.AtLine(1010, 2);
        var sound = SoundManager.Instance;
        // Begins a fade from full volume, which is at one half after a second.
        game.Story.PlayBGM("1");
        game.Run(1);
        Assert.Equal(0.5, sound.GetBGMVolume(), 0.02);

        // An empty name ends the fade and brings the volume back at once.
        game.Story.PlayBGM("");
        Assert.Equal(1, sound.GetBGMVolume());

        // The way out takes less time than the fade.
        game.Story.FinishEpisode(VNStoryData.kESCAPE.None, giveUp: true);
        game.Run(1);
        // Started again on the way out, so that the episode ends with the fade unfinished.
        game.Story.PlayBGM("1");
        game.RunUntil(() => !game.Story.IsPlay());
        // A fade that outlived its episode would lower the volume during this time.
        game.Run(0.2f);
        Assert.Equal(1, sound.GetBGMVolume());
    }

    [Fact]
    public void Story_that_is_closed_in_mid_search_leaves_nothing_behind_and_can_be_set_up_again()
    {
        using var game = GameDriver.AtLine(1010, 52);
        game.Story.DisposeObject();
        Assert.False(game.Ads.IsBannerShown);

        // Done twice, because something left over from the first round would only disturb the
        // second.
        for (var i = 0; i < 2; i++)
        {
            game.Story.Initialization(isUseBundle: true);
            game.StartEpisode(1010);
            Assert.Equal(StoryStop.Search, game.ReadOn());
            game.Story.DisposeObject();
            game.Step();
            // Of the active layers with a depth of 0 or more, the top bar alone may remain.
            Assert.IsType<UITopbar>(Assert.Single(game.World.FindAll<SLayer>(), layer => layer.Object.IsActive && layer.Depth >= 0));
        }
    }
}
