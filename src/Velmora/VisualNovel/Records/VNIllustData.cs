namespace Velmora;

/// <summary>One illustration, cut scene or video of a line.</summary>
public sealed class VNIllustData
{
    /// <summary>The kinds of illustration.</summary>
    public enum kTYPE { Illust, CutScene, Video }

    /// <summary>The base slot's effects; the codes from 19 are left for derived slots.</summary>
    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        FadeInOut = 3,
        FadeOutIn = 4,
        Tilt = 7,
        ZoomIn = 8,
        ZoomOut = 9,
        ZoomIn3Step = 10,
        ZoomOut3Step = 11,
        ExtremeZoomIn = 12,
        TurnOn = 13,
        TurnOff = 14,
        RotateBottomToRight = 15,
        AppearLeft = 17,
        AppearRight = 18,
    }

    public kTYPE TYPE;

    /// <summary>Also identifies it: one that is on the screen under this name is updated in place.</summary>
    public string IMAGE_NAME = "";

    public kEFFECT EFFECT;

    /// <summary>Seconds; 0 means one, and a negative value ends the effect at once.</summary>
    public float DURATION;

    public int POS_X;
    public int POS_Y;

    /// <summary>The scale of a zoom; 0 means the effect's own.</summary>
    public float VALUE;
}
