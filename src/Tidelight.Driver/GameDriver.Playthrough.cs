using Velmora;

namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    // Every option that raises Juvi's favor and costs nothing but a video.
    private static readonly int[] PicksForJuvi = [21, 111, 811, 221, 312, 711, 421, 511, 611];

    /// <summary>Plays a game that has just had its first <see cref="Start"/> to the credits and Juvi's happy ending.</summary>
    /// <remarks>It only taps, and spends only what a new account is given.</remarks>
    public void PlayWholeGame()
    {
        GetToTitle();
        Tap("start");
        RunUntil(Story.IsPlay);
        ReadToLobby(PicksForJuvi);
        FollowTutorial();

        while (Story.GetSceneNumberDirection(User.STORY.SCENE_NUMBER) is { } row)
        {
            if (row.TYPE == DirectionSeqData.kTYPE.Memory) StartFromMemories(row.INDEX);
            else TapThrough("story", "play");

            if (FinishEpisode(PicksForJuvi) == StoryStop.NightList) SpendNightWith(kCHARACTER.Juvi);
            ReadToLobby(PicksForJuvi);
            if (!Data.IsClearStory(row.INDEX)) throw Stuck($"The episode {row.INDEX} was read and is not cleared.");
        }

        StartFromMemories(Story.GetDirectionTypeList(DirectionSeqData.kTYPE.HappyEnding)
            .First(row => row.SCENE_INFO.CHAR_CODE == (int)kCHARACTER.Juvi).INDEX);
        ReadToLobby();
    }

    /// <summary>Goes from the lobby to a memory or a happy ending in the memory storage, and starts it.</summary>
    public void StartFromMemories(int episode)
    {
        OpenMemoriesOf((kCHARACTER)Story.GetDirection(episode)!.SCENE_INFO.CHAR_CODE);
        if (Find<UIMemoryEndingPopup>() != null) TapThrough("confirm");
        TapCell($"episode_{episode}");
        RunUntil(Story.IsPlay);
    }

    /// <summary>Starts a character's episode from the open night list.</summary>
    public void SpendNightWith(kCHARACTER character)
    {
        Tap(Get<UINight>().Object.Find($"night_{(int)character}")!);
        Confirm();
        RunUntil(Story.IsPlay);
    }

    /// <summary>Reads what is left of the episode and its credits, and closes what the lobby then opens, except the tutorial.</summary>
    /// <param name="picks">As for <see cref="FinishEpisode"/>.</param>
    public void ReadToLobby(params int[] picks)
    {
        if (FinishEpisode(picks) == StoryStop.Credits)
        {
            Run(3);
            TapThrough("close");
            ReadOn();
        }
        RunUntil(() => Find<UILobby>() != null);
        if (GameManager.Instance.IsActivePopup()) Confirm();
        CloseLobbyOffers();
        if (Find<UIReviewPopup>() != null) TapThrough("close");
    }
}
