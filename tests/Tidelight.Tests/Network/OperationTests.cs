/*
 * Plays long stretches of the game through the client's request methods: the story up to a happy
 * ending, searches, shop, mail, invites, roulette and account deletion. Requests usually go
 * through Do, which waits for the callback and then has CheckMerge compare the state merged from
 * the replies with one loaded anew. Pick wraps Do for story choices. Network and Data are the
 * singletons of whichever game is current, so a test that starts a second game must switch back
 * before using them. Requests that should send nothing use Game.Await, because the load in
 * CheckMerge would itself appear in Sent.
 */
using Tidelight.Driver;
using Velmora;
using Velmora.Engine.Storage;

namespace Tidelight.Tests;

/// <summary>The real client against the real server and content. After every operation the merge must equal a fresh load.</summary>
public sealed class OperationTests : SignedInTest
{
    private const int StormLantern = 201;

    /// <summary>
    /// The share calls accept the caller's own enum, so the test brings one. The loop below relies
    /// on these being all the networks that a complete share needs.
    /// </summary>
    private enum kNETWORK { TWITTER, FACEBOOK, INSTAGRAM }

    [Fact]
    public void A_player_who_spends_nothing_reaches_a_happy_ending_on_starting_energy()
    {
        Read(1000, 21);
        Read(1010, 111);
        Read(3002, 811);
        Read(1020, 221);

        // Episode 1036 is saved at step 52 and left for night story 2002, whose pick must carry
        // the night flag. The finish that follows closes the night story, which IsClearStory(2002)
        // confirms at the end.
        Do(done => Network.ReqStartStory(1036, done));
        Pick(312);
        Do(done => Network.ReqSaveInProgressStory(52, done));
        Do(done => Network.ReqStartNightStory(2002, done));
        Pick(711, isNight: true);
        Do(Network.ReqFinishStory);

        Read(1040, 421);
        Do(done => Network.ReqStartStory(1050, done));
        Pick(511);
        Pick(532);
        Do(Network.ReqFinishStory);
        Read(1060, 611);

        // Episodes added to the chain after these are read on the first free option of each of their choices.
        var after = ContentFacts.Episodes.First(row => row.INDEX == 1060).SCENE_NUMBER.NEXT;
        // The "or" belongs to the type pattern and binds tighter than &&, so the scene limit
        // applies to Main and Memory rows alike.
        var later = ContentFacts.Episodes
            .Where(row => row.TYPE is DirectionSeqData.kTYPE.Main or DirectionSeqData.kTYPE.Memory && row.SCENE_NUMBER.CURRENT >= after);
        // Episodes are played in scene order, as the chain requires. First throws when a choice
        // has no option without an ad and with a price of 0, so content that forces a payment
        // fails here.
        foreach (var episode in later.OrderBy(row => row.SCENE_NUMBER.CURRENT))
        {
            Do(done => Network.ReqStartStory(episode.INDEX, done));
            foreach (var choice in GameDriver.ChoicesOf(episode))
                Pick(choice.First(option => option is { AD: false, PAY.NEED_QTY: 0 }).SELECT_INDEX);
            Do(Network.ReqFinishStory);
        }
        Do(done => Network.ReqObtainHappyEndingStory(5002, done));
        Do(done => Network.ReqFinishHappyEndingStory(5002, done));

        Assert.True(Data.IsClearStory(2002) && Data.IsObtainedHappyEnding(5002) && Data.IsClearStory(5002));
        // A new guest holds 60 diamonds, so ending on 60 shows that the run cost none. No gift is
        // sent either, so the favor of 60 comes from the story alone.
        Assert.Equal((60, 60), (Data.GetUserFavorCount((int)kCHARACTER.Juvi), Game.Diamonds));

        // Plays an episode that has a single choice. Each of its three requests is followed by the
        // merge check, so a failure points at the request that caused it.
        void Read(int episode, int option)
        {
            Do(done => Network.ReqStartStory(episode, done));
            Pick(option);
            Do(Network.ReqFinishStory);
        }
    }

    [Fact]
    public void Paid_picks_diary_pages_and_retries()
    {
        // The one lantern is the price of option 521. After the pick it must be gone, and the
        // option must no longer count as a new paid one.
        Game.Arrange(account => account.AtScene(8).Holding(StormLantern, 1));
        Do(done => Network.ReqStartStory(1050, done, isAd: true));
        Assert.Equal(28, Game.Energy);
        Pick(521);
        Assert.False(Data.IsNewPaySelect(521) || Data.HasUserItem(StormLantern, 1));
        Assert.True(Do<bool>(done => Network.ReqObtainDiary(401, done)) && Data.IsObtainedReward(401));

        // Both retries lead back to step 34, which is why 531 can be picked a second time. One is
        // paid in energy, from 28 to 26, the other in diamonds, from 60 to 55.
        Pick(531);
        Do(done => Network.ReqRetryUseEnergy(34, done));
        Pick(531);
        Do(done => Network.ReqRetryUseCash(34, done));
        Assert.Equal((26, 55, 34), (Game.Energy, Game.Diamonds, Data.UserStory.IN_PROGRESS.INDEX));
    }

    [Fact]
    public void A_search()
    {
        Game.Arrange(account => account.Reading(1010, 50));
        Do(done => Network.ReqStartInference(53, 1, done));
        // The first check names 301 and the second names 0, and CHECK_COUNT is 1 after both.
        // REMAIN_TIME keeps the 19.25 sent with the later check, not the earlier 20.5.
        Assert.True(Do<bool>(done => Network.ReqCheckInference(301, 20.5f, -12, 40, done)));
        Assert.True(Do<bool>(done => Network.ReqCheckInference(0, 19.25f, 7, 8, done)));
        Assert.True(Do<bool>(done => Network.ReqHintInference(302, done)));
        Assert.True(Data.IsFoundInferenceData(301));
        Assert.Equal((1, 19.25f, 302), (Data.UserInference.CHECK_COUNT, Data.UserInference.REMAIN_TIME, Data.UserInference.HINT[0]));

        // A retry forgets what was found, and finishing the story clears the search itself,
        // leaving group code 0.
        Do(done => Network.ReqRetryInference(1, done));
        Assert.False(Data.IsFoundInferenceData(301));
        Do(Network.ReqFinishStory);
        Assert.Equal(0, Data.UserInference.GROUP_CODE);
    }

    [Fact]
    public void The_special_episode()
    {
        Do(Network.ReqShopDLCOpen);
        Assert.False(Data.IsOpenedShopDLC());
        Do(done => Network.ReqBuyNonIap(Data.GetShopDatas(kSHOP_TYPE.TimeLimit)[0], done));
        Do(done => Network.ReqStartDLCStory(6001, done));
        Assert.True(Do<bool>(done => Network.ReqSelectSelectionDLC(12, 911, done)));
        // The special episode keeps its progress in DLC_IN_PROGRESS, apart from the IN_PROGRESS
        // record of the ordinary story, and has its own select, save and finish requests.
        Do(done => Network.ReqSaveInProgressDLCStory(20, done));
        Assert.Equal(20, Data.UserStory.DLC_IN_PROGRESS.INDEX);
        Do(Network.ReqFinishDLCStory);
        Assert.True(Data.IsClearStory(6001) && Data.IsFirstEnter());
    }

    [Fact]
    public void Attendance_tutorial_review_and_sharing()
    {
        Game.Arrange(account => account.AtScene(1));
        Assert.True(Do<bool>(done => Network.ReqAttendance(isAd: false, done)));
        // Attendance counts by day, so the clock has to move before the second claim can bring
        // COUNT to 2.
        Game.StayAway(TimeSpan.FromDays(1));
        Assert.True(Do<bool>(done => Network.ReqAttendance(isAd: true, done)));
        Assert.Equal(2, Data.Attendance.COUNT);

        Do(Network.ReqReview);
        // There is no callback to wait for, so CheckMerge is called directly and its Settle waits
        // for the queue. A reward of 0 must leave REWARD_POINT out of the request altogether.
        Network.ReqTutorialComplete(TutorialData.kTYPE.Lobby, rewardPoint: 0, null);
        CheckMerge();
        Assert.DoesNotContain(Sent, call => call.Values.ContainsKey("REWARD_POINT"));
        Assert.True(Data.HasTutorialComplete(TutorialData.kTYPE.Lobby) && Game.User.REVIEW > 0);

        foreach (var network in Enum.GetValues<kNETWORK>())
        {
            // Checked before each share: this network is still open and the set is incomplete.
            // With three networks the second half turns true only after the third share.
            Assert.False(Data.HasShareIllust(network, 1000) || Data.HasShareIllustAllSNS(1000));
            Do(done => Network.ReqShareIllust(1000, network, done));
        }
        Assert.True(Data.HasShareIllustAllSNS(1000));
    }

    [Fact]
    public void Invites()
    {
        Game.Arrange(account => account.AtScene(2));
        // Without an invite code there is no list to ask for, so the client calls back without
        // sending anything.
        Sent.Clear();
        Game.Await(Network.ReqGetInviteList);
        Assert.Empty(Sent);

        Do(Network.ReqCreateInviteCode);
        // The code is copied to a local because Data means the friend's game once that game has
        // started.
        var code = Data.UserInviteData.INVITE_CODE;
        using (var friend = GameDriver.SignedIn(account => account.AtScene(2), new GameOptions { Server = Game.Server }))
        {
            friend.Await(done => Network.ReqInputInviteCode(code, done));
            Assert.NotEqual(0, friend.User.INVITE.DT);
        }

        // Starting the friend's game made it the current one, so Network and Data would not lead
        // back to the inviter without this call.
        Game.World.MakeCurrent();
        Do(Network.ReqGetInviteList);
        // The repeated load shows that the friend is not entered twice in the list.
        Do(Network.ReqGetInviteList);
        Assert.Single(Data.UserInviteData.RECOMMENDER);
        Do(done => Network.ReqObtainInviteReward(1, done));
        Assert.True(Data.HasObtainInviteReward(1));
    }

    [Fact]
    public void Mail_and_coupons()
    {
        var welcome = Assert.Single(Data.UserMail).MAIL_ID;
        Do(done => Network.ReqOpenMail(welcome, done));
        Do(done => Network.ReqObtainMail(welcome, done));
        Do(done => Network.ReqDeleteMail(welcome, done));
        Do(done => Network.ReqObtainCouponReward("TIDELIGHT1", done));
        Do(Network.ReqOpenMailAll);
        Do(Network.ReqObtainMailAll);
        Do(Network.ReqDeleteMailAll);
        // The welcome mail and the coupon together add 70 to the starting 60, and deleting leaves
        // the mailbox empty.
        Assert.Equal((130, 0), (Game.Diamonds, Data.UserMail.Count));

        Do(done => Network.ReqObtainCouponReward("MERROWQUAY", done));
        Sent.Clear();
        // Nothing has expired yet, so the call answers true without a request. After 31 days the
        // same call does reach the server and removes the coupon's mail.
        Assert.True(Game.Await<bool>(Network.ReqClearInvalidMail));
        Assert.Empty(Sent);
        Game.StayAway(TimeSpan.FromDays(31));
        Assert.True(Do<bool>(Network.ReqClearInvalidMail));
        Assert.Empty(Data.UserMail);
    }

    [Fact]
    public void The_shop_and_gifts()
    {
        Game.Arrange(account => account.AtScene(2).Holding(kITEM.Energy, 0));
        // The amount named in a ShopAd claim is not what gets paid: 9999 is asked for, yet after
        // all three rewards the balance is just 85.
        Do(done => Network.ReqObtainFreeItem(kFREE_REWARD.ShopAd, (int)kITEM.Diamond, 9999, done));
        Do(done => Network.ReqObtainFreeItem(kFREE_REWARD.Tapjoy, (int)kITEM.Diamond, 5, done));
        Do(done => Network.ReqStoryPackageReward(Data.ListOfStoryPackageData[0], done));
        Assert.Equal((85, true), (Game.Diamonds, Data.IsStoryPackageReward(1)));

        // The ad request gives no energy at once; it starts a wait that ends at ENERGY_AD_EDDT.
        // Charging is what fills the empty energy.
        Do(Network.ReqObtainAdEnergy);
        Assert.True(Data.IsEnergyEmpty((int)kITEM.Energy) && Network.GetRemainSec(Data.UserAd.ENERGY_AD_EDDT) > 0);
        Do(Network.ReqChargeEnergy);
        Assert.False(Data.IsEnergyEmpty((int)kITEM.Energy));

        Do(done => Network.ReqBuyNonIap(Data.GetShopData(501)!, done));
        // The callback's result is dropped here, so the favor checked below is what proves that
        // the gift was accepted.
        Do(done => Network.ReqSendGift(501, _ => done()));
        Assert.Equal(Data.GetItemData(501)!.FAVOR, Data.GetUserFavorCount((int)kCHARACTER.Juvi));
    }

    [Fact]
    public void The_roulette_and_loot_boxes()
    {
        Assert.InRange(Do<int>(Network.ReqRouletteFree), 1, 12);
        Assert.InRange(Do<int>(Network.ReqRouletteAd), 1, 12);
        Do(Network.ReqRouletteReset);
        Assert.Equal((0, 1), (Game.User.ROULETTE.FREE_PLAY_COUNT, Game.User.ROULETTE.RESET_COUNT));

        Do(done => Network.ReqRewardLootBox((int)kITEM.LootBoxSmall, done));
        Do(done => Network.ReqStartLootBox((int)kITEM.LootBoxNormal, done));
        Do(done => Network.ReqPaymentLootBox((int)kITEM.LootBoxNormal, done));
        Assert.True(Data.GetUserLootBoxData((int)kITEM.LootBoxNormal).EDDT > Network.GetCurrentUTCTime());

        // Five of piece 511 make one 501. Starting 501 at 0 makes the result exactly 1.
        Game.Arrange(account => account.Holding(511, 5).Holding(501, 0));
        Do(done => Network.ReqCombinePiece(501, done));
        Assert.Equal((0, 1), (Game.CountOf(511), Game.CountOf(501)));
    }

    [Fact]
    public void Asking_again_after_a_lost_answer_pays_nothing_twice_and_catches_up()
    {
        Game.Arrange(account => account.AtScene(1));
        // The request is built by hand with a handler that ignores the reply. The server has
        // started the episode, while the client still shows 30 energy.
        var request = Network.GetDefaultDictionary(Constants.kAPI_TYPE_STORY_START);
        request["INDEX"] = "1010";
        Network.AddRequest(Network.RequestFunction("story", request, (_, _) => { }));
        Settle();
        Assert.Equal(30, Game.Energy);

        // The second start brings the client up to date with the one charge of 4, giving 26. A
        // double charge would show 22.
        Do(done => Network.ReqStartStory(1010, done));
        Assert.Equal(26, Game.Energy);
    }

    [Fact]
    public void Deleting_the_account_calls_back_only_when_it_is_gone()
    {
        var deletions = 0;
        // The first deletion is refused, so its callback must stay silent. The second reaches the
        // server and adds 10; a sum of 1 or 11 would mean that the refusal called back.
        AnswerOnce("""{"ERROR":5001}""");
        Network.ReqCheatReset(() => deletions++);
        Network.ReqCheatReset(() => deletions += 10);
        Settle();
        Assert.Equal(10, deletions);
        Assert.False(Game.Await<bool>(Network.ReqUserData));
    }

    private void Pick(int option, bool isNight = false) =>
        Assert.True(Do<bool>(done => Network.ReqSelectSelection(0, option, isNight, done)));

    /// <summary>
    /// Adapts requests whose callback carries no result. The true only says that the callback came,
    /// not that the server agreed.
    /// </summary>
    private void Do(Action<Action> operation) => Do<bool>(done => operation(() => done(true)));

    private T Do<T>(Action<Action<T>> operation)
    {
        var answer = Game.Await(operation);
        CheckMerge();
        return answer;
    }

    /// <summary>
    /// Keeps the merged user, loads a fresh one and compares both as JSON, so a field that a reply
    /// left stale shows up whatever the test itself asserts. The token and the two times are copied
    /// over first, as they differ between replies.
    /// </summary>
    private void CheckMerge()
    {
        Settle();
        var merged = Game.User;
        Assert.True(Game.Await<bool>(Network.ReqUserData));

        var fresh = Game.User;
        (merged.CSRF_TOKEN, merged.SERVER_DT, merged.DT) = (fresh.CSRF_TOKEN, fresh.SERVER_DT, fresh.DT);
        // If the load had updated the same object in place, the comparison below would set it
        // against itself and prove nothing.
        Assert.NotSame(fresh, merged);
        Assert.Equal(RecordJson.Write(fresh), RecordJson.Write(merged));
    }
}
