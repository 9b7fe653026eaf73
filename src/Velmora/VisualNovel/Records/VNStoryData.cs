namespace Velmora;

/// <summary>One line of a story script, with everything that is shown and played on it.</summary>
public sealed class VNStoryData
{
    /// <summary>The markers at which a script stops advancing.</summary>
    public enum kESCAPE { None, Success, Failure, PrologueSplit, Ending }

    /// <summary>Lines are found by this number, never by their place in the file; a script starts at 1.</summary>
    public int INDEX;

    public VNSoundData SOUND = new();

    /// <summary>Anything but 0 makes the device vibrate once.</summary>
    public int VIB;

    public VNBackgroundData BG = new();
    public List<VNIllustData> ILLUST = [];
    public VNScriptData SCRIPT = new();
    public VNScreenData SCREEN_EFFECT = new();
    public VNStorySelectData SELECT = new();
    public List<VNCharacterData> CHARACTER = [];
    public VNStoryInferenceData INFERENCE = new();
    public VNRewardData REWARD = new();
    public kESCAPE ESCAPE;
}
