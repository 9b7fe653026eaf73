/*
 * Plays attendance, coupons, mail, sharing, invitations and a story package through the server's
 * calls, and compares the replies and the stored account with what one honest claim would give.
 * Player sends the calls and reads the account, while Harbour owns the clock and further players.
 * State builds up within a test, so a refusal often depends on the call before it. Totals start
 * from the 50 diamonds of a new account.
 */
namespace Tidelight.Server.Tests;

public sealed class RewardTests : PlayerTest
{
    [Fact]
    public void Attendance_pays_once_a_local_day_and_starts_over_after_the_last()
    {
        // The clock starts at noon UTC, which is 21:00 at this offset, so three hours later it is
        // local midnight and a new day.
        Player.UtcOffset = TimeSpan.FromHours(9);
        Player.DoTwice("user", kAPI_TYPE_USER_ATTENDANCE);
        Harbour.Wait(hours: 3);
        Player.DoTwice("user", kAPI_TYPE_USER_ATTENDANCE, "AD=1");
        Harbour.Wait(hours: 72);
        Player.DoTwice("user", kAPI_TYPE_USER_ATTENDANCE);
        // The three paid days give 1, 20 and 1 of item 109, and the repeats add nothing. INDEX 2
        // with COUNT 1 shows the third claim opening a second round.
        Assert.Equal((1 + 20 + 1, 2, 1), (Player.Count(109), Player.Account.Attendance.INDEX, Player.Account.Attendance.COUNT));
    }

    [Fact]
    public void Hopping_time_zones_wins_no_more_attendance_than_staying_at_home()
    {
        var claims = new HashSet<long>();
        for (var hour = 0; hour < 72; hour += 2)
        {
            foreach (var offset in new[] { -12, -1, 0, 14, 48, 2400 })
            {
                // Offsets below zero are raised to zero for the first round only. 48 and 2400 lie
                // beyond any real time zone and must win nothing extra.
                Player.UtcOffset = TimeSpan.FromHours(hour == 0 ? Math.Max(offset, 0) : offset);
                Player.Do("user", kAPI_TYPE_USER_ATTENDANCE);
                // A claim that pays nothing leaves DT and COUNT as they were, so the set grows
                // only when attendance moves on. The factor 10 keeps a one-digit COUNT apart from
                // DT.
                claims.Add(Player.Account.Attendance.DT * 10 + Player.Account.Attendance.COUNT);
            }
            Harbour.Wait(hours: 2);
        }

        // Noon on Monday to the morning of Thursday.
        Assert.InRange(claims.Count, 3, 4);
    }

    [Fact]
    public void A_coupon_type_pays_once_by_mail()
    {
        Player.IsRefused(kERROR_NOT_FOUND_COUPON_TYPE, "user", kAPI_TYPE_USER_COUPON, "COUPON_CODE=NONE");
        Player.IsRefused(kERROR_EXPIRED_COUPON, "user", kAPI_TYPE_USER_COUPON, "COUPON_CODE=PAST");
        Player.Do("user", kAPI_TYPE_USER_COUPON, "COUPON_CODE=good");
        // TWIN is another code of the type that "good" has already paid, so the type and not the
        // code decides.
        Player.IsRefused(kERROR_ALREADY_OBTAINED_COUPON_REWARD, "user", kAPI_TYPE_USER_COUPON, "COUPON_CODE=TWIN");

        Player.Do("mail", kAPI_TYPE_MAIL_OBTAIN_ALL);
        Player.IsRefused(kERROR_NOT_FOUND_REWARD_MAIL, "mail", kAPI_TYPE_MAIL_OBTAIN_ALL);
        Assert.Equal((55, 4), (Player.Diamonds, Player.Count(109)));
    }

    [Fact]
    public void A_mail_is_read_claimed_and_deleted_in_that_order_and_not_sent_again()
    {
        Player.IsRefused(kERROR_NOT_VIEW_NOT_DELETE, "mail", kAPI_TYPE_MAIL_DELETE, "MAIL_ID=1");
        Player.Do("mail", kAPI_TYPE_MAIL_OPEN);
        Player.IsRefused(kERROR_NOT_OBTAIN_NOT_DELETE, "mail", kAPI_TYPE_MAIL_DELETE, "MAIL_ID=1");
        // Deleting all passes over a mail whose reward is unclaimed, or the claim on the next line
        // would find nothing.
        Player.Do("mail", kAPI_TYPE_MAIL_DELETE_ALL);
        Player.Do("mail", kAPI_TYPE_MAIL_OBTAIN, "MAIL_ID=1");
        Player.IsRefused(kERROR_MAIL_ALREADY_OBTAINED_REWARD, "mail", kAPI_TYPE_MAIL_OBTAIN, "MAIL_ID=1");
        Assert.Equal("""{"1":null}""", Player.Do("mail", kAPI_TYPE_MAIL_DELETE, "MAIL_ID=1")["MAIL"]!.ToJsonString());
        // Signing in must not bring the deleted mail back.
        Assert.Empty(Player.SignIn()["MAIL"]!.AsObject());
    }

    [Fact]
    public void A_mail_expires_by_the_servers_clock()
    {
        // The client's LOCAL_DT is at its maximum, yet the mail stays, because only the server's
        // time counts.
        Player.Do("mail", kAPI_TYPE_MAIL_INVALID_CLEAR, $"LOCAL_DT={long.MaxValue}");
        Assert.Single(Player.Account.Mail);
        Harbour.Wait(hours: 73);
        // An expired mail is already refused while it is still stored; the clearing call then
        // removes it.
        Player.IsRefused(kERROR_NOT_FOUND_MAIL, "mail", kAPI_TYPE_MAIL_OBTAIN, "MAIL_ID=1 LOCAL_DT=1");
        Player.Do("mail", kAPI_TYPE_MAIL_INVALID_CLEAR);
        Assert.Empty(Player.Account.Mail);
    }

    [Fact]
    public void Sharing_pays_on_the_third_network()
    {
        Player.Clear(1000);
        Player.IsRefused(kERROR_NOT_STORY_COMPLETED, "user", kAPI_TYPE_USER_SHARE_ILLUST, "INDEX=1020 SOCIAL_MEDIA=TWITTER");
        Player.IsRefused(kERROR_NOT_SUPPORT_SOCIAL_PLATFORM, "user", kAPI_TYPE_USER_SHARE_ILLUST, "INDEX=1000 SOCIAL_MEDIA=POST");
        // The first two networks leave the balance at 50 and the third adds 9. Repeating a network
        // is refused, so three different ones are needed.
        foreach (var (network, diamonds) in new[] { ("TWITTER", 50), ("INSTAGRAM", 50), ("FACEBOOK", 59) })
        {
            var arguments = $"INDEX=1000 SOCIAL_MEDIA={network}";
            Assert.Equal(network, Assert.Single(Player.Do("user", kAPI_TYPE_USER_SHARE_ILLUST, arguments)["SHARE"]!.AsObject()).Key);
            Player.IsRefused(kERROR_ALREADY_OBTAINED_REWARD_ILLUST, "user", kAPI_TYPE_USER_SHARE_ILLUST, arguments);
            Assert.Equal(diamonds, Player.Diamonds);
        }
    }

    [Fact]
    public void A_friend_counts_once_towards_the_invitation_rewards()
    {
        Player.IsRefused(kERROR_NOT_STORY_COMPLETED, "user", kAPI_TYPE_USER_CREATE_INVITE_CODE);
        var friend = Harbour.NewPlayer();
        Player.Clear(1000);
        friend.Clear(1000);
        var code = "INVITE_CODE=" + Player.DoTwice("user", kAPI_TYPE_USER_CREATE_INVITE_CODE)["INVITE"]!["INVITE_CODE"];

        // A player's own code is refused with the same error as an unknown coupon.
        Player.IsRefused(kERROR_NOT_FOUND_COUPON_TYPE, "user", kAPI_TYPE_USER_INPUT_INVITE_CODE, code);
        friend.Do("user", kAPI_TYPE_USER_INPUT_INVITE_CODE, code);
        friend.IsRefused(kERROR_ALREADY_OBTAINED_COUPON_REWARD, "user", kAPI_TYPE_USER_INPUT_INVITE_CODE, code);
        // The list belongs to the caller, so sending the other player's code does not show that
        // player's friends.
        Assert.Empty(friend.Do("user", kAPI_TYPE_USER_GET_INVITE_LIST, code)["RECOMMENDER"]!.AsObject());
        Assert.Equal(friend.Uid, Assert.Single(Player.Do("user", kAPI_TYPE_USER_GET_INVITE_LIST)["RECOMMENDER"]!.AsObject()).Key);

        Player.Do("user", kAPI_TYPE_USER_OBTAIN_INVITE_REWARD, "INDEX=1");
        Player.IsRefused(kERROR_MAIL_ALREADY_OBTAINED_REWARD, "user", kAPI_TYPE_USER_OBTAIN_INVITE_REWARD, "INDEX=1");
        Player.IsRefused(kERROR_REWARD_NOT_INFORMATION, "user", kAPI_TYPE_USER_OBTAIN_INVITE_REWARD, "INDEX=2");
        // One friend is enough for reward 1, which adds 30 to 50, but not for reward 2.
        Assert.Equal(80, Player.Diamonds);
    }

    [Fact]
    public void A_story_package_reward_needs_its_episode_and_pays_once()
    {
        const string Reward = "INDEX=1 SHOP_INDEX=128";
        Player.IsRefused(kERROR_NOT_STORY_COMPLETED, "shop", kAPI_TYPE_SHOP_STORY_PACKAGE, Reward);
        Player.Clear(1000);
        Player.Do("shop", kAPI_TYPE_SHOP_STORY_PACKAGE, Reward);
        Player.IsRefused(kERROR_MAIL_ALREADY_OBTAINED_REWARD, "shop", kAPI_TYPE_SHOP_STORY_PACKAGE, Reward);
        Assert.Equal(55, Player.Diamonds);
    }
}
