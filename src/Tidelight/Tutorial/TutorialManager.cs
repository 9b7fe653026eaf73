namespace Tidelight;

/// <summary>Starts the guided tutorials that the player has not been through yet.</summary>
public sealed class TutorialManager : SingletonObject<TutorialManager>
{
    private const string kTABLE_PATH = "Scripts/TUTORIAL";
    private const int kFIRST_SCENE_OF_OTHER_TUTORIALS = 2;

    /// <summary>True when the tutorial was opened or restarted.</summary>
    public bool ShowTutorial(TutorialData.kTYPE type)
    {
        var data = DataManager.Instance;
        if (data.HasTutorialComplete(type)) return false;
        if (type != TutorialData.kTYPE.Lobby && data.UserStory.SCENE_NUMBER < kFIRST_SCENE_OF_OTHER_TUTORIALS) return false;

        var steps = UtilManager.Instance.ParseToBundleJson<TutorialData>(kBUNDLE.Scripts, kTABLE_PATH).FindAll(step => step.TYPE == type);
        if (GameManager.Instance.TryGetObject<UITutorialInput>(out var open)) open.UpdateUI(type, steps);
        else GameManager.Instance.Push<UITutorialInput>(overlay => overlay.UpdateUI(type, steps), Constants.kPREFAB_UI_TUTORIAL);
        return true;
    }
}
