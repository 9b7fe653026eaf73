using static Tidelight.DirectionSeqData;

namespace Tidelight;

/// <summary>The game's story interpreter, which also keeps the episode table and starts, resumes and ends episodes.</summary>
public sealed partial class StoryManager : VNScriptManager<StoryManager>
{
    private const string kSTORY_DIRECTION_DIRECTORY = "Scripts/{0}";
    private const string kSTORY_SCRIPT_DIRECTORY = "Scripts/STORY/{0}";
    private const int kTEXT_SCRIPT_MISSING = 1820;

    private List<VNSelectData> m_ListOfSelect = [];

    private static GameManager Screens => GameManager.Instance;

    /// <summary>Reads the tables and opens the story's screens, hidden. Without the bundles there is only the prologue.</summary>
    public void Initialization(bool isUseBundle)
    {
        m_ListOfDirections = ReadTable<DirectionSeqData>("DIRECTION_SEQ");
        m_ListOfSelect = ReadTable<VNSelectData>("SELECT");
        OnSelectEvent<UISelect>(Constants.kPREFAB_UI_VN_SELECT, m_ListOfSelect);
        if (isUseBundle) OnInferenceEvent<UIInference>(Constants.kPREFAB_UI_VN_INFERENCE, ReadTable<VNInferenceData>("INFERENCE"));

        OnBackgroundEvent<UIBackground>(Constants.kPREFAB_UI_VN_BG);
        OnCharacterEvent<UICharacter>(Constants.kPREFAB_UI_VN_CHARACTER);
        OnIllustEvent<UIIllust>(Constants.kPREFAB_UI_VN_ILLUST);
        OnScreenEffectEvent<UIScreenEffect>(Constants.kPREFAB_UI_VN_SCREEN_EFFECT);
        OnScriptEvent<UIScript>(Constants.kPREFAB_UI_VN_SCRIPT);
        OnRewardEvent<UIReward>(Constants.kPREFAB_UI_VN_REWARD);
        OnDebug<UIDebug>(Constants.kPREFAB_UI_STORY_DEBUG);

        Vibration = DataManager.Instance.ConfigData.VIBRATION;
        Hide();
        Screens.Push<UIStoryOption>(Constants.kPREFAB_UI_STORY_OPTION);

        List<T> ReadTable<T>(string name)
        {
            var path = string.Format(kSTORY_DIRECTION_DIRECTORY, name);
            return isUseBundle
                ? UtilManager.Instance.ParseToBundleJson<T>(kBUNDLE.Scripts, path)
                : UtilManager.Instance.ParseToResourceJson<T>(path);
        }
    }

    public override void DisposeObject()
    {
        Screens.Pop<UIStoryOption>();
        EndMusicFade();
        m_ListOfDirections.Clear();
        base.DisposeObject();
    }

    /// <summary>Starts or resumes the episode at a scene of the main sequence.</summary>
    /// <param name="started">Runs just before the first line shows, once the server has agreed; the screen that the episode
    /// was picked on closes here, so that the player is still on it when the episode cannot be started.</param>
    public void PlayStory(int sceneNumber, bool isAd, Action? started = null)
    {
        if (GetSceneNumberDirection(sceneNumber) is not { } row)
        {
            Log.Warning($"No episode of DIRECTION_SEQ is at scene {sceneNumber}; nothing is played.");
            return;
        }
        m_Direction = row;
        if (!Prepare(row, VNTools.IsResourcesFolder)) return;

        if (DataManager.Instance.UserData == null)
        {
            Begin(started, PlayFromStart);
            EventTrackingManager.Instance.UserLoginStep(EventTrackingManager.kLOGIN_STEP.Prologue);
        }
        else if (DataManager.Instance.IsFirstEnter())
        {
            NetworkManager.Instance.ReqStartStory(row.INDEX, () => Begin(started, PlayFromStart), isAd);
        }
        else if (Progress.IN_PROGRESS is { INDEX: > 0 } saved && saved.DIRECTION_INDEX == row.INDEX)
        {
            Begin(started, () => PlayFollowing(saved.INDEX, PicksToReplay(saved), kSCRIPT_TYPE.Script));
        }
        else
        {
            NetworkManager.Instance.ReqStartStory(row.INDEX, () => Begin(started, () => OnStarted(row)), isAd);
        }
    }

    /// <summary>Starts or resumes a night, a memory, a happy ending or a special episode by its row.</summary>
    /// <param name="started">As for <see cref="PlayStory"/>.</param>
    public void PlaySpecialStory(int index, Action? started = null)
    {
        if (GetDirection(index) is not { } row)
        {
            Log.Warning($"DIRECTION_SEQ has no episode with INDEX {index}; nothing is played.");
            return;
        }
        m_Direction = row;
        if (!Prepare(row, isBuiltIn: false)) return;

        // The special episode keeps a position of its own, also while a memory waits to be read.
        if (row.TYPE == kTYPE.DLC)
            StartOrResume(Progress.DLC_IN_PROGRESS, then => NetworkManager.Instance.ReqStartDLCStory(row.INDEX, then));
        else if (row.TYPE == kTYPE.Memory && GetSceneNumberDirection(Progress.SCENE_NUMBER) == row)
            StartOrResume(Progress.IN_PROGRESS, then => NetworkManager.Instance.ReqStartStory(row.INDEX, then, false));
        else
            Begin(started, PlayFromStart);

        void StartOrResume(InProgress saved, Action<Action> start)
        {
            // What is saved may belong to another episode, such as a main one that is being read again.
            if (saved.DIRECTION_INDEX != row.INDEX) start(() => Begin(started, PlayFromStart));
            else if (saved.INDEX > 0)
                Begin(started, () => PlayFollowing(saved.INDEX, saved.SELECT.ConvertAll(pick => pick.INDEX), kSCRIPT_TYPE.Script));
            else Begin(started, PlayFromStart);
        }
    }

    /// <summary>The line that offered the last choice of the episode under way; the first line when none was made.</summary>
    public int GetLastSelectIndex() => Progress.IN_PROGRESS.SELECT is [.., var last] ? GetLastSelectIndex(last.INDEX) : 1;

    // Loads the script; one without lines is never started, for the server would charge for an episode that shows nothing.
    private bool Prepare(DirectionSeqData row, bool isBuiltIn)
    {
        var path = string.Format(kSTORY_SCRIPT_DIRECTORY, row.DIRECTION_FILE);
        var lines = isBuiltIn
            ? UtilManager.Instance.ParseToResourceJson<VNStoryData>(path)
            : UtilManager.Instance.ParseToBundleData<VNStoryData>(kBUNDLE.Scripts, path, ".json");
        if (lines.Count == 0)
        {
            Log.Error($"The script {path}.json of episode {row.INDEX} is missing or has no lines, so the episode was not started.");
            PopupManager.Instance.ShowPopup(TextManager.Instance.GetLocalText(kTEXT_SCRIPT_MISSING, row.DIRECTION_FILE));
            return false;
        }
        SetEpisodeData(lines, path);
        Screens.GetObject<UIDebug>()?.SetStoryData(lines);

        // While the server is asked to start the episode, its first pictures are decoded.
        if (TryGetStoryData(1, out var first)) DecodeAheadFor(first);
        return true;
    }

    private static void Begin(Action? started, Action play)
    {
        started?.Invoke();
        Screens.Show<UIStoryOption>();
        play();
    }

    private void PlayFromStart() => Play(kSCRIPT_TYPE.Script);

    private void OnStarted(DirectionSeqData row)
    {
        UITopbar.Refresh();
        PlayFromStart();
        var analytics = EventTrackingManager.Instance;
        if (row.TYPE == kTYPE.HappyEnding) analytics.EndingStart((kCHARACTER)row.SCENE_INFO.CHAR_CODE);
        else if (row.SCENE_NUMBER.CURRENT == GetLastMainSceneNumber()) analytics.EndingStart(0);
        else analytics.EpisodeStart(row.DIRECTION_FILE);
    }

    // The choice that is open again, a pick that ended badly and one that the table no longer has are left out.
    private List<int> PicksToReplay(InProgress saved) => saved.GROUP_CODE == 0
        ? []
        : saved.SELECT.ConvertAll(pick => pick.INDEX).FindAll(index =>
            m_ListOfSelect.Find(option => option.SELECT_INDEX == index) is { BAD_ENDING: false } option &&
            option.GROUP_CODE != saved.GROUP_CODE);
}
