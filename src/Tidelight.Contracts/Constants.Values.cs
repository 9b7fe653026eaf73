/*
 * Names the rows of tunable numbers by their INDEX, so a constant here is the key to look up and
 * not the setting itself: 10025 finds the mail warning time, it is not 10025 seconds. The keys
 * have gaps, so do not loop over the range.
 */
namespace Tidelight;

// Keys of the VALUE table. Times are in seconds; an absent row reads as 0.
public static partial class Constants
{
    public const int kVALUE_SHOP_AD_MAX_COUNT = 10005;
    public const int kVALUE_SHOP_AD_REWARD_DIAMOND = 10006;
    public const int kVALUE_AD_ENERGY_CHARGE_COUNT = 10009;
    public const int kVALUE_TODAY_ENERGY_CHARGE_COUNT = 10010;
    public const int kVALUE_FIRST_ENERGY_CHARGE_NEED_QTY = 10011;
    public const int kVALUE_SHARE_ILLUST_REWARD = 10016;
    /// <summary>
    /// Energy comes before diamonds here, but the story retry pair, 10021 and 10022, has diamonds
    /// first; do not derive one key from the other by adding 1.
    /// </summary>
    public const int kVALUE_INFERENCE_RETRY_ENERGY_QTY = 10017;
    public const int kVALUE_INFERENCE_RETRY_DIAMOND_QTY = 10018;
    public const int kVALUE_INFERENCE_MAX_CHECK_COUNT = 10019;
    public const int kVALUE_INFERENCE_HINT_DIAMOND_QTY = 10020;
    public const int kVALUE_STORY_RETRY_DIAMOND_QTY = 10021;
    public const int kVALUE_STORY_RETRY_ENERGY_QTY = 10022;
    public const int kVALUE_SHOP_TUTORIAL_PURCHASE_AVAILABLE_TIME = 10023;
    public const int kVALUE_REVIEW_CLEAR_STORY = 10024;
    public const int kVALUE_MAIL_WARNING_TIME = 10025;
    public const int kVALUE_SHOP_CHARGE_ENERGY_AD_WAIT_TIME = 10026;
    public const int kVALUE_SHOP_CHARGE_ENERGY_AD_REWARD_QTY = 10027;
    public const int kVALUE_SHOP_DLC_PURCHASE_AVAILABLE_TIME = 10031;
    public const int kVALUE_INVITE_EPISODE_INDEX = 10032;
    public const int kVALUE_ROULETTE_AD_MAX_COUNT = 10033;
    public const int kVALUE_ROULETTE_DAILY_COUNT = 10034;
    /// <summary>
    /// The row's number is an item code, not an amount; the quantity is in the next row.
    /// </summary>
    public const int kVALUE_ROULETTE_ITEM_CODE = 10035;
    public const int kVALUE_ROULETTE_ITEM_QTY = 10036;
    public const int kVALUE_ROULETTE_AD_DELAY = 10037;
    /// <summary>
    /// ValueData.VALUE is an int, so the ratio arrives as a whole number.
    /// </summary>
    public const int kVALUE_ROULETTE_COST_RATIO = 10038;
}
