using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>Picks, the saved line that they move, and the way back from a bad ending.</summary>
internal static class ChoiceRules
{
    // On a resume the client replays the saved picks only when the group code is not 0, leaving out that group's.
    private const int NoOpenGroup = -1;

    // The option, not the function called, says which episode is meant: the client sends the special episode's paid picks
    // and the picks of nights, endings and replayed memories to "story" like those of the main episode.
    public static void Pick(Call call)
    {
        var option = FindOption(call, call.Arguments.Int("SELECT_INDEX")) ?? throw new Refusal(kERROR_REWARD_NOT_INFORMATION);
        var story = call.Account.Story;
        var position = new[] { story.IN_PROGRESS, story.DLC_IN_PROGRESS }.FirstOrDefault(saved => Offers(ScriptOf(call, saved)));
        Refusal.Unless(
            position != null || call.Tables.Episodes.Where(call.Progress.IsReadable).Select(call.Tables.ScriptOf).Any(Offers),
            kERROR_NOT_STORY_COMPLETED);

        call.IsRepeat = !call.Ledger.Picks.Add(option.SelectIndex);
        if (!call.IsRepeat) Settle(call, option);
        if (position == null) return;

        position.SELECT.RemoveAll(pick => FindOption(call, pick.INDEX)?.GroupCode == option.GroupCode);
        position.SELECT.Add(new Select { INDEX = option.SelectIndex, DT = call.Now });
        MoveTo(call, position, option.ButtonIndex + 1);

        bool Offers(ScriptLine[] script) => script.Any(line => line.Select.GroupCode == option.GroupCode);
    }

    /// <summary>Saves a line; one that the episode does not have leaves the position as it is.</summary>
    public static void MoveTo(Call call, InProgress position, int index)
    {
        if (Array.Find(ScriptOf(call, position), line => line.Index == index) is not { } line) return;

        position.INDEX = index;
        position.GROUP_CODE = position.SELECT.Count == 0 ? 0 : line.Select.GroupCode != 0 ? line.Select.GroupCode : NoOpenGroup;
    }

    /// <summary>Charges for going back to the line of the last choice.</summary>
    public static void Retry(Call call, kITEM currency, int priceKey)
    {
        var position = call.Account.Story.IN_PROGRESS;
        var option = position.SELECT is [.., var last] ? FindOption(call, last.INDEX) : null;
        var line = Array.Find(ScriptOf(call, position), line => line.Select.GroupCode == option?.GroupCode);
        Refusal.Unless(line != null, kERROR_NOT_STORY_COMPLETED);

        call.IsRepeat = position.INDEX == line.Index;
        if (call.IsRepeat) return;

        call.Inventory.Take((int)currency, call.Tables.Value(priceKey));
        MoveTo(call, position, line.Index);
    }

    public static ScriptLine[] ScriptOf(Call call, InProgress position) =>
        call.Tables.FindEpisode(position.DIRECTION_INDEX) is { } episode ? call.Tables.ScriptOf(episode) : [];

    private static void Settle(Call call, ChoiceRow option)
    {
        if (option.Pay.NEED_INDEX != 0)
        {
            call.Inventory.Take(option.Pay.NEED_INDEX, option.Pay.NEED_QTY);
            call.Account.Story.SELECT.Add(new Select { INDEX = option.SelectIndex, DT = call.Now });
        }

        foreach (var reward in option.Reward)
        {
            switch (reward.Type)
            {
                case kREWARD_TYPE.Item:
                    call.Inventory.Give(reward.ItemCode, reward.Qty);
                    break;
                case kREWARD_TYPE.Favor:
                    call.Progress.AddFavor(reward.ItemCode, reward.Qty);
                    break;
                case kREWARD_TYPE.AllFavor:
                    foreach (var heroine in call.Tables.Favor) call.Progress.AddFavor(heroine.CHAR_CODE, reward.Qty);
                    break;
            }
        }
    }

    private static ChoiceRow? FindOption(Call call, int index) => Array.Find(call.Tables.Choices, row => row.SelectIndex == index);
}
