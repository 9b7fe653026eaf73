/*
 * Names the operation codes that go out in a request, grouped by user, mail, shop, story, roulette
 * and loot box. Codes are unique within a group but repeat between groups: "10" is USER_GET_ALL,
 * SHOP_DLC_OPEN and STORY_INFERENCE_CHECK, so a code cannot be routed without its function. They
 * are const, so their text is built into each assembly that uses them, and a changed code needs
 * all of those rebuilt.
 */
namespace Tidelight;

// Operation codes, sent as "API_TYPE". A code means something only together with its function's name.
public static partial class Constants
{
    public const string kAPI_TYPE_USER_GET_ALL = "10";
    /// <summary>
    /// The numbers need not follow the order of the list; "22" is also STORY_START.
    /// </summary>
    public const string kAPI_TYPE_USER_ATTENDANCE = "22";
    public const string kAPI_TYPE_USER_COUPON = "3";
    public const string kAPI_TYPE_USER_SHARE_ILLUST = "4";
    public const string kAPI_TYPE_USER_REVIEW = "5";
    public const string kAPI_TYPE_USER_CREATE_INVITE_CODE = "6";
    public const string kAPI_TYPE_USER_INPUT_INVITE_CODE = "7";
    public const string kAPI_TYPE_USER_GET_INVITE_LIST = "8";
    public const string kAPI_TYPE_USER_OBTAIN_INVITE_REWARD = "9";

    public const string kAPI_TYPE_MAIL_INVALID_CLEAR = "1";
    public const string kAPI_TYPE_MAIL_OPEN = "2";
    /// <summary>
    /// Claiming one mail and claiming all are separate codes, as are the two deletes below.
    /// </summary>
    public const string kAPI_TYPE_MAIL_OBTAIN = "23";
    public const string kAPI_TYPE_MAIL_OBTAIN_ALL = "24";
    public const string kAPI_TYPE_MAIL_DELETE = "5";
    public const string kAPI_TYPE_MAIL_DELETE_ALL = "6";

    public const string kAPI_TYPE_SHOP_BUY_ITEM = "1";
    public const string kAPI_TYPE_SHOP_FREE_ITEM = "4";
    /// <summary>
    /// An energy video and an energy charge are different operations, and their daily counts are
    /// kept apart too, in Ad and ChargeEnergy.
    /// </summary>
    public const string kAPI_TYPE_SHOP_ENERGY_AD = "16";
    public const string kAPI_TYPE_SHOP_ENERGY_CHARGE = "7";
    public const string kAPI_TYPE_SHOP_DLC_OPEN = "10";
    public const string kAPI_TYPE_SHOP_STORY_PACKAGE = "11";

    public const string kAPI_TYPE_STORY_DIARY = "1";
    public const string kAPI_TYPE_STORY_START = "22";
    public const string kAPI_TYPE_STORY_SELECT = "3";
    public const string kAPI_TYPE_STORY_SAVE = "4";
    public const string kAPI_TYPE_STORY_FINISH = "5";
    /// <summary>
    /// The means of payment is part of the operation: a retry has one code for cash and another for
    /// energy.
    /// </summary>
    public const string kAPI_TYPE_STORY_RETRY_USE_CASH = "6";
    public const string kAPI_TYPE_STORY_RETRY_USE_ENERGY = "7";
    public const string kAPI_TYPE_STORY_START_NIGHT = "8";
    public const string kAPI_TYPE_STORY_INFERENCE_START = "9";
    public const string kAPI_TYPE_STORY_INFERENCE_CHECK = "10";
    public const string kAPI_TYPE_STORY_INFERENCE_HINT = "11";
    public const string kAPI_TYPE_STORY_INFERENCE_RETRY = "12";
    public const string kAPI_TYPE_STORY_HAPPY_ENDING_FINISH = "14";
    public const string kAPI_TYPE_STORY_NIGHT_FINISH = "15";
    public const string kAPI_TYPE_STORY_OBTAIN_HAPPY_ENDING = "16";
    /// <summary>
    /// Shares "23" with MAIL_OBTAIN.
    /// </summary>
    public const string kAPI_TYPE_STORY_SEND_GIFT = "23";

    public const string kAPI_TYPE_ROULETTE_FREE = "1";
    public const string kAPI_TYPE_ROULETTE_AD = "2";
    public const string kAPI_TYPE_ROULETTE_RESET = "3";

    public const string kAPI_TYPE_LOOT_BOX_START = "1";
    public const string kAPI_TYPE_LOOT_BOX_PAY = "2";
    public const string kAPI_TYPE_LOOT_BOX_REWARD = "3";
    public const string kAPI_TYPE_LOOT_BOX_COMBINE_PIECE = "4";
}
