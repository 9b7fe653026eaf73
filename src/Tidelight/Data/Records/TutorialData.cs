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
    public int REWARD_POINT;
    public TutorialImageData IMAGE = new();
    public TutorialMouseData MOUSE = new();
    public TutorialTargetData TARGET = new();
    public PositionData TALKBOX = new();
}
