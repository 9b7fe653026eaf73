/*
 * Lists the numbers by which a reply reports its outcome, with 0 for success and the failures in
 * blocks: 1000 for shortages, 2000 for parameters, 5000 for mail, 6000 for the shop, 8300 for
 * coupons and 9000 for access. Each number occurs once, so unlike an operation code it can be
 * understood without knowing the request.
 */
namespace Tidelight;

// The codes of a reply's "ERROR".
public static partial class Constants
{
    /// <summary>
    /// Zero is also the default of an int, so an int error field that nobody sets reads as success.
    /// </summary>
    public const int kERROR_NONE = 0;
    public const int kERROR_ENERGY_SHORTAGE = 1000;
    public const int kERROR_DIAMOND_SHORTAGE = 1001;
    public const int kERROR_TOVRIN_OIL_SHORTAGE = 1002;
    public const int kERROR_INVALID_PARAMETER = 2001;
    public const int kERROR_NOT_FOUND_PARAMETER = 2002;
    public const int kERROR_NOT_STORY_COMPLETED = 3000;
    public const int kERROR_REWARD_NOT_INFORMATION = 3004;
    /// <summary>
    /// Distinct from 6007, which is the shop's own code for a video's waiting time.
    /// </summary>
    public const int kERROR_EXIST_TIME_AD = 3005;
    public const int kERROR_NOT_FOUND_MAIL = 5000;
    public const int kERROR_NOT_FOUND_DELETE_MAIL = 5001;
    public const int kERROR_MAIL_ALREADY_VIEWED = 5002;
    public const int kERROR_MAIL_ALREADY_OBTAINED_REWARD = 5003;
    public const int kERROR_NOT_FOUND_REWARD_MAIL = 5004;
    /// <summary>
    /// Deleting is refused for an unread mail here, and for one with an unclaimed reward by the
    /// next code.
    /// </summary>
    public const int kERROR_NOT_VIEW_NOT_DELETE = 5005;
    public const int kERROR_NOT_OBTAIN_NOT_DELETE = 5006;
    public const int kERROR_NEED_PURCHASE_GOODS = 6000;
    public const int kERROR_PURCHASE_ASSET_SHORTAGE = 6001;
    public const int kERROR_NEED_PRECEDING_GOODS = 6002;
    public const int kERROR_NOT_PURCHASE_GOODS = 6003;
    public const int kERROR_NOT_TODAY_PURCHASE_GOODS = 6004;
    /// <summary>
    /// Tells the caller that the goods exist but belong to another operation.
    /// </summary>
    public const int kERROR_NEED_DIFFERENT_API = 6005;
    public const int kERROR_EXIST_TIME_SHOP_AD = 6007;
    public const int kERROR_NOT_TODAY_SHOP_AD = 6008;
    public const int kERROR_NOT_TODAY_CHARGE_ENERGY = 6100;
    public const int kERROR_ALREADY_ENERGY_MAX = 6101;
    public const int kERROR_NOT_OBTAINED_DIARY = 7000;
    public const int kERROR_ALREADY_OBTAINED_REWARD_ILLUST = 7100;
    public const int kERROR_NOT_SUPPORT_SOCIAL_PLATFORM = 7101;
    public const int kERROR_GIFT_SHORTAGE = 8100;
    public const int kERROR_ALREADY_FAVOR_MAX = 8101;
    public const int kERROR_NOT_FOUND_COUPON_TYPE = 8301;
    public const int kERROR_ALREADY_OBTAINED_COUPON_REWARD = 8302;
    public const int kERROR_EXPIRED_COUPON = 8303;
    public const int kERROR_DUPLICATE_ACCES = 9000;

    /// <summary>The account has been suspended; the sign-in load says so with BANNED instead.</summary>
    public const int kERROR_BANNED = 9001;
    /// <summary>
    /// Stands far above the other codes, which leaves room for the 9000 block to grow.
    /// </summary>
    public const int kERROR_UNKNOWN = 9999;
}
