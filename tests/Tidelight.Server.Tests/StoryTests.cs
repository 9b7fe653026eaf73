/*
 * Plays episodes, nights, choices, searches, gifts and endings through the story calls, and checks
 * what they cost and what the account records as cleared. Every test starts with episode 1000
 * cleared, since xUnit runs the constructor for each case. DoTwice stands for a client that
 * repeats a request after a lost reply, so cost and progress must be those of one call. Progress
 * sits in IN_PROGRESS, or DLC_IN_PROGRESS for the special episode, until a finishing call moves it
 * to CLEAR.
 */
namespace Tidelight.Server.Tests;

public sealed class StoryTests : PlayerTest
{
    public StoryTests() => Player.Clear(1000);

    /// <summary>
    /// The episode costs 5 of the 20 energy, or 2 with a video.
    /// </summary>
    [Theory]
    [InlineData("AD=0", 15)]
    [InlineData("AD=1", 18)]
    public void An_episode_is_paid_for_once(string video, int energy)
    {
        Player.DoTwice("story", kAPI_TYPE_STORY_START, $"INDEX=1010 {video}");
        // Both episodes are already paid for or cleared, so playing them again must change neither
        // energy nor SCENE_NUMBER.
        Player.Clear(1000, 1010, 1010);
        Assert.Equal((energy, 2, 2), (Player.Energy, Player.Story.SCENE_NUMBER, Player.Account.Item[107].LEVEL));
    }

    [Fact]
    public void What_is_locked_or_unpaid_is_refused()
    {
        Player.IsRefused(kERROR_NOT_STORY_COMPLETED, "story", kAPI_TYPE_STORY_START, "INDEX=1020");
        // The special episode is refused here for the wrong function, and on the next line because
        // it has not been bought.
        Player.IsRefused(kERROR_NEED_DIFFERENT_API, "story", kAPI_TYPE_STORY_START, "INDEX=6001");
        Player.IsRefused(kERROR_NEED_PURCHASE_GOODS, "dlc_story", kAPI_TYPE_STORY_START, "INDEX=6001");
        Player.IsRefused(kERROR_NOT_STORY_COMPLETED, "story", kAPI_TYPE_STORY_START_NIGHT, "INDEX=2001");
        // No episode has been started, so there is nothing that a choice or a search could belong
        // to.
        Player.IsRefused(kERROR_NOT_STORY_COMPLETED, "story", kAPI_TYPE_STORY_SELECT, "SELECT_INDEX=12");
        Player.IsRefused(kERROR_NOT_STORY_COMPLETED, "story", kAPI_TYPE_STORY_INFERENCE_START, "GROUP_CODE=1");
        Player.IsRefused(kERROR_NOT_OBTAINED_DIARY, "story", kAPI_TYPE_STORY_DIARY, "ITEM_CODE=401");
        // One less than the price of the episode.
        Player.Hold(107, 4);
        Player.IsRefused(kERROR_ENERGY_SHORTAGE, "story", kAPI_TYPE_STORY_START, "INDEX=1010");
    }

    [Fact]
    public void A_reply_holds_what_changed_and_a_repeat_makes_up_for_a_lost_one()
    {
        var first = Player.Do("story", kAPI_TYPE_STORY_START, "INDEX=1010").AsObject();
        Assert.Equal(["DT", "ERROR", "ITEM", "REVISION", "SERVER_DT", "STORY"], first.Select(node => node.Key).Order());
        // Energy is the only item that changed, so no other may be sent.
        Assert.Equal(["107"], first["ITEM"]!.AsObject().Select(node => node.Key));

        var repeat = Player.DoTwice("story", kAPI_TYPE_STORY_FINISH);
        Assert.Equal(2, (int)repeat["STORY"]!["SCENE_NUMBER"]!);
        // The ledger is the server's own record and stays out of the reply, even in a repeat.
        Assert.Null(repeat["LEDGER"]);
    }

    [Fact]
    public void A_pick_and_a_diary_page_are_settled_once_even_in_a_replay()
    {
        // The second run replays a finished episode. Its pick and page must move the story on
        // without being charged or paid again.
        for (var run = 0; run < 2; run++)
        {
            Player.Do("story", kAPI_TYPE_STORY_START, "INDEX=1010");
            Player.DoTwice("story", kAPI_TYPE_STORY_SELECT, "SELECT_INDEX=11");
            Player.DoTwice("story", kAPI_TYPE_STORY_DIARY, "ITEM_CODE=401");
            Assert.Equal(3, Player.Story.IN_PROGRESS.INDEX);
            Player.Do("story", kAPI_TYPE_STORY_FINISH);
        }
        // Twenty diamonds go once. A charge in each run would leave 10.
        Assert.Equal((30, 1), (Player.Diamonds, Player.Count(401)));
        Assert.Equal([(2, 3), (3, 3)], Player.Story.FAVOR.Select(favor => (favor.INDEX, favor.QTY)));
        Assert.Equal(11, Assert.Single(Player.Story.SELECT).INDEX);
    }

    /// <summary>
    /// The three ways back cost 8 diamonds, 1 energy or nothing. The energy stands at 15 before the
    /// retry because the episode cost 5.
    /// </summary>
    [Theory]
    [InlineData(kAPI_TYPE_STORY_RETRY_USE_CASH, 15, 42)]
    [InlineData(kAPI_TYPE_STORY_RETRY_USE_ENERGY, 14, 50)]
    [InlineData(kAPI_TYPE_STORY_SAVE, 15, 50)]
    public void A_retry_returns_to_the_last_choice_and_a_new_pick_replaces_the_old(string retry, int energy, int diamonds)
    {
        Player.Do("story", kAPI_TYPE_STORY_START, "INDEX=1010");
        Player.Do("story", kAPI_TYPE_STORY_SELECT, "SELECT_INDEX=12");
        Player.DoTwice("story", retry, "INDEX=1");
        Assert.Equal((energy, diamonds), (Player.Energy, Player.Diamonds));
        Assert.Equal((1, 1), (Player.Story.IN_PROGRESS.INDEX, Player.Story.IN_PROGRESS.GROUP_CODE));

        Player.Do("story", kAPI_TYPE_STORY_SELECT, "SELECT_INDEX=11");
        Assert.Equal(11, Assert.Single(Player.Story.IN_PROGRESS.SELECT).INDEX);
        // The new pick must lead on to another group, neither none nor the one that was returned
        // to.
        Assert.DoesNotContain(Player.Story.IN_PROGRESS.GROUP_CODE, new[] { 0, 1 });
    }

    [Fact]
    public void A_passed_memory_and_the_special_episode_leave_the_main_progress_alone()
    {
        Player.Clear(1010);
        Player.Do("story", kAPI_TYPE_STORY_START, "INDEX=1020");
        // Saving at 4 passes the memory 3002 and clears it without a finishing call of its own.
        Player.Do("story", kAPI_TYPE_STORY_SAVE, "INDEX=4");
        Assert.Contains(Player.Story.CLEAR, clear => clear.INDEX == 3002);

        // This pick names a position before the saved one. It must neither pull the episode back
        // to 3 nor remain among its picks.
        Player.Do("story", kAPI_TYPE_STORY_SELECT, "INDEX=3 SELECT_INDEX=31");
        // Item 118 is what gives access to the special episode.
        Player.Hold(118, 1);
        Player.DoTwice("dlc_story", kAPI_TYPE_STORY_START, "INDEX=6001");
        // While the special episode is open, a pick sent to the ordinary function goes to its
        // progress and not to that of 1020.
        Player.Do("story", kAPI_TYPE_STORY_SELECT, "INDEX=3 SELECT_INDEX=61");
        Assert.Equal(3, Player.Story.DLC_IN_PROGRESS.INDEX);
        Player.DoTwice("dlc_story", kAPI_TYPE_STORY_FINISH);

        var story = Player.Story;
        Assert.Equal((1020, 4, 0), (story.IN_PROGRESS.DIRECTION_INDEX, story.IN_PROGRESS.INDEX, story.IN_PROGRESS.SELECT.Count));
        Assert.Equal([1000, 1010, 3002, 6001], story.CLEAR.Select(clear => clear.INDEX));
    }

    [Fact]
    public void A_night_is_paid_once_and_cleared_only_when_it_is_the_one_finished()
    {
        Player.Clear(1010, 3002);
        Player.Do("story", kAPI_TYPE_STORY_START, "INDEX=1020");
        Player.Do("story", kAPI_TYPE_STORY_START_NIGHT, "INDEX=2001");
        Player.Do("story", kAPI_TYPE_STORY_FINISH);

        // The paid night is left; the list comes again, and the cleared night starts without a request.
        Player.Do("story", kAPI_TYPE_STORY_START, "INDEX=1020");
        Player.DoTwice("story", kAPI_TYPE_STORY_START_NIGHT, "INDEX=2002");
        Player.Do("story", kAPI_TYPE_STORY_SAVE, "INDEX=4");
        Player.Do("story", kAPI_TYPE_STORY_NIGHT_FINISH);

        // Night 2002 was started last but was not the one finished, so it is missing here.
        Assert.Equal([1000, 1010, 1020, 2001, 3002], Player.Story.CLEAR.Select(clear => clear.INDEX).Order());
        // Twelve energy is spent in all; charging the repeated start of 2002 again would leave
        // less than 8. DIRECTION_INDEX 0 means that no episode is open.
        Assert.Equal((8, 4, 0), (Player.Energy, Player.Story.SCENE_NUMBER, Player.Story.IN_PROGRESS.DIRECTION_INDEX));
    }

    [Fact]
    public void Only_misses_use_up_a_search_and_a_retry_starts_it_afresh()
    {
        Player.Do("story", kAPI_TYPE_STORY_START, "INDEX=1010");
        Player.DoTwice("story", kAPI_TYPE_STORY_INFERENCE_START, "GROUP_CODE=1");
        Player.DoTwice("story", kAPI_TYPE_STORY_INFERENCE_CHECK, Tap(301, 50.5));
        Player.DoTwice("story", kAPI_TYPE_STORY_INFERENCE_HINT, "INDEX=302");
        // Clue 304 is refused and must not count as a miss either.
        Player.IsRefused(kERROR_REWARD_NOT_INFORMATION, "story", kAPI_TYPE_STORY_INFERENCE_CHECK, Tap(304, 50));
        Player.Do("story", kAPI_TYPE_STORY_INFERENCE_CHECK, Tap(0, 999));
        // The hit, the hint and their repeats are not counted, only the tap on nothing. The client
        // reported 999 seconds, but the remaining time can only fall, so it stays at 50.5.
        Assert.Equal((1, 50.5f), (Player.Account.Inference.CHECK_COUNT, Player.Account.Inference.REMAIN_TIME));
        // The second miss ends the search, so even a tap on clue 302 is refused until a retry.
        Player.Do("story", kAPI_TYPE_STORY_INFERENCE_CHECK, Tap(0, 40));
        Player.IsRefused(kERROR_NOT_STORY_COMPLETED, "story", kAPI_TYPE_STORY_INFERENCE_CHECK, Tap(302, 30));

        Player.DoTwice("story", kAPI_TYPE_STORY_INFERENCE_RETRY, "TYPE=2");
        // The strict comparison shows that nothing of the earlier attempt survives, neither misses
        // nor found clues.
        Assert.Equivalent(new Inference { GROUP_CODE = 1, REMAIN_TIME = 60 }, Player.Account.Inference, strict: true);
        Player.Do("story", kAPI_TYPE_STORY_INFERENCE_CHECK, Tap(301, 59));
        Player.Do("story", kAPI_TYPE_STORY_FINISH);
        // The hint and the retry cost 9 diamonds together. Clue 301 was found in both attempts but
        // is held once.
        Assert.Equal((41, 1, 0), (Player.Diamonds, Player.Count(301), Player.Account.Inference.GROUP_CODE));

        // The invariant culture keeps the decimal point in 50.5 on a machine that writes a comma.
        static string Tap(int clue, double time) => FormattableString.Invariant($"INDEX={clue} REMAIN_TIME={time} POS_X=3 POS_Y=-4");
    }

    [Fact]
    public void Gifts_raise_favor_to_its_cap_and_open_the_ending_with_the_episode()
    {
        Player.IsRefused(kERROR_GIFT_SHORTAGE, "story", kAPI_TYPE_STORY_SEND_GIFT, "ITEM_CODE=501");
        Player.Hold(501, 3);
        Player.Do("story", kAPI_TYPE_STORY_SEND_GIFT, "ITEM_CODE=501");
        Player.Do("story", kAPI_TYPE_STORY_SEND_GIFT, "ITEM_CODE=501");
        // Favor is full at 20 after two gifts, so the third is refused and stays with the player.
        Player.IsRefused(kERROR_ALREADY_FAVOR_MAX, "story", kAPI_TYPE_STORY_SEND_GIFT, "ITEM_CODE=501");
        Assert.Equal((20, 1), (Player.Story.FAVOR[0].QTY, Player.Count(501)));

        // Favor alone does not open the ending; episode 1010 must be cleared as well.
        Player.IsRefused(kERROR_NOT_STORY_COMPLETED, "story", kAPI_TYPE_STORY_OBTAIN_HAPPY_ENDING, "INDEX=5002");
        Player.Clear(1010);
        Player.DoTwice("story", kAPI_TYPE_STORY_OBTAIN_HAPPY_ENDING, "INDEX=5002");
        Player.DoTwice("story", kAPI_TYPE_STORY_HAPPY_ENDING_FINISH, "INDEX=5002");
        Assert.Equal((5002, 5002), (Player.Story.OBTAIN_HAPPY_ENDING[0].INDEX, Player.Story.CLEAR[^1].INDEX));
    }
}
