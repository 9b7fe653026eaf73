namespace Tidelight;

/// <summary>The pointing hand of a tutorial step.</summary>
public sealed class TutorialMouseData : PositionData
{
    /// <summary>Where the hand points.</summary>
    public enum kDIRECTION
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 3,
        Right = 4,
    }

    public kDIRECTION DIRECTION;
}
