using System.Text.Json.Nodes;
using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>Invite codes, and the rewards for the friends who enter them.</summary>
internal static class InviteRules
{
    private const int CodeLength = 8;

    // Without the letters and digits that are read as one another.
    private const string CodeLetters = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";

    public static void CreateCode(Call call)
    {
        RequireOpen(call);
        var invite = call.Account.Invite;
        if (invite.InviteCode == "")
        {
            do invite.InviteCode = call.Random.GetString(CodeLetters, CodeLength);
            while (call.Store.FindInviter(invite.InviteCode) != null);
            call.Store.AddInviteCode(invite.InviteCode, call.Uid);
        }

        // The screen asks again until it holds a code, so a repeat carries it too.
        call.AmendReply = reply => reply["INVITE"] = new JsonObject { ["INVITE_CODE"] = invite.InviteCode };
    }

    // Invites have no error codes of their own; the coupon's two say the same things about a code.
    public static void EnterCode(Call call)
    {
        RequireOpen(call);
        var uid = call.Store.FindInviter(call.Arguments.Text("INVITE_CODE").Trim().ToUpperInvariant());
        Refusal.Unless(uid != null && uid != call.Uid, kERROR_NOT_FOUND_COUPON_TYPE);
        Refusal.Unless(call.Account.Invite.Dt == 0, kERROR_ALREADY_OBTAINED_COUPON_REWARD);
        call.Account.Invite.Dt = call.Now;

        var inviter = Account.Parse(call.Store.FindAccount(uid)!);
        inviter.Invite.Recommender.Add(call.Uid);
        call.Store.SaveAccount(uid, inviter.ToJson());
    }

    /// <summary>Always the caller's own list, whatever code the request names.</summary>
    public static JsonObject List(Account account)
    {
        var friends = new JsonObject();
        foreach (var uid in account.Invite.Recommender) friends[uid] = true;
        return new JsonObject { ["ERROR"] = kERROR_NONE, ["RECOMMENDER"] = friends };
    }

    public static void Claim(Call call)
    {
        var index = call.Arguments.Int("INDEX");
        var invite = call.Account.Invite;
        var row = Array.Find(call.Tables.InvitationRewards, row => row.INDEX == index);
        Refusal.Unless(row != null && invite.Recommender.Count >= row.INVITE_QTY, kERROR_REWARD_NOT_INFORMATION);
        Refusal.Unless(invite.RewardIndex.TryAdd(index, call.Now), kERROR_MAIL_ALREADY_OBTAINED_REWARD);
        call.Inventory.Give(row.REWARD.Take(1));
    }

    private static void RequireOpen(Call call)
    {
        var episode = call.Tables.Value(kVALUE_INVITE_EPISODE_INDEX);
        Refusal.Unless(episode == 0 || call.Progress.IsCleared(episode), kERROR_NOT_STORY_COMPLETED);
    }
}
