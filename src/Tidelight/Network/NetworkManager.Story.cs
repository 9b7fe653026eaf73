using static Tidelight.Constants;

namespace Tidelight;

// Episodes, choices, searches, gifts and endings.
public sealed partial class NetworkManager
{
    /// <param name="index">The episode's row.</param>
    public void ReqStartStory(int index, Action? callback, bool isAd = false) =>
        Send(ToStory(kAPI_TYPE_STORY_START, index).With("AD", isAd), OnFailure.Retry, callback);

    /// <param name="index">The script line to resume at.</param>
    public void ReqSaveInProgressStory(int index, Action? callback)
    {
        var request = ToStory(kAPI_TYPE_STORY_SAVE, index);
        if (Screens.IsActive<UIInference>()) request.With("INFERENCE_REMAIN_TIME", Screens.GetObject<UIInference>()!.RemainTime);
        Send(request, OnFailure.Retry, callback, again: () => ReqSaveInProgressStory(index, callback));
    }

    /// <param name="index">The script line that follows the choice.</param>
    public void ReqSelectSelection(int index, int selectIndex, bool isNight, Action<bool>? callback) => Send(
        ToStory(kAPI_TYPE_STORY_SELECT, index).With("SELECT_INDEX", selectIndex).With("IS_NIGHT", isNight), OnFailure.Retry, callback);

    public void ReqFinishStory(Action? callback) => Send(ToStory(kAPI_TYPE_STORY_FINISH), OnFailure.Retry, callback);

    public void ReqStartNightStory(int index, Action? callback) =>
        Send(ToStory(kAPI_TYPE_STORY_START_NIGHT, index), OnFailure.Retry, callback);

    public void ReqFinishNightStory(Action? callback) => Send(ToStory(kAPI_TYPE_STORY_NIGHT_FINISH), OnFailure.Retry, callback);

    /// <param name="index">The line of the last choice.</param>
    public void ReqRetryUseCash(int index, Action? callback) =>
        Send(ToStory(kAPI_TYPE_STORY_RETRY_USE_CASH, index), OnFailure.Retry, callback);

    /// <param name="index">The line of the last choice.</param>
    public void ReqRetryUseEnergy(int index, Action? callback) =>
        Send(ToStory(kAPI_TYPE_STORY_RETRY_USE_ENERGY, index), OnFailure.Retry, callback);

    /// <param name="index">The current script line.</param>
    /// <param name="refused">Runs after the server has refused to start the search.</param>
    public void ReqStartInference(int index, int groupCode, Action? callback, Action? refused = null) =>
        Send(ToStory(kAPI_TYPE_STORY_INFERENCE_START, index).With("GROUP_CODE", groupCode), OnFailure.Retry, callback, refused);

    /// <param name="index">The clue at the tapped point, or 0 for a miss.</param>
    public void ReqCheckInference(int index, float remainTime, int posX, int posY, Action<bool>? callback) => Send(
        ToStory(kAPI_TYPE_STORY_INFERENCE_CHECK, index).With("REMAIN_TIME", remainTime).With("POS_X", posX).With("POS_Y", posY),
        OnFailure.RetryTransport,
        callback);

    /// <param name="index">The clue to reveal.</param>
    public void ReqHintInference(int index, Action<bool>? callback) =>
        Send(ToStory(kAPI_TYPE_STORY_INFERENCE_HINT, index), OnFailure.RetryTransport, callback);

    /// <param name="type">How it is paid: 0 with a video, 1 with energy, 2 with diamonds.</param>
    public void ReqRetryInference(int type, Action? callback) =>
        Send(ToStory(kAPI_TYPE_STORY_INFERENCE_RETRY).With("TYPE", type), OnFailure.Retry, callback);

    public void ReqObtainHappyEndingStory(int index, Action? callback) =>
        Send(ToStory(kAPI_TYPE_STORY_OBTAIN_HAPPY_ENDING, index).WithoutServerVersion(), OnFailure.Retry, callback);

    public void ReqFinishHappyEndingStory(int index, Action? callback) =>
        Send(ToStory(kAPI_TYPE_STORY_HAPPY_ENDING_FINISH, index), OnFailure.Retry, callback);

    /// <summary>Calls back with whether the gift was accepted.</summary>
    public void ReqSendGift(int itemCode, Action<bool>? callback) =>
        Send(ToStory(kAPI_TYPE_STORY_SEND_GIFT).With("ITEM_CODE", itemCode), OnFailure.Retry, callback);

    public void ReqObtainDiary(int itemCode, Action<bool>? callback) =>
        Send(ToStory(kAPI_TYPE_STORY_DIARY).With("ITEM_CODE", itemCode), OnFailure.Retry, callback);

    public void ReqStartDLCStory(int index, Action? callback) =>
        Send(ToSpecialStory(kAPI_TYPE_STORY_START).With("INDEX", index), OnFailure.Retry, callback);

    public void ReqSaveInProgressDLCStory(int index, Action? callback) =>
        Send(ToSpecialStory(kAPI_TYPE_STORY_SAVE).With("INDEX", index), OnFailure.Retry, callback);

    public void ReqSelectSelectionDLC(int index, int selectIndex, Action<bool>? callback) =>
        Send(ToSpecialStory(kAPI_TYPE_STORY_SELECT).With("INDEX", index).With("SELECT_INDEX", selectIndex), OnFailure.Retry, callback);

    public void ReqFinishDLCStory(Action? callback) => Send(ToSpecialStory(kAPI_TYPE_STORY_FINISH), OnFailure.Retry, callback);

    /// <summary>Clears the main story, on a server that allows cheats.</summary>
    public void ReqCheatStory(Action? callback) => Send(Request.To("cheat_story"), OnFailure.Retry, callback);

    private static Request ToStory(string apiType) => Request.To("story", apiType);

    private static Request ToStory(string apiType, int index) => ToStory(apiType).With("INDEX", index);

    private static Request ToSpecialStory(string apiType) => Request.To("dlc_story", apiType);
}
