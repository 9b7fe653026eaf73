/*
 * Runs the waiting times of the lobby's boxes and turns pieces into whole items. The box actions
 * go through Named, which pairs a box's table row with the player's saved entry, whose EDDT is the
 * time it becomes ready. Opening a box sets that time anew, so the wait begins again without
 * another start.
 */
using System.Text.Json.Nodes;
using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>The function "lootbox": the lobby's timed boxes, and combining pieces.</summary>
internal static class LootBoxRules
{
    public static void Apply(Call call)
    {
        switch (call.Arguments.Text("API_TYPE"))
        {
            case kAPI_TYPE_LOOT_BOX_START: Start(call); break;
            case kAPI_TYPE_LOOT_BOX_PAY: Open(call, mayPay: true); break;
            case kAPI_TYPE_LOOT_BOX_REWARD: Open(call, mayPay: false); break;
            case kAPI_TYPE_LOOT_BOX_COMBINE_PIECE: Combine(call); break;
            default: throw HttpError.UnknownApiType();
        }
    }

    private static void Start(Call call)
    {
        var (row, box) = Named(call);
        // Opening sets the next ready time itself, so any value but 0 makes this a repeat, which
        // must not push the time back.
        call.IsRepeat = box.EDDT != 0;
        if (!call.IsRepeat) box.EDDT = call.SecondsFromNow(row.TIME);
    }

    // A box that became ready while the player was deciding to pay opens for free.
    private static void Open(Call call, bool mayPay)
    {
        var (row, box) = Named(call);
        if (call.Now < box.EDDT)
        {
            // Too early, only the paying call goes on, and Take refuses a short balance before the
            // timer or the prize changes anything.
            Refusal.Unless(mayPay, kERROR_EXIST_TIME_AD);
            call.Inventory.Take(row.PAYMENT.ITEM_CODE, row.PAYMENT.QTY);
        }

        box.EDDT = call.SecondsFromNow(row.TIME);
        var prize = call.Inventory.Open(row);
        call.AmendReply = reply => reply["OBTAIN_ITEM"] = new JsonObject { ["ITEM_CODE"] = prize.ITEM_CODE, ["QTY"] = prize.QTY };
    }

    /// <summary>The request may name the piece or the whole item.</summary>
    private static void Combine(Call call)
    {
        var code = call.Arguments.Int("ITEM_CODE");
        // Rows without a piece code or a piece count are passed over, and the first match in table
        // order wins.
        var whole = Array.Find(
            call.Tables.Items, row => row is { PIECE_CODE: not 0, PIECE: > 0 } && (row.PIECE_CODE == code || row.ITEM_CODE == code));
        Refusal.Unless(whole != null, kERROR_REWARD_NOT_INFORMATION);
        call.Inventory.Take(whole.PIECE_CODE, whole.PIECE);
        call.Inventory.Give(whole.ITEM_CODE, 1);
    }

    private static (RecycleRewardData Row, UserLootBoxData Box) Named(Call call)
    {
        var row = call.Tables.FindBox(call.Arguments.Int("BOX_INDEX"));
        Refusal.Unless(row is { TIME: > 0 }, kERROR_REWARD_NOT_INFORMATION);
        // Adds an entry on first use only, so a wait under way is kept.
        call.Account.LootBox.TryAdd(row.INDEX, new UserLootBoxData { BOX_INDEX = row.INDEX });
        return (row, call.Account.LootBox[row.INDEX]);
    }
}
