/*
 * Opens, saves and finishes the special episode at DLC_IN_PROGRESS, leaving the main story's
 * position alone. Choices go to the shared ChoiceRules.
 */
using static Tidelight.Constants;

namespace Tidelight.Server;

/// <summary>The function "dlc_story": the special episode, which keeps a saved position of its own.</summary>
internal static class SpecialStoryRules
{
    public static void Apply(Call call)
    {
        switch (call.Arguments.Text("API_TYPE"))
        {
            case kAPI_TYPE_STORY_START: Start(call); break;
            case kAPI_TYPE_STORY_SAVE: Save(call); break;
            case kAPI_TYPE_STORY_SELECT: ChoiceRules.Pick(call); break;
            case kAPI_TYPE_STORY_FINISH: Finish(call); break;
            default: throw HttpError.UnknownApiType();
        }
    }

    private static void Start(Call call)
    {
        var episode = StoryRules.NamedEpisode(call, EpisodeKind.Special);
        Refusal.Unless(call.Progress.IsOpen(episode), kERROR_NEED_PURCHASE_GOODS);

        var story = call.Account.Story;
        // Starting the episode under way keeps its position; another one replaces it from the
        // beginning.
        call.IsRepeat = story.DLC_IN_PROGRESS.DIRECTION_INDEX == episode.Index;
        if (!call.IsRepeat) story.DLC_IN_PROGRESS = new InProgress { DIRECTION_INDEX = episode.Index };
    }

    /// <summary>
    /// The position object is passed in, which is how the shared MoveTo works on this one.
    /// </summary>
    private static void Save(Call call) =>
        ChoiceRules.MoveTo(call, call.Account.Story.DLC_IN_PROGRESS, call.Arguments.Int("INDEX"));

    private static void Finish(Call call)
    {
        var story = call.Account.Story;
        // Index 0 means that nothing is under way, so a resent finish is a repeat, not an error.
        call.IsRepeat = story.DLC_IN_PROGRESS.DIRECTION_INDEX == 0;
        if (call.IsRepeat) return;

        // Must come before the reset below, which loses the index.
        call.Progress.Clear(story.DLC_IN_PROGRESS.DIRECTION_INDEX);
        story.DLC_IN_PROGRESS = new InProgress();
    }
}
