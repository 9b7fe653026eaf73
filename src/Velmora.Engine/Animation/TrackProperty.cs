namespace Velmora.Engine.Animation;

/// <summary>What a track of a clip changes on its object.</summary>
public enum TrackProperty
{
    X,
    Y,
    Scale,
    ScaleX,
    ScaleY,
    Rotation,
    Yaw,
    Alpha,
    Red,
    Green,
    Blue,
    Width,
    Height,
    Fill,

    /// <summary>The object is shown while the value is 1.</summary>
    Active,
}
