using Tidelight.Server;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    private const int MostTapsInAnEpisode = 2000;

    public StoryManager Story
    {
        get
        {
            World.MakeCurrent();
            return StoryManager.Instance;
        }
    }

    /// <summary>The index of the script line that is shown.</summary>
    public int Line => Story.GetCurrentIndex();

    /// <summary>The top screen, and the episode and line when one is played: where a player would say they are.</summary>
    public string Place
    {
        get
        {
            var screen = GameManager.Instance.GetTopLayer()?.GetType().Name ?? "no screen";
            return Story.IsPlay() ? $"{screen}, {Story.GetCurrentDirection()?.DIRECTION_FILE} line {Line}" : screen;
        }
    }

    /// <summary>Called on a line before the tap that reads on from it.</summary>
    public Action? BeforeReadingOn { get; set; }

    /// <summary>
    /// When given, the story is read at a person's pace: between taps 0.3 to 1.5 s of game time pass, chosen by it, and nothing
    /// waits for the game to settle. Without it every tap waits until the game is at rest.
    /// </summary>
    public Random? Pace { get; set; }

    /// <summary>Raised when an option is tapped, before the game has done anything with the tap.</summary>
    public event Action<VNSelectData>? Choosing;

    /// <summary>The indexes of the options that are shown, from the top.</summary>
    public List<int> Options => [.. Find<UISelect>()?.Options.Select(button => button.GetData()!.SELECT_INDEX) ?? []];

    /// <summary>The texts in the backlog.</summary>
    public List<string> Backlog => [.. World.FindAll<UIStoryLog>().Single().Lines.Select(cell => cell.ScriptData!.GetText())];

    // A point of the story's picture that no button covers.
    private Vector2 OnTheStory => World.Settings.ScreenSize * new Vector2(0.5f, 0.7f);

    /// <summary>A player with ads running who has been through the lobby, which is now hidden for an episode.</summary>
    public static GameDriver ForStory(Action<Account>? arrange = null, DriverOptions? options = null)
    {
        // Arranged afterwards, so that the lobby's gifts don't add to what a test counts on.
        var game = InLobby(account => account.Settled(), options);
        game.StartAds();
        if (arrange != null) game.Arrange(arrange);
        UITopbar.Refresh();
        GameManager.Instance.Hide<UILobby>();
        return game;
    }

    /// <summary>A player who has resumed an episode of the main sequence at a line.</summary>
    public static GameDriver AtLine(int episode, int line, Action<Account>? arrange = null, DriverOptions? options = null)
    {
        var game = ForStory(account =>
        {
            account.Reading(episode, line);
            arrange?.Invoke(account);
        }, options);
        game.StartEpisode(episode);
        game.ReadOn(toLine: line);
        return game;
    }

    /// <summary>A player who is looking at the options of a choice of the prologue or a main episode.</summary>
    public static GameDriver AtChoice(int group, int diamonds = 0, int energy = 10, DriverOptions? options = null)
    {
        var (episode, line) = AccountSetup.PlaceOfChoice(group);
        var game = AtLine(episode, line, account => account.Holding(kITEM.Diamond, diamonds).Holding(kITEM.Energy, energy), options);

        // The options fade in.
        game.RunUntilIdle();
        return game;
    }

    /// <summary>Pages the stage map to an episode, opening it if need be.</summary>
    public void ShowOnStageMap(int episode)
    {
        if (Find<UIStoryStage>() == null)
        {
            CloseLobbyOffers();
            GameManager.Instance.Hide<UILobby>();
            Open<UIStoryStage>(Constants.kPREFAB_UI_STORY_STAGE);
        }
        var (map, scene) = (Get<UIStoryStage>(), Story.GetDirection(episode)!.SCENE_NUMBER.CURRENT);
        while (map.SceneNumber > scene) Tap("previous");
        while (map.SceneNumber < scene) Tap("next");
    }

    /// <summary>Starts or continues the prologue or a main episode from the stage map.</summary>
    public void StartEpisode(int episode)
    {
        ShowOnStageMap(episode);
        Tap(CanTap("continue") ? "continue" : "play");
        RunUntil(Story.IsPlay);
    }

    /// <summary>Taps the story's picture once.</summary>
    public void TapStory() => TapAt(OnTheStory);

    /// <summary>Taps through lines, diary pages, favor notices and ads until the player has something to decide.</summary>
    public StoryStop ReadOn(int toLine = int.MaxValue)
    {
        for (var taps = 0; taps < MostTapsInAnEpisode; taps++)
        {
            if (Pace != null) TakeAMoment();
            else RunUntil(() => NetworkManager.Instance.IsIdle && Find<UIFade>() == null && Find<UIInferenceComplete>() == null);
            if (OpenSheet == "Interstitial") CloseInterstitial();
            else if (Find<UIFavor>() != null) Tap("close");
            else if (Find<UIInference>() is { IsStarted: false } search) RunUntil(() => search.IsStarted || !search.Object.IsActive);
            else if (StopAt(toLine) is { } stop) return stop;
            else if (CanTap("readDiary")) ReadNewDiaryPage();
            else if (GameManager.Instance.IsActivePopup()) throw Stuck("A popup interrupts the story.");
            else
            {
                BeforeReadingOn?.Invoke();
                TapStory();
            }
        }
        throw Stuck($"The story does not get past line {Line}.");
    }

    /// <summary>Taps an option, watches its video if it asks for one, and waits for the server's answer.</summary>
    public void Choose(int selectIndex)
    {
        var button = Get<UISelect>().Options.FirstOrDefault(option => option.GetData()!.SELECT_INDEX == selectIndex) ??
            throw Stuck($"The option {selectIndex} is not on offer.");
        Choosing?.Invoke(button.GetData()!);
        Tap(button.Object);
        TakeAMoment();
        if (button.GetData() is not { AD: true } || !GameManager.Instance.IsActivePopup()) return;
        Confirm();
        if (!AppLovinManager.Instance.AdsIgnore) WatchVideo();
    }

    /// <summary>Reads to the end of the episode, its night list or its credits, solving searches on the way.</summary>
    /// <param name="picks">The options to take where they are offered; otherwise the first that is free and ends well.</param>
    public StoryStop FinishEpisode(params int[] picks)
    {
        while (true)
        {
            switch (ReadOn())
            {
                case StoryStop.Choice:
                    var options = Get<UISelect>().Options.Select(button => button.GetData()!).ToList();
                    Choose((options.Find(option => picks.Contains(option.SELECT_INDEX)) ??
                        options.First(option => option is { AD: false, BAD_ENDING: false, PAY.NEED_INDEX: 0 })).SELECT_INDEX);
                    break;
                case StoryStop.Search:
                    SolveSearch();
                    break;
                case var stop:
                    return stop;
            }
        }
    }

    /// <summary>Leaves the episode by its back button.</summary>
    public void LeaveEpisode()
    {
        Tap("leave");
        Confirm();
        RunUntil(() => !Story.IsPlay());
        ReadOn();
    }

    /// <summary>Finishes the episode, starts it again and reads up to the choice that was offered last.</summary>
    public void ReplayEpisode()
    {
        var (episode, line) = (Story.GetCurrentDirection()!.INDEX, Story.GetLastSelectIndex());
        if (FinishEpisode() == StoryStop.NightList)
        {
            Tap(Get<UINight>().Object.Find("night")!);
            Confirm();
            FinishEpisode();
        }
        StartEpisode(episode);
        while (ReadOn(line) == StoryStop.Choice && Line < line) Choose(Options[0]);
    }

    /// <summary>Taps a clue of the running search and puts away the popup that shows it.</summary>
    public void FindClue(int itemCode)
    {
        var area = Get<UIInference>().Clues.First(clue => clue.ItemCode == itemCode).Area;
        TapPicture(area.X + area.WIDTH / 2, area.Y + area.HEIGHT / 2);
        RunUntil(() => Find<UIItemPopup>() != null);
        if (Pace != null) TakeAMoment();
        Tap(Get<UIItemPopup>().Object.Find("confirm")!);
        RunUntil(() => Find<UIItemPopup>() == null);
    }

    /// <summary>Taps a point of the search's picture, in design pixels from the top left, and waits for the answer.</summary>
    public void TapPicture(float x, float y)
    {
        TapAt(Vector2.Transform(new Vector2(x - 360, 640 - y), Camera.ViewOf(World, Get<UIInference>().Object.Layer)));
        TakeAMoment();
    }

    /// <summary>Lets the game run for the moment that a player takes before the next tap: at rest, or at the reader's pace.</summary>
    public void TakeAMoment()
    {
        if (Pace == null) RunUntilIdle();
        else Run(0.3f + 1.2f * Pace.NextSingle());
    }

    /// <summary>Finds every clue that is left.</summary>
    public void SolveSearch()
    {
        foreach (var clue in Get<UIInference>().Clues.Where(clue => !clue.IsFind).ToList()) FindClue(clue.ItemCode);
        RunUntil(() => Find<UIInference>() == null);
    }

    private StoryStop? StopAt(int line) =>
        Find<UIRetryPopup>() != null ? StoryStop.Retry
        : Find<UICreditFullScreen>() != null ? StoryStop.Credits
        : Find<UINight>() != null ? StoryStop.NightList
        : Find<UIInference>() != null ? StoryStop.Search
        : Find<UISelect>() != null ? StoryStop.Choice
        : !Story.IsPlay() ? StoryStop.End
        : Line >= line && Find<UIScript>() is { EnableDirection: false } ? StoryStop.Line
        : null;

    private void ReadNewDiaryPage()
    {
        Tap("readDiary");
        TakeAMoment();
        if (OpenSheet == "Interstitial") CloseInterstitial();
        for (var pages = 0; pages < 3 && GameManager.Instance.HasKey<UIDiary>(); pages++)
        {
            Back();
            TakeAMoment();
        }
    }
}
