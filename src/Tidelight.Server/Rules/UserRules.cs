/*
 * Answers account-wide requests by API type: attendance and sharing pay directly, coupons pay by
 * mail, the review answer is only dated, and invites go to InviteRules. One-time rewards are
 * guarded by marks in the account or ledger. Attendance and the review treat a resent request as a
 * repeat, while coupons and shares refuse it.
 */
using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>The function "user": attendance, coupons, sharing, the review answer and invites.</summary>
internal static class UserRules
{
    public static void Apply(Call call)
    {
        switch (call.Arguments.Text("API_TYPE"))
        {
            case kAPI_TYPE_USER_ATTENDANCE: Attend(call); break;
            case kAPI_TYPE_USER_COUPON: UseCoupon(call); break;
            case kAPI_TYPE_USER_SHARE_ILLUST: Share(call); break;
            case kAPI_TYPE_USER_REVIEW: Review(call); break;
            case kAPI_TYPE_USER_CREATE_INVITE_CODE: InviteRules.CreateCode(call); break;
            case kAPI_TYPE_USER_INPUT_INVITE_CODE: InviteRules.EnterCode(call); break;
            case kAPI_TYPE_USER_OBTAIN_INVITE_REWARD: InviteRules.Claim(call); break;
            default: throw HttpError.UnknownApiType();
        }
    }

    private static void Attend(Call call)
    {
        var season = Array.Find(call.Tables.Attendance, row => row.ACTIVE);
        // The count must be above 0, because Max below throws on an empty list.
        Refusal.Unless(season is { REWARD.Count: > 0 }, kERROR_REWARD_NOT_INFORMATION);

        // Not refused: the claim popup closes on nothing but a success.
        call.IsRepeat = !call.Ledger.AttendedDay.TryAdvance(call.Now, call.Arguments.UtcOffset(call.Now));
        if (call.IsRepeat) return;

        var last = call.Account.Attendance;
        // In a season of 7 days, a count of 3 leads to day 4, while a count of 7 or a new season
        // leads back to day 1. Missed days do not reset the count.
        var day = last.INDEX == season.INDEX && last.COUNT < season.REWARD.Max(reward => reward.ORDER) ? last.COUNT + 1 : 1;
        call.Account.Attendance = new Attendance { INDEX = season.INDEX, COUNT = day, DT = call.Now };

        long factor = call.Arguments.Flag("AD") ? call.Settings.AttendanceVideoFactor : 1;
        // Several rewards may share one day, and the video factor applies to all of them.
        foreach (var reward in season.REWARD.Where(reward => reward.ORDER == day))
        {
            call.Inventory.Give(reward.ITEM_CODE, reward.QTY * factor);
        }
    }

    private static void UseCoupon(Call call)
    {
        var code = call.Arguments.Text("COUPON_CODE").Trim();
        var coupon = Array.Find(call.Tables.Coupons, row => row.Code.Equals(code, StringComparison.OrdinalIgnoreCase));
        // A coupon that has not started yet gets the same error as an unknown code.
        Refusal.Unless(coupon != null && coupon.Stdt <= call.Now, kERROR_NOT_FOUND_COUPON_TYPE);
        // Marked by type, not code, so codes of one type can be used once between them. As this
        // comes before the expiry test, a used coupon reports that it was used even after it
        // expires.
        Refusal.Unless(call.Account.Coupon.TryAdd(coupon.Type, call.Now), kERROR_ALREADY_OBTAINED_COUPON_REWARD);
        Refusal.Unless(call.IsWithin(coupon.Stdt, coupon.Eddt), kERROR_EXPIRED_COUPON);
        MailRules.Send(call, new Mail { TYPE = (int)kMAIL_TYPE.Coupon, REWARD = coupon.Reward });
    }

    private static void Share(Call call)
    {
        var index = call.Arguments.Int("INDEX");
        var share = call.Account.Share;
        // Selects the account's own list, so the Add below changes the account.
        var network = call.Arguments.Text("SOCIAL_MEDIA") switch
        {
            "TWITTER" => share.TWITTER,
            "FACEBOOK" => share.FACEBOOK,
            "INSTAGRAM" => share.INSTAGRAM,
            _ => throw new Refusal(kERROR_NOT_SUPPORT_SOCIAL_PLATFORM),
        };
        Refusal.Unless(call.Tables.Gallery.Any(row => row.INDEX == index), kERROR_REWARD_NOT_INFORMATION);
        Refusal.Unless(call.Progress.IsCleared(index), kERROR_NOT_STORY_COMPLETED);
        // Since a network is refused the second time, the test for all three can succeed only once
        // per picture.
        Refusal.Unless(!IsOn(network), kERROR_ALREADY_OBTAINED_REWARD_ILLUST);

        network.Add(new IndexDateTime { INDEX = index, DT = call.Now });
        if (IsOn(share.TWITTER) && IsOn(share.FACEBOOK) && IsOn(share.INSTAGRAM))
        {
            call.Inventory.Give(Inventory.Diamond, call.Tables.Value(kVALUE_SHARE_ILLUST_REWARD));
        }

        bool IsOn(List<IndexDateTime> list) => list.Exists(entry => entry.INDEX == index);
    }

    private static void Review(Call call)
    {
        // 0 means unanswered; the first answer's time is kept.
        call.IsRepeat = call.Account.Review != 0;
        if (!call.IsRepeat) call.Account.Review = call.Now;
    }
}
