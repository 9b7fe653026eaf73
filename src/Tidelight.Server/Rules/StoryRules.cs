/*
 * Moves the player through episodes: Start checks and charges, Save records the position, and
 * Finish clears the episode through Complete and opens the next scene. The state is IN_PROGRESS,
 * the running search and the ledger's CurrentNight, which Leave resets together. A night does not
 * replace the current episode; it is noted in CurrentNight and cleared when that episode finishes.
 * Happy endings, gifts and diaries leave the current episode untouched. Choices and searches are
 * passed on to ChoiceRules and SearchRules.
 */
using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>The function "story": starting, saving and finishing episodes, and what they unlock.</summary>
internal static class StoryRules
{
    public static void Apply(Call call)
    {
        switch (call.Arguments.Text("API_TYPE"))
        {
            case kAPI_TYPE_STORY_START: Start(call); break;
            case kAPI_TYPE_STORY_SAVE: Save(call); break;
            case kAPI_TYPE_STORY_FINISH or kAPI_TYPE_STORY_NIGHT_FINISH: Finish(call); break;
            case kAPI_TYPE_STORY_START_NIGHT: StartNight(call); break;
            case kAPI_TYPE_STORY_SELECT: ChoiceRules.Pick(call); break;
            case kAPI_TYPE_STORY_RETRY_USE_CASH: ChoiceRules.Retry(call, kITEM.Diamond, kVALUE_STORY_RETRY_DIAMOND_QTY); break;
            case kAPI_TYPE_STORY_RETRY_USE_ENERGY: ChoiceRules.Retry(call, kITEM.Energy, kVALUE_STORY_RETRY_ENERGY_QTY); break;
            case kAPI_TYPE_STORY_INFERENCE_START: SearchRules.Start(call); break;
            case kAPI_TYPE_STORY_INFERENCE_CHECK: SearchRules.Check(call); break;
            case kAPI_TYPE_STORY_INFERENCE_HINT: SearchRules.Hint(call); break;
            case kAPI_TYPE_STORY_INFERENCE_RETRY: SearchRules.Retry(call); break;
            case kAPI_TYPE_STORY_OBTAIN_HAPPY_ENDING: ObtainHappyEnding(call); break;
            case kAPI_TYPE_STORY_HAPPY_ENDING_FINISH: FinishHappyEnding(call); break;
            case kAPI_TYPE_STORY_SEND_GIFT: SendGift(call); break;
            case kAPI_TYPE_STORY_DIARY: ObtainDiary(call); break;
            default: throw HttpError.UnknownApiType();
        }
    }

    /// <summary>The function "cheat_story", which clears the whole main sequence.</summary>
    public static void ClearAll(Call call)
    {
        // Goes through Complete, so energy levels rise as in normal play, and a position under way
        // is dropped.
        foreach (var episode in call.Tables.Episodes.Where(row => row.Type is EpisodeKind.Prologue or EpisodeKind.Main))
        {
            Complete(call, episode);
        }
    }

    /// <summary>The row that the request's "INDEX" names, which must be of one of the given kinds.</summary>
    public static EpisodeRow NamedEpisode(Call call, params ReadOnlySpan<EpisodeKind> kinds)
    {
        var episode = call.Tables.FindEpisode(call.Arguments.Int("INDEX")) ?? throw new Refusal(kERROR_REWARD_NOT_INFORMATION);
        // An existing row of the wrong kind gets a different error from an unknown index.
        Refusal.Unless(kinds.Contains(episode.Type), kERROR_NEED_DIFFERENT_API);
        return episode;
    }

    private static void Start(Call call)
    {
        var story = call.Account.Story;
        var episode = NamedEpisode(call, EpisodeKind.Prologue, EpisodeKind.Main, EpisodeKind.Memory, EpisodeKind.HappyEnding);
        Refusal.Unless(call.Progress.IsOpen(episode), kERROR_NOT_STORY_COMPLETED);

        // An ending is read in one go, beside whatever is under way.
        if (episode.Type == EpisodeKind.HappyEnding) return;

        // Starting the current episode again must not reach Leave, which would wipe its position
        // and search.
        call.IsRepeat = episode == call.Progress.Current;
        if (call.IsRepeat) return;

        var scene = episode.SceneNumber.CURRENT;
        // Payment is per scene, not per episode: a cleared episode is free, and so is one in the
        // scene paid for last.
        if (!call.Progress.IsCleared(episode.Index) && scene != story.LAST_PAID_SCENE_NUMBER)
        {
            // A watched video halves the price in whole numbers, so 5 becomes 2.
            call.Inventory.Take(episode.Pay.NEED_INDEX, episode.Pay.NEED_QTY / (call.Arguments.Flag("AD") ? 2 : 1));
            story.LAST_PAID_SCENE_NUMBER = scene;
        }
        call.Progress.Reach(scene);
        Leave(call);
        // Has to follow Leave, which puts a new InProgress in place of the old one.
        story.IN_PROGRESS.DIRECTION_INDEX = episode.Index;
    }

    private static void Save(Call call)
    {
        ChoiceRules.MoveTo(call, call.Account.Story.IN_PROGRESS, call.Arguments.Int("INDEX"));
        // Sent only with some saves; without it the search keeps its remaining time.
        if (call.Arguments.Has("INFERENCE_REMAIN_TIME")) SearchRules.RunClockDown(call, "INFERENCE_REMAIN_TIME");

        // A save comes before every night list, from which a cleared night starts without a request.
        call.Ledger.CurrentNight = 0;
    }

    // A night episode finishes the main episode that led to it.
    private static void Finish(Call call)
    {
        // Nothing under way means that an earlier request already finished it, so a resent finish
        // succeeds without effect.
        if (call.Progress.Current is not { } episode)
        {
            call.IsRepeat = true;
            return;
        }

        // The night is cleared first, because Complete ends in Leave, which sets CurrentNight to
        // 0.
        if (call.Ledger.CurrentNight != 0) call.Progress.Clear(call.Ledger.CurrentNight);
        Complete(call, episode);
    }

    private static void Complete(Call call, EpisodeRow episode)
    {
        // Asked before Clear below, after which the episode would count as cleared and the level
        // would not rise. Replaying a cleared episode does not raise it again.
        if (episode.Type == EpisodeKind.Main && !call.Progress.IsCleared(episode.Index)) call.Inventory.RaiseEnergyLevel();
        call.Progress.Clear(episode.Index);
        call.Progress.Reach(episode.SceneNumber.NEXT);
        Leave(call);
    }

    /// <summary>
    /// Resets these three together, so that a search or night cannot carry over into the next
    /// episode.
    /// </summary>
    private static void Leave(Call call)
    {
        call.Account.Story.IN_PROGRESS = new InProgress();
        call.Account.Inference = new Inference();
        call.Ledger.CurrentNight = 0;
    }

    private static void StartNight(Call call)
    {
        var night = NamedEpisode(call, EpisodeKind.Night);
        // A night is open only while the current episode belongs to the same scene group.
        Refusal.Unless(call.Progress.Current?.SceneInfo.GROUP == night.SceneInfo.GROUP, kERROR_NOT_STORY_COMPLETED);

        // Add returns false for a night already in the set, so a night is charged once while its
        // entry stays there.
        call.IsRepeat = !call.Ledger.PaidNights.Add(night.Index);
        if (!call.IsRepeat) call.Inventory.Take(night.Pay.NEED_INDEX, night.Pay.NEED_QTY);
        // Also set on a repeat, since a save may have put it back to 0 in the meantime.
        call.Ledger.CurrentNight = night.Index;
    }

    private static void ObtainHappyEnding(Call call)
    {
        var index = OpenHappyEnding(call);
        var obtained = call.Account.Story.OBTAIN_HAPPY_ENDING;
        call.IsRepeat = obtained.Exists(entry => entry.INDEX == index);
        if (!call.IsRepeat) obtained.Add(new ObtainHappyEnding { INDEX = index, DT = call.Now });
    }

    private static void FinishHappyEnding(Call call)
    {
        var index = OpenHappyEnding(call);
        // Read before Clear, which would make the answer true even the first time.
        call.IsRepeat = call.Progress.IsCleared(index);
        call.Progress.Clear(index);
    }

    private static int OpenHappyEnding(Call call)
    {
        var ending = NamedEpisode(call, EpisodeKind.HappyEnding);
        Refusal.Unless(call.Progress.IsOpen(ending), kERROR_NOT_STORY_COMPLETED);
        return ending.Index;
    }

    private static void SendGift(Call call)
    {
        var code = call.Arguments.Int("ITEM_CODE");
        // The type is part of the search, so another kind of item ends in the same refusal as an
        // unknown code.
        var gift = Array.Find(call.Tables.Items, row => row.ITEM_CODE == code && row.ITEM_TYPE == (int)kITEM_TYPE.Gift);
        Refusal.Unless(gift != null && call.Inventory.Count(code) > 0, kERROR_GIFT_SHORTAGE);

        var favor = call.Progress.FavorOf(gift.CHAR_CODE);
        call.Progress.AddFavor(gift.CHAR_CODE, gift.FAVOR);
        // Compares the favor before and after: if it did not rise, the call is refused and the
        // gift is kept.
        Refusal.Unless(call.Progress.FavorOf(gift.CHAR_CODE) > favor, kERROR_ALREADY_FAVOR_MAX);
        call.Inventory.Take(code, 1);
    }

    private static void ObtainDiary(Call call)
    {
        var code = call.Arguments.Int("ITEM_CODE");
        // Tests for an entry rather than a quantity.
        call.IsRepeat = call.Account.Item.ContainsKey(code);
        if (call.IsRepeat) return;

        // Looks only through scripts the player may read, and stops at the first line that rewards
        // this item.
        var line = call.Tables.Episodes
            .Where(call.Progress.IsReadable)
            .SelectMany(call.Tables.ScriptOf)
            .FirstOrDefault(line => line.Reward.ItemCode == code);
        Refusal.Unless(code != 0 && line != null, kERROR_NOT_OBTAINED_DIARY);
        // A line that states no quantity, or 0, still gives one.
        call.Inventory.Give(code, Math.Max(1, line.Reward.Qty));
    }
}
