namespace Velmora;

/// <summary>The full-screen overlay of a line and its effect.</summary>
public sealed class VNScreenData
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
        FlashOut = 7,
        Bounce = 13,
        Shaking = 21,
    }

    /// <summary>Empty together with no effect hides the overlay.</summary>
    public string IMAGE_NAME = "";

    public kEFFECT EFFECT;

    /// <summary>Seconds; 0 means one, and -1 makes a looping effect endless.</summary>
    public float DURATION;

    /// <summary>The scale of a bounce or a zoom; 0 means the effect's own.</summary>
    public float VALUE;
}
