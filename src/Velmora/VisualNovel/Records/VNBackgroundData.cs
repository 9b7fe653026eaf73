namespace Velmora;

/// <summary>The background picture of a line and its effect.</summary>
public sealed class VNBackgroundData
{
    /// <summary>The base layer's effects; the gaps are left for derived layers.</summary>
    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        FadeInOut = 3,
        FadeOutIn = 4,
        Flicker = 5,
        Tilt = 7,
        ZoomIn = 8,
        ZoomOut = 9,
        ZoomIn3Step = 10,
        ZoomOut3Step = 11,
        ExtremeZoomIn = 12,
        HorizontalRotate = 13,
        VerticalRotate = 14,
        Reset = 15,
        LookLeft = 17,
        LookRight = 18,
        LookAround = 19,
    }

    /// <summary>Empty keeps the picture that is shown.</summary>
    public string IMAGE_NAME = "";

    public kEFFECT EFFECT;

    /// <summary>Seconds; 0 means one, and -1 makes a looping effect endless.</summary>
    public float DURATION;

    /// <summary>The scale of a zoom; 0 means the effect's own.</summary>
    public float VALUE;
}
