/*
 * Covers how server data, stored settings, mail texts and notices pass through the data manager.
 * The base class supplies a signed-in Game with its Data and Network. Most tests feed JSON through
 * Network.UpdateUserData, which merges it into the user's record, and then read Data or Game.User.
 * A field's merge rule depends on the field: some keep the older value, some add up and some are
 * replaced.
 */
using Velmora;

namespace Tidelight.Tests;

public sealed class DataManagerTests : SignedInTest
{
    [Fact]
    public void A_merge_changes_only_what_it_names_and_keeps_the_records_that_screens_hold()
    {
        // Both records are fetched before the merges, and the checks below read these same
        // objects. They pass only if a merge writes into existing records instead of swapping
        // them.
        var (energy, position) = (Data.GetUserItem((int)kITEM.Energy)!, Data.UserStory.IN_PROGRESS);
        Network.UpdateUserData("""{"STORY":{"IN_PROGRESS":{"DIRECTION_INDEX":1010},"FAVOR":[{"INDEX":2,"QTY":5},{"INDEX":3,"QTY":1}]}}""");
        Network.UpdateUserData("""
            {"ITEM":{"107":{"ITEM_CODE":107,"QTY":3},"x":7,"9":{"QTY":1}},"EXPLORE":{},"NEWER_FIELD":1,
             "STORY":{"IN_PROGRESS":{"INDEX":8},"FAVOR":[{"INDEX":2,"QTY":100}]}}
            """);

        // LEVEL was not named and keeps its 1. The count of 2 shows that neither the number under
        // "x" nor the entry "9", which has no ITEM_CODE, became an item.
        Assert.Equal((3, 1, 2), (energy.QTY, energy.LEVEL, Data.UserItem.Count));
        Assert.Equal((1010, 8), (position.DIRECTION_INDEX, position.INDEX));
        // Favour is merged by INDEX: entry 2 rises from 5 to 100, and entry 3, absent from the
        // second update, keeps its 1.
        Assert.Equal([(2, 100), (3, 1)], Data.UserStory.FAVOR.Select(favor => (favor.INDEX, favor.QTY)));
        // Character 4 has no favour entry at all, which counts as not full.
        Assert.Equal([true, false, false], new[] { 2, 3, 4 }.Select(Data.IsMaxFavor));
    }

    [Fact]
    public void Each_list_follows_its_own_rule()
    {
        Network.UpdateUserData("""
            {"TUTORIAL":{"10":5,"lobby":6},"COUPON":{"a":1},"INFERENCE":{"RESULT":[{"INDEX":301}]},"INVITE":{"REWARD_INDEX":{"1":1}},
             "SHARE":{"FACEBOOK":[{"INDEX":1}],"TWITTER":[{"INDEX":2}]}}
            """);
        Network.UpdateUserData("""
            {"TUTORIAL":{"10":9},"COUPON":{"a":2},"INFERENCE":{"CHECK_COUNT":1},"INVITE":{"REWARD_INDEX":{"2":1}},
             "SHARE":{"TWITTER":[{"INDEX":2},{"INDEX":3}]},"LOOT_BOX":{"7":{"BOX_INDEX":7,"EDDT":4}}}
            """);

        var user = Game.User;
        // Tutorials and coupons keep the first time they were given, so 9 and 2 are ignored. The
        // tutorial key "lobby" is dropped because it is not a number.
        Assert.Equal((5, 1), (Assert.Single(user.TUTORIAL).DT, Assert.Single(user.COUPON).DT));
        // SHARE is replaced as a whole: FACEBOOK, missing from the second update, ends up empty.
        Assert.Equal([2, 3], user.SHARE.TWITTER.Concat(user.SHARE.FACEBOOK).Select(share => share.INDEX));
        // Invite rewards add up over both updates.
        Assert.Equal([1, 2], user.INVITE.REWARD_INDEX);
        Assert.Equal(4, Data.GetUserLootBoxData(7).EDDT);
        // The second update named only CHECK_COUNT, so the earlier RESULT is still there.
        Assert.True(Data.IsFoundInferenceData(301));
    }

    [Fact]
    public void A_field_of_the_wrong_type_is_named_and_costs_nothing_else()
    {
        // REVIEW comes after all the faulty fields and must still arrive, while the diamonds and
        // the one mail stay as they were.
        Network.UpdateUserData("""{"ITEM":{"108":{"ITEM_CODE":108,"QTY":"many"}},"AD":[],"STORY":3,"MAIL":"none","REVIEW":5}""");
        Assert.Equal((60, 5, 1), (Game.Diamonds, Game.User.REVIEW, Data.UserMail.Count));
        Assert.Contains(Game.Host.Warnings, warning => warning.Contains("Item.QTY"));
    }

    /// <summary>
    /// The client's version code is 60. Of two entries with that code the later one counts, the
    /// entries may come as a list or as an object, and without a match the server version is 0.
    /// </summary>
    [Theory]
    [InlineData("""[{"VERSION_CODE":60,"SERVER_VERSION":2},{"VERSION_CODE":60,"SERVER_VERSION":3}]""", 3)]
    [InlineData("""{"a":{"VERSION_CODE":60,"SERVER_VERSION":4},"b":{"VERSION_CODE":61,"SERVER_VERSION":5}}""", 4)]
    [InlineData("""[{"VERSION_CODE":61,"SERVER_VERSION":5}]""", 0)]
    public void The_client_finds_its_own_entry_among_the_versions(string versions, int serverVersion)
    {
        Assert.False(Data.IsOldVersion());
        // The client reads the AOS half: 60 is below its essential version 61 and so is old,
        // whereas the 1 under IOS would not make it so.
        Data.SetServerData($$"""{"AOS":{"ESSENTIAL_VERSION":61,"VERSION":{{versions}}},"IOS":{"ESSENTIAL_VERSION":1},"DT":7}""");
        Assert.Equal((serverVersion, true, 7), (Data.ServerVersion, Data.IsOldVersion(), Data.ServerData!.DT));
    }

    /// <summary>
    /// A missing field quietly takes its default. Cut-off JSON and a value of the wrong type do so
    /// too, but with a warning.
    /// </summary>
    [Theory]
    [InlineData("""{"BGM_VOLUMN":0.25}""", 0.25f, false)]
    [InlineData("""{"BGM_VOLUMN":0.2""", 1f, true)]
    [InlineData("""{"BGM_VOLUMN":"loud"}""", 1f, true)]
    public void Settings_that_are_missing_or_damaged_take_their_defaults(string stored, float volume, bool warns)
    {
        Game.World.Preferences.SetString("ConfigData", stored);
        Data.InitConfigData();
        Assert.Equal((volume, 1f, true), (Data.ConfigData.BGM_VOLUMN, Data.ConfigData.EFFECT_VOLUMN, Data.ConfigData.PUSH));
        Assert.Equal(warns, Game.Host.Warnings.Exists(warning => warning.Contains("ConfigData")));
    }

    [Fact]
    public void A_mail_without_a_text_takes_one_from_the_table_and_loses_none_that_it_has()
    {
        var purchase = new Mail { TYPE = (int)kMAIL_TYPE.Purchase, SHOP_INDEX = 123 };
        Assert.Contains(Text(123), Data.GetLocalizationMailData(purchase).MESSAGE);
        Assert.Equal(Text(7086), Data.GetLocalizationMailData(new Mail { TYPE = (int)kMAIL_TYPE.Coupon }).TITLE);

        var korean = new Mail { LOCALIZATION = [new MailLocalization { LANGUAGE = "Korean", TITLE = "안녕" }] };
        // A mail written only in Korean gives an English reader an empty title, and its Korean
        // text is still found after the language changes.
        Assert.Equal("", Data.GetLocalizationMailData(korean).TITLE);
        LocalizationSettings.Instance.SetLanguage("Korean");
        Assert.Equal("안녕", Data.GetLocalizationMailData(korean).TITLE);
    }

    [Fact]
    public void Notices_are_new_until_the_board_has_shown_their_pictures()
    {
        // Waits for the reply of a callback request and returns it, so that the same notices can
        // be judged before and after the board is shown.
        string Notices() => Game.Await<string>(done => Network.AddRequest(
            Network.RequestFunction("get_notice_data", new() { ["LANGUAGE"] = "English" }, (reply, _) => done(reply))));
        Assert.True(Data.IsNewNotice(Notices()));

        var isClosed = false;
        Network.ReqGetNoticeData(() => isClosed = true);
        // Lets the board finish loading its pictures. The callback must wait until the player
        // closes the board.
        Game.RunUntilIdle();
        Assert.False(isClosed);
        Game.Back();
        Assert.True(isClosed);
        Assert.False(Data.IsNewNotice(Notices()));
    }
}
