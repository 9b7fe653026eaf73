using System.Text.Json.Nodes;
using static Tidelight.Constants;

namespace Tidelight;

// The mail box.
public sealed partial class NetworkManager
{
    /// <summary>Asks only when some mail is out of date. A refusal still calls back with true: the box can open.</summary>
    public void ReqClearInvalidMail(Action<bool>? callback)
    {
        if (!Data.IsInvalidMail()) Done();
        else Send(ToMail(kAPI_TYPE_MAIL_INVALID_CLEAR), OnFailure.Retry, Done, refused: Done, () => ReqClearInvalidMail(callback));

        void Done() => callback?.Invoke(true);
    }

    public void ReqOpenMail(long mailId, Action? callback) =>
        Send(ToMail(kAPI_TYPE_MAIL_OPEN).With("MAIL_ID", mailId), OnFailure.Retry, callback);

    public void ReqOpenMailAll(Action? callback) => Send(ToMail(kAPI_TYPE_MAIL_OPEN), OnFailure.Retry, callback);

    public void ReqObtainMail(long mailId, Action? callback) =>
        Obtain(ToMail(kAPI_TYPE_MAIL_OBTAIN).With("MAIL_ID", mailId), mail => mail.MAIL_ID == mailId, callback);

    public void ReqObtainMailAll(Action? callback) => Obtain(ToMail(kAPI_TYPE_MAIL_OBTAIN_ALL), mail => mail.OBTAIN_DT == 0, callback);

    /// <summary>Calls back after a refusal too.</summary>
    public void ReqDeleteMail(long mailId, Action? callback) =>
        Send(ToMail(kAPI_TYPE_MAIL_DELETE).With("MAIL_ID", mailId), OnFailure.Retry, callback, refused: callback);

    /// <summary>Calls back after a refusal too.</summary>
    public void ReqDeleteMailAll(Action? callback) =>
        Send(ToMail(kAPI_TYPE_MAIL_DELETE_ALL), OnFailure.Retry, callback, refused: callback);

    private void Obtain(Request request, Func<Mail, bool> isClaimed, Action? callback) =>
        Exchange(request, OnFailure.Retry, refused: null, again: null, reply =>
        {
            var rewards = Data.UserMail.Where(isClaimed).SelectMany(mail => mail.REWARD);
            if (rewards.Any(reward => Data.GetItemType(reward.ITEM_CODE) == kITEM_TYPE.Box)) ShowObtainRewardItem(reply);
            UpdateUserData(reply);
            callback?.Invoke();
        });

    // The reply holds the new totals; what was won is their excess over what is still held.
    private static void ShowObtainRewardItem(string reply)
    {
        var items = ReplyNodes.Parse(reply)["ITEM"].Numbered().Select(entry => entry.Value).OfType<JsonObject>().Select(entry => entry.Read<Item>())
            .ToList();
        foreach (var item in items) item.QTY -= Data.GetUserItemCount(item.ITEM_CODE);
        items.RemoveAll(item => item.QTY <= 0);
        UIItemPopup.Open(items);
    }

    private static Request ToMail(string apiType) => Request.To("mail", apiType).WithLocalTime();
}
