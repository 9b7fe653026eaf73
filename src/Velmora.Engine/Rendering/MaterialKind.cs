namespace Velmora.Engine.Rendering;

/// <summary>The ways in which a material can change a picture.</summary>
public enum MaterialKind
{
    /// <summary>Softens it by "_Distance".</summary>
    Blur,

    /// <summary>Ripples it by "_Magnitude".</summary>
    Refraction,

    /// <summary>Turns it into pale blue scan lines with the opacity "_Alpha".</summary>
    Hologram,
}
