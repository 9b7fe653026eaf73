/*
 * Keeps the player's mails in the account, each under an id that Send takes from a counter in the
 * ledger. Deliver fills the mailbox from the table, while Apply opens, claims and deletes by
 * API_TYPE. Claiming marks a mail and gives its reward through the inventory, but the mail stays
 * until it is deleted or has expired.
 */
using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>The function "mail", and the sending of mails.</summary>
internal static class MailRules
{
    public static void Apply(Call call)
    {
        switch (call.Arguments.Text("API_TYPE"))
        {
            case kAPI_TYPE_MAIL_INVALID_CLEAR: DeleteWhere(call, mail => IsExpired(call, mail)); break;
            case kAPI_TYPE_MAIL_OPEN: Open(call); break;
            case kAPI_TYPE_MAIL_OBTAIN: ClaimOne(call); break;
            case kAPI_TYPE_MAIL_OBTAIN_ALL: ClaimAll(call); break;
            case kAPI_TYPE_MAIL_DELETE: DeleteOne(call); break;
            case kAPI_TYPE_MAIL_DELETE_ALL: DeleteWhere(call, mail => mail.OPEN_DT != 0 && !HasReward(mail)); break;
            default: throw HttpError.UnknownApiType();
        }
    }

    /// <summary>At sign-in: drops what has expired and sends the rows of MAIL that the player has not had.</summary>
    public static void Deliver(Call call)
    {
        // An expired mail goes even if its reward was never claimed.
        DeleteWhere(call, mail => IsExpired(call, mail));
        foreach (var row in call.Tables.Mails)
        {
            // The window is tested first, so a row that has not begun is not recorded as
            // delivered. The record outlives the mail, so deleting one does not bring it back.
            if (!call.IsWithin(row.Stdt, row.Eddt) || !call.Ledger.DeliveredMails.Add(row.Index)) continue;

            Send(call, new Mail { TYPE = (int)kMAIL_TYPE.InApp, LOCALIZATION = row.Localization, REWARD = row.Reward });
        }
    }

    public static void Send(Call call, Mail mail)
    {
        // Counting up, not by the mails held, keeps a deleted mail's id from being used again.
        mail.MAIL_ID = ++call.Ledger.LastMailId;

        // What was paid for never expires.
        if (mail.TYPE != (int)kMAIL_TYPE.Purchase)
        {
            mail.STDT = call.Now;
            // With MailDays at 30 this is 2,592,000 seconds, which SecondsFromNow turns into
            // milliseconds.
            mail.EDDT = call.SecondsFromNow(call.Settings.MailDays * TimeSpan.SecondsPerDay);
        }
        call.Account.Mail[mail.MAIL_ID] = mail;
    }

    private static void Open(Call call)
    {
        // Without a MAIL_ID, all mails are opened; those already open keep their first time.
        IEnumerable<Mail> mails = call.Arguments.Has("MAIL_ID") ? [Named(call, kERROR_NOT_FOUND_MAIL)] : call.Account.Mail.Values;
        foreach (var mail in mails.Where(mail => mail.OPEN_DT == 0)) mail.OPEN_DT = call.Now;
    }

    private static void ClaimOne(Call call)
    {
        var mail = Named(call, kERROR_NOT_FOUND_MAIL);
        // An expired mail is answered as if it were absent.
        Refusal.Unless(!IsExpired(call, mail), kERROR_NOT_FOUND_MAIL);
        Refusal.Unless(mail.REWARD.Count > 0, kERROR_NOT_FOUND_REWARD_MAIL);
        Refusal.Unless(mail.OBTAIN_DT == 0, kERROR_MAIL_ALREADY_OBTAINED_REWARD);
        Claim(call, mail);
    }

    private static void ClaimAll(Call call)
    {
        var mails = call.Account.Mail.Values.Where(mail => HasReward(mail) && !IsExpired(call, mail)).ToList();
        Refusal.Unless(mails.Count > 0, kERROR_NOT_FOUND_REWARD_MAIL);
        foreach (var mail in mails) Claim(call, mail);
    }

    private static void Claim(Call call, Mail mail)
    {
        // Claiming counts as reading, without which DeleteOne would refuse the mail.
        if (mail.OPEN_DT == 0) mail.OPEN_DT = call.Now;
        mail.OBTAIN_DT = call.Now;
        call.Inventory.Give(mail.REWARD);
    }

    private static void DeleteOne(Call call)
    {
        var mail = Named(call, kERROR_NOT_FOUND_DELETE_MAIL);
        Refusal.Unless(mail.OPEN_DT != 0, kERROR_NOT_VIEW_NOT_DELETE);
        Refusal.Unless(!HasReward(mail), kERROR_NOT_OBTAIN_NOT_DELETE);
        call.Account.Mail.Remove(mail.MAIL_ID);
    }

    private static void DeleteWhere(Call call, Func<Mail, bool> test)
    {
        // The list is complete before the first removal, so the loop does not walk the collection
        // it changes.
        foreach (var mail in call.Account.Mail.Values.Where(test).ToList()) call.Account.Mail.Remove(mail.MAIL_ID);
    }

    private static Mail Named(Call call, int error) =>
        call.Account.Mail.GetValueOrDefault(call.Arguments.Long("MAIL_ID")) ?? throw new Refusal(error);

    /// <summary>
    /// False once claimed, which is what stops a second claim in ClaimAll and permits deletion.
    /// </summary>
    private static bool HasReward(Mail mail) => mail.REWARD.Count > 0 && mail.OBTAIN_DT == 0;

    /// <summary>
    /// An EDDT of 0 never expires, and a mail is still valid at the very millisecond of its EDDT.
    /// </summary>
    private static bool IsExpired(Call call, Mail mail) => !call.IsWithin(0, mail.EDDT);
}
