/*
 * Turns the ERROR code of a server reply into a toast or popup. NetworkManager.IsResultError
 * passes every code it reads to Show, which looks up a text and a way of showing it in one table,
 * then acts on that way. Until the bundle texts are loaded only the ban message gets through,
 * since its text is local. Showing decides nothing else: IsResultError reports the refusal to its
 * caller whatever appears here.
 */
using static Tidelight.Constants;

namespace Tidelight;

/// <summary>Tells the player what a reply's error code means.</summary>
internal static class ResultErrors
{
    /// <summary>
    /// Text is a text code, not the message itself. A key entered twice raises no error; the later
    /// entry replaces the earlier.
    /// </summary>
    private static readonly Dictionary<int, (Shown As, int Text)> kMESSAGES = new()
    {
        [kERROR_ENERGY_SHORTAGE] = (Shown.Popup, 300001),
        [kERROR_DIAMOND_SHORTAGE] = (Shown.Popup, 300002),
        [kERROR_TOVRIN_OIL_SHORTAGE] = (Shown.Popup, 300003),
        [kERROR_INVALID_PARAMETER] = (Shown.RetryPopup, 300004),
        [kERROR_NOT_FOUND_PARAMETER] = (Shown.RetryPopup, 300005),
        [kERROR_NOT_STORY_COMPLETED] = (Shown.Popup, 300006),
        [kERROR_REWARD_NOT_INFORMATION] = (Shown.Popup, 300010),
        [kERROR_EXIST_TIME_AD] = (Shown.Popup, 300011),
        [kERROR_NOT_FOUND_MAIL] = (Shown.Popup, 300015),
        [kERROR_MAIL_ALREADY_VIEWED] = (Shown.Popup, 300017),
        [kERROR_MAIL_ALREADY_OBTAINED_REWARD] = (Shown.Popup, 300018),
        [kERROR_NOT_FOUND_REWARD_MAIL] = (Shown.Popup, 300019),
        [kERROR_NOT_VIEW_NOT_DELETE] = (Shown.Popup, 300020),
        [kERROR_NOT_OBTAIN_NOT_DELETE] = (Shown.Popup, 300021),
        [kERROR_NEED_PURCHASE_GOODS] = (Shown.Popup, 300022),
        [kERROR_PURCHASE_ASSET_SHORTAGE] = (Shown.Popup, 300023),
        [kERROR_NEED_PRECEDING_GOODS] = (Shown.Popup, 300024),
        [kERROR_NOT_PURCHASE_GOODS] = (Shown.Popup, 300025),
        [kERROR_NOT_TODAY_PURCHASE_GOODS] = (Shown.Popup, 300026),
        [kERROR_NEED_DIFFERENT_API] = (Shown.Popup, 300027),
        [kERROR_NOT_TODAY_SHOP_AD] = (Shown.Popup, 300029),
        [kERROR_NOT_TODAY_CHARGE_ENERGY] = (Shown.Toast, 300032),
        [kERROR_ALREADY_ENERGY_MAX] = (Shown.Toast, 300033),
        [kERROR_ALREADY_OBTAINED_REWARD_ILLUST] = (Shown.Popup, 300030),
        [kERROR_NOT_SUPPORT_SOCIAL_PLATFORM] = (Shown.Popup, 300031),
        [kERROR_GIFT_SHORTAGE] = (Shown.Toast, 300034),
        [kERROR_NOT_FOUND_COUPON_TYPE] = (Shown.Toast, 300042),
        [kERROR_ALREADY_OBTAINED_COUPON_REWARD] = (Shown.Toast, 300043),
        [kERROR_EXPIRED_COUPON] = (Shown.Toast, 7091),
        [kERROR_DUPLICATE_ACCES] = (Shown.QuitPopup, 300036),
        [kERROR_BANNED] = (Shown.BannedPopup, kTEXT_BANNED),
        [kERROR_UNKNOWN] = (Shown.QuitPopup, 300037),
    };

    // A local text, for the title shows it too.
    private const int kTEXT_BANNED = 1897;

    /// <summary>
    /// A new member needs its own case in Show, whose switch has no default and would show nothing
    /// for it.
    /// </summary>
    private enum Shown
    {
        Toast,
        Popup,
        RetryPopup,
        QuitPopup,
        BannedPopup,
    }

    /// <summary>Told once, after which the title is where a banned player stays.</summary>
    private static void ShowBanned(int text)
    {
        // Returns both when no user data is held and when the user is already marked as banned, so
        // several banned replies open one popup.
        if (DataManager.Instance.UserData is not { BANNED: false } user) return;
        user.BANNED = true;
        PopupManager.Instance.ShowLocalPopup(text, isDontEscapeEvent: false,
            () => GameManager.Instance.Notify<UITitle>(UITitle.kNOTIFY.Banned));
    }

    /// <summary>A code without a message shows nothing.</summary>
    public static void Show(int error, Action? retry)
    {
        // kERROR_NONE has no entry, so the replies of successful operations, which also come
        // through here, end at this line.
        if (!kMESSAGES.TryGetValue(error, out var message)) return;

        // The server's data is asked for before the bundles are loaded, and its caller tells the player in a text of its own.
        if (!TextManager.Instance.HasBundleTexts && message.As != Shown.BannedPopup)
        {
            Log.Warning($"The server refused a call with error {error} before the bundles' texts were loaded, so only its caller tells the player.");
            return;
        }

        switch (message.As)
        {
            case Shown.Toast:
                Toast.Show(message.Text);
                break;
            case Shown.Popup:
                PopupManager.Instance.ShowPopup(message.Text, isDontEscapeEvent: true);
                break;
            case Shown.RetryPopup:
                // The only case that uses retry. It is null unless the operation was sent with
                // OnFailure.Retry, or its caller gave IsResultError an action; the popup then
                // opens without one.
                PopupManager.Instance.ShowPopup(message.Text, isDontEscapeEvent: false, retry);
                break;
            case Shown.QuitPopup:
                // The popup's action closes the app, and a retry passed in is ignored.
                PopupManager.Instance.ShowPopup(message.Text, isDontEscapeEvent: true, UtilManager.Instance.KillApp);
                break;
            case Shown.BannedPopup:
                ShowBanned(message.Text);
                break;
        }
    }
}
