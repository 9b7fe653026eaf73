namespace Velmora;

/// <summary>One character on the stage during a line.</summary>
public sealed class VNCharacterData
{
    /// <summary>The base slot's effects; the gaps are left for derived slots.</summary>
    public enum kEFFECT { None = 0, FadeOut = 1, FadeIn = 2, ZoomIn = 8, ZoomOut = 9 }

    /// <summary>Where a character stands; a torso is the portrait beside the talk box.</summary>
    public enum kPOSITION { Center, Left, Right, Torso }

    public int CODE;
    public int BODY;
    public int FACE;

    /// <summary>True keeps the mouth still.</summary>
    public bool MOUTH;

    public int EMOTION;
    public kEFFECT EFFECT;
    public kPOSITION POSITION;

    /// <summary>Seconds; 0 means one.</summary>
    public float DURATION;
}
