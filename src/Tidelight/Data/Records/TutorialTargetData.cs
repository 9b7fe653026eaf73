namespace Tidelight;

/// <summary>The spot that a tutorial step wants tapped.</summary>
public sealed class TutorialTargetData : PositionData
{
    public bool EVENT;
    public bool IS_NOTCH;
}
