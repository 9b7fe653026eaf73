/*
 * Describes one tutorial step as a record whose nested parts start as empty objects, so a reader
 * finds no null where a row omits a column.
 */
namespace Tidelight;

/// <summary>A row of TUTORIAL: one step.</summary>
public sealed class TutorialData
{
    /// <summary>The tutorials.</summary>
    public enum kTYPE
    {
        Lobby = 10,
    }

    public kTYPE TYPE;
    public VNScriptData SCRIPT = new();
    public VNSoundData SOUND = new();
    public int REWARD_POINT;
    public VNCharacterData CHARACTER = new();
    public TutorialImageData IMAGE = new();
    public TutorialMouseData MOUSE = new();
    public TutorialTargetData TARGET = new();
    public PositionData TALKBOX = new();
}
