/*
 * Runs one search at a time, held in Account.Inference, where group 0 means none. Start opens it
 * from a script line; Check, Hint and Retry first pass through Running, which refuses when no
 * search is open. Repeated requests set IsRepeat and return before they charge or record again.
 */
using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>The search for clues that ends some episodes.</summary>
internal static class SearchRules
{
    private const int Miss = 0;

    private enum Payment
    {
        Video,
        Energy,
        Diamonds,
    }

    public static void Start(Call call)
    {
        var group = call.Arguments.Int("GROUP_CODE");
        var position = call.Account.Story.IN_PROGRESS;
        var line = Array.Find(ChoiceRules.ScriptOf(call, position), line => line.Inference.GroupCode == group);
        Refusal.Unless(group != 0 && line != null, kERROR_NOT_STORY_COMPLETED);

        ChoiceRules.MoveTo(call, position, line.Index);
        // The same group keeps its clock, finds and hints, so starting again cannot serve as a
        // free retry.
        call.IsRepeat = call.Account.Inference.GROUP_CODE == group;
        if (!call.IsRepeat) call.Account.Inference = Fresh(call, group);
    }

    public static void Check(Call call)
    {
        var search = Running(call);
        var clue = call.Arguments.Int("INDEX");
        // Misses are also stored in RESULT under index 0, so they are left out here; otherwise a
        // second miss would pass as a repeat and go uncounted.
        call.IsRepeat = clue != Miss && search.RESULT.Exists(result => result.INDEX == clue);
        if (call.IsRepeat) return;

        var checks = call.Tables.Value(kVALUE_INFERENCE_MAX_CHECK_COUNT);
        // Tested before the clock is lowered, so a check that reports the last moment, 0 left,
        // still counts. CHECK_COUNT rises on misses only.
        Refusal.Unless(search.CHECK_COUNT < checks && search.REMAIN_TIME > 0, kERROR_NOT_STORY_COMPLETED);
        RunClockDown(call, "REMAIN_TIME");
        search.RESULT.Add(new Result { INDEX = clue, POS_X = call.Arguments.Int("POS_X"), POS_Y = call.Arguments.Int("POS_Y") });
        if (clue == Miss)
        {
            search.CHECK_COUNT++;
            return;
        }

        // The result is already added, but a refusal here discards it with the rest of the call.
        RequireClue(call, clue);
        // A clue may still be in the inventory from before a retry; it is not given twice.
        if (call.Inventory.Count(clue) == 0) call.Inventory.Give(clue, 1);
    }

    public static void Hint(Call call)
    {
        var search = Running(call);
        var clue = call.Arguments.Int("INDEX");
        RequireClue(call, clue);

        call.IsRepeat = search.HINT.Contains(clue);
        if (call.IsRepeat) return;

        call.Inventory.Take(Inventory.Diamond, call.Tables.Value(kVALUE_INFERENCE_HINT_DIAMOND_QTY));
        search.HINT.Add(clue);
    }

    public static void Retry(Call call)
    {
        var search = Running(call);
        // The cast accepts numbers outside the enum, so the last arm has to refuse them.
        var (currency, price) = (Payment)call.Arguments.Int("TYPE") switch
        {
            Payment.Video => (0, 0),
            Payment.Energy => (Inventory.Energy, call.Tables.Value(kVALUE_INFERENCE_RETRY_ENERGY_QTY)),
            Payment.Diamonds => (Inventory.Diamond, call.Tables.Value(kVALUE_INFERENCE_RETRY_DIAMOND_QTY)),
            _ => throw new Refusal(kERROR_INVALID_PARAMETER),
        };

        var fresh = Fresh(call, search.GROUP_CODE);
        // A search with no results and its full time is already fresh, so a resent retry costs
        // nothing.
        call.IsRepeat = search.RESULT.Count == 0 && search.REMAIN_TIME == fresh.REMAIN_TIME;
        if (call.IsRepeat) return;

        call.Inventory.Take(currency, price);
        call.Account.Inference = fresh;
    }

    /// <summary>The client keeps the time, because only it knows of pauses, but it cannot turn the clock back.</summary>
    public static void RunClockDown(Call call, string key)
    {
        var search = call.Account.Inference;
        // With 40 left, a report of 55 keeps 40, 30 gives 30, and -5 gives 0.
        search.REMAIN_TIME = Math.Min(search.REMAIN_TIME, Math.Max(0, call.Arguments.Float(key)));
    }

    private static Inference Running(Call call) =>
        call.Account.Inference.GROUP_CODE != 0 ? call.Account.Inference : throw new Refusal(kERROR_NOT_STORY_COMPLETED);

    private static Inference Fresh(Call call, int group) => new()
    {
        GROUP_CODE = group,
        REMAIN_TIME = Array.Find(call.Tables.Searches, row => row.GROUP_CODE == group)?.TIME_LIMIT ?? 0,
    };

    /// <summary>
    /// The lookup compares a newly made row, so it depends on ClueRow having value equality.
    /// </summary>
    private static void RequireClue(Call call, int clue) => Refusal.Unless(
        call.Tables.Clues.Contains(new ClueRow(call.Account.Inference.GROUP_CODE, clue)), kERROR_REWARD_NOT_INFORMATION);
}
