namespace Velmora.Engine.Animation;

/// <summary>How a motion spends its time.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,
    Overshoot,

    /// <summary>It holds still and jumps at the end.</summary>
    Step,
}
