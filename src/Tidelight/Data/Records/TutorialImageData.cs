namespace Tidelight;

/// <summary>A picture that a tutorial step shows.</summary>
public sealed class TutorialImageData : PositionData
{
    public string IMAGE_NAME = "";
}
