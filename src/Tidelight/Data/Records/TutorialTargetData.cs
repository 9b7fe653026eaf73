namespace Tidelight;

/// <summary>The spot that a tutorial step wants tapped.</summary>
public sealed class TutorialTargetData : PositionData
{
    public bool EVENT;
    public bool IS_NOTCH;

    /// <summary>The edge of a tall screen that the spot moves with.</summary>
    public FixedPosition.kTYPE POSITION;
}
