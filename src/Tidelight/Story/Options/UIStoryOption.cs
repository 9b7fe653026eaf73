/*
 * Runs the button bar over an episode, together with the backlog and shadow layers that it pushes
 * on opening and pops on closing. Show and Hide take the shadow along and switch the ad banner,
 * which also decides where the diary button stands. Leaving, the log and the diary first go
 * through Pause, which turns fast auto-play off. Other layers reach the bar through Notify, for
 * instance to hide the diary button during a video.
 */
namespace Tidelight;

/// <summary>The buttons over an episode: leave, auto-play, backlog, skip and diary.</summary>
public sealed class UIStoryOption : SLayer
{
    public enum kNOTIFY { ChangeAuto, Pause, UpdateAdIgnore, ShowDiary, HideDiary }

    private const string kAUTO_ICON_IMAGE_NAME = "icon_episode_auto";
    private const string kSTOP_ICON_IMAGE_NAME = "icon_episode_stop";
    private const int kLOCAL_TEXT_ASK_QUIT = 1800;
    private const int kTEXT_LEAVE_SAVED = 1689;
    private const int kTEXT_LEAVE_UNSAVED = 7073;
    private const int kTEXT_LEAVE_NIGHT = 7089;

    private SceneObject m_RootOfSkip = null!;
    private SceneObject m_RootOfEscape = null!;
    private SceneObject m_RootOfDiary = null!;
    private Sprite m_SpriteOfAutoIcon = null!;
    private Label m_LabelOfFrame = null!;
    /// <summary>
    /// The diary button's place without a banner; Show adds the banner's offset to it and
    /// UpdateAdIgnore returns to it.
    /// </summary>
    private Vector2 m_PrevBtnDiaryPos;

    private static GameManager Screens => GameManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        Screens.Push<UIStoryLog>(Constants.kPREFAB_UI_STORY_LOG);
        Screens.Push<UIStoryShadow>(Constants.kPREFAB_UI_STORY_SHADOW);
        // While UIValidClient is open, the escape and diary buttons stay off; the ShowDiary case
        // in Notify repeats the check so that a message cannot bring the diary back.
        if (Screens.HasKey<UIValidClient>())
        {
            SDebug.Log("RootOfDiary False");
            m_RootOfEscape.SetActive(false);
            m_RootOfDiary.SetActive(false);
        }
        m_LabelOfFrame.Enabled = false;
        m_PrevBtnDiaryPos = m_RootOfDiary.Transform.Position;
        // Comes after the shadow has been pushed, because Hide hides the shadow too.
        Hide();
    }

    public override void Show()
    {
        base.Show();
        Screens.Show<UIStoryShadow>();
        UpdateAutoIcon();
        // Without user data there is no skip button.
        m_RootOfSkip.SetActive(DataManager.Instance.UserData != null);
        // Set from the stored place each time, so that showing the bar repeatedly does not add up
        // offsets.
        m_RootOfDiary.Transform.Position = m_PrevBtnDiaryPos + StoryBanner.Offset;
        AppLovinManager.Instance.ShowBanner();
    }

    public override void Hide()
    {
        base.Hide();
        Screens.Hide<UIStoryShadow>();
        // In a prologue or special episode, or when no row is found, the banner is left as it is.
        if (StoryManager.Instance.GetSceneNumberDirection() is { } row && !StoryBanner.IsPrologueOrSpecial(row))
            AppLovinManager.Instance.HideBanner();
    }

    public override void DisposeObject()
    {
        Screens.Pop<UIStoryLog>();
        Screens.Pop<UIStoryShadow>();

        // A log-out or a change of language closes the bar in the middle of an episode.
        AppLovinManager.Instance.HideBanner();
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.ChangeAuto: UpdateAutoIcon(); break;
            case kNOTIFY.Pause: Pause(); break;
            case kNOTIFY.UpdateAdIgnore: m_RootOfDiary.Transform.Position = m_PrevBtnDiaryPos; break;
            case kNOTIFY.ShowDiary when !Screens.HasKey<UIValidClient>(): m_RootOfDiary.SetActive(true); break;
            case kNOTIFY.HideDiary: m_RootOfDiary.SetActive(false); break;
        }
    }

    /// <summary>
    /// Fast auto-play stops first, so the story does not run on behind the question. In the
    /// resources-folder mode the question is whether to quit the app. Otherwise search and choice
    /// are paused as well, and the popup gets Leave for yes and StoryOverlay.Close for no.
    /// </summary>
    public override void OnEscapeEvent()
    {
        Pause();
        if (VNTools.IsResourcesFolder)
        {
            PopupManager.Instance.ShowLocalYesNoPopup(kLOCAL_TEXT_ASK_QUIT, isDontEscapeEvent: false, UtilManager.Instance.KillApp);
            return;
        }

        StoryOverlay.PauseSearch();
        StoryOverlay.PauseChoice();
        PopupManager.Instance.ShowYesNoPopup(LeaveQuestion(StoryManager.Instance.GetCurrentDirection()), Leave, StoryOverlay.Close);
    }

    /// <summary>
    /// Switches between None and Fast only; another mode stays as it is. The icon is not touched
    /// here but follows in UpdateAutoIcon, on the ChangeAuto message or at the next Show.
    /// </summary>
    public void OnTouchChangeAuto()
    {
        StorySound.Play(kSOUND.CONFIRM);
        var story = StoryManager.Instance;
        if (story.Auto is kAUTO.None or kAUTO.Fast) story.Auto = story.Auto == kAUTO.None ? kAUTO.Fast : kAUTO.None;
    }

    public void OnTouchLog()
    {
        StorySound.Play(kSOUND.CONFIRM);
        Pause();
        Screens.Show<UIStoryLog>();
    }

    public void OnTouchskip()
    {
        StorySound.Play(kSOUND.CONFIRM);
        StoryManager.Instance.Skip();
    }

    public void OnTouchDiary()
    {
        StorySound.Play(kSOUND.DIARY);
        Pause();
        Screens.Push<UIDiary>(Constants.kPREFAB_UI_DIARY);
    }

    /// <summary>
    /// Picks the question by what kind of episode is left. The order matters for Memory: a cleared
    /// one gets the unsaved text, while one not yet cleared falls through to the saved text, as
    /// does a missing row.
    /// </summary>
    private static int LeaveQuestion(DirectionSeqData? row) => row?.TYPE switch
    {
        DirectionSeqData.kTYPE.Night => kTEXT_LEAVE_NIGHT,
        DirectionSeqData.kTYPE.HappyEnding => kTEXT_LEAVE_UNSAVED,
        DirectionSeqData.kTYPE.Memory when DataManager.Instance.IsClearStory(row.INDEX) => kTEXT_LEAVE_UNSAVED,
        _ => kTEXT_LEAVE_SAVED,
    };

    private static void Leave()
    {
        // A retry popup may still lie over the episode and is removed before the episode ends as
        // given up.
        Screens.Pop<UIRetryPopup>();
        StoryManager.Instance.FinishEpisode(VNStoryData.kESCAPE.None, giveUp: true);
    }

    private void Pause()
    {
        // Calls the toggle only if auto-play is on, since from None it would switch to Fast
        // instead.
        if (StoryManager.Instance.Auto != kAUTO.None) OnTouchChangeAuto();
    }

    private void UpdateAutoIcon() =>
        m_SpriteOfAutoIcon.SpriteName = StoryManager.Instance.Auto == kAUTO.None ? kSTOP_ICON_IMAGE_NAME : kAUTO_ICON_IMAGE_NAME;
}
