/*
 * Ends an episode according to its escape type and brings the player to the next screen.
 * FinishEpisode picks the way out: Leave for giving up, Complete for success, or a popup, a notice
 * or the credits. Leave and Complete choose a server request by episode type and mostly hand it
 * ShowFinishFade, from which the path runs through AfterFinishFade and, for some types, an
 * interstitial to MoveToLobby. These steps share m_Direction and still read it after the stage is
 * cleared, so clearing must not reset it.
 */
using static Tidelight.DirectionSeqData;

namespace Tidelight;

// The end of an episode: the server's record of it, the fade, the interstitial and the lobby.
public sealed partial class StoryManager
{
    private const int kTEXT_EPILOGUE = 1899;
    private const int kWHOLE_EPISODE = -1;

    public override void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp)
    {
        // Combinations without a case do nothing, such as Success with giveUp, or either of the
        // first two with no current row.
        switch (escapeType)
        {
            case VNStoryData.kESCAPE.None when giveUp && m_Direction != null:
                Leave(m_Direction);
                break;
            case VNStoryData.kESCAPE.Success when !giveUp && m_Direction != null:
                Complete(m_Direction);
                break;
            case VNStoryData.kESCAPE.Failure:
                UIRetryPopup.Open(isBadEnding: true);
                break;
            case VNStoryData.kESCAPE.PrologueSplit:
                Screens.Notify<UIValidClient>(UIValidClient.kNOTIFY.FinishPrologue);
                break;
            // The guard ignores a repeated Ending while the fade or the credits are already open.
            case VNStoryData.kESCAPE.Ending when !Screens.HasKey<UIFade>() && !Screens.HasKey<UICreditFullScreen>():
                Screens.Push<UIFade>(Constants.kPREFAB_UI_COMMON_FADE, () => Screens.Push<UICreditFullScreen>(Constants.kPREFAB_UI_CREDIT_FULL_SCREEN));
                break;
        }
    }

    /// <summary>Plays the episode again from where the server's answer to a retry has left it.</summary>
    public void RetryStory()
    {
        ClearStage();
        if (m_Direction != null) PlayStory(m_Direction.SCENE_NUMBER.CURRENT, isAd: false);
    }

    private void Leave(DirectionSeqData row)
    {
        var line = GetCurrentIndex();
        EventTrackingManager.Instance.EpisodeEnd(row.DIRECTION_FILE, EventTrackingManager.kEPISODE_END.Escape, line);
        switch (row.TYPE)
        {
            // A memory already cleared falls to the default, as do nights and happy endings: no
            // line is saved for them.
            case kTYPE.Prologue or kTYPE.Main:
            case kTYPE.Memory when !IsCleared(row):
                NetworkManager.Instance.ReqSaveInProgressStory(line, ShowFinishFade);
                break;
            case kTYPE.DLC:
                NetworkManager.Instance.ReqSaveInProgressDLCStory(line, ShowFinishFade);
                break;
            default:
                ShowFinishFade();
                break;
        }
    }

    private void Complete(DirectionSeqData row)
    {
        var network = NetworkManager.Instance;
        // The list holds the row itself, so group[0] exists; it is the group's first row in table
        // order.
        var group = m_ListOfDirections.FindAll(other => other.SCENE_INFO.GROUP == row.SCENE_INFO.GROUP);
        EventTrackingManager.Instance.EpisodeEnd(row.DIRECTION_FILE, EventTrackingManager.kEPISODE_END.Clear, kWHOLE_EPISODE);
        switch (row.TYPE)
        {
            // Must come before the plain Main case. A main episode in a group is only saved as in
            // progress here, and ReqFinishStory follows when a night ends while group[0] is still
            // uncleared.
            case kTYPE.Main when row.SCENE_INFO.GROUP != 0:
                network.ReqSaveInProgressStory(GetCurrentIndex(), () => ShowNights(group.FindAll(other => other.TYPE == kTYPE.Night)));
                break;
            case kTYPE.Night when IsCleared(group[0]):
                network.ReqFinishNightStory(ShowFinishFade);
                break;
            case kTYPE.Prologue or kTYPE.Main or kTYPE.Night:
            case kTYPE.Memory when !IsCleared(row):
                network.ReqFinishStory(ShowFinishFade);
                break;
            case kTYPE.HappyEnding when !IsCleared(row):
                network.ReqFinishHappyEndingStory(row.INDEX, ShowFinishFade);
                break;
            case kTYPE.DLC:
                network.ReqFinishDLCStory(ShowFinishFade);
                break;
            default:
                ShowFinishFade();
                break;
        }
    }

    private void ShowNights(List<DirectionSeqData> nights)
    {
        EndStory();
        Screens.Push<UINight>(list => list.UpdateUI(nights), Constants.kPREFAB_UI_VN_NIGHT);
    }

    private void ShowFinishFade()
    {
        // The lobby that follows the fade plays it.
        SoundManager.Instance.ReadBGMAhead(kBUNDLE.Sounds, kSOUND.LOBBY);
        Screens.Push<UIFade>(Constants.kPREFAB_UI_COMMON_FADE, AfterFinishFade);
    }

    private void AfterFinishFade()
    {
        EndStory();
        // These two types go to the lobby without an interstitial; a missing row does not match
        // and gets one.
        if (m_Direction?.TYPE is kTYPE.DLC or kTYPE.Prologue)
        {
            MoveToLobby();
            return;
        }
        // The bar comes back in MoveToLobby, which the interstitial receives as its callback.
        Screens.Hide<UITopbar>();
        AppLovinManager.Instance.ShowInterstitial(MoveToLobby);
    }

    private void EndStory()
    {
        // A retry calls ClearStage alone, without the two steps that follow here.
        ClearStage();
        Screens.Pop<UIInferenceComplete>();
        AppLovinManager.Instance.HideBanner();
    }

    private void ClearStage()
    {
        DisposeState();
        Hide();
        Screens.Notify<UIStoryLog>(UIStoryLog.kNOTIFY.DisposeObject);
        Screens.Hide<UIStoryOption>();
        FinishBGM();
        SoundManager.Instance.StopEffect();
    }

    private void MoveToLobby()
    {
        var config = DataManager.Instance.ConfigData;
        // IsCleared keeps the epilogue notice from a player who left the last main episode
        // unfinished, and the saved flag keeps it from appearing twice.
        if (m_Direction is { } row && row.INDEX == GetLastMainStoryIndex() && IsCleared(row) && !config.CLEAR_EPILOGUE)
        {
            config.CLEAR_EPILOGUE = true;
            DataManager.Instance.SaveConfigData();
            PopupManager.Instance.ShowPopup(kTEXT_EPILOGUE, isDontEscapeEvent: true);
        }

        SoundManager.Instance.PlayBGM(kBUNDLE.Sounds, kSOUND.LOBBY);
        Screens.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
        Screens.Show<UILobby>();
        Screens.Show<UITopbar>();
    }
}
