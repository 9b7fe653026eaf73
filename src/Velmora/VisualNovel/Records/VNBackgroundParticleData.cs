namespace Velmora;

/// <summary>The particles that are shown with a background picture.</summary>
public sealed class VNBackgroundParticleData
{
    public string IMAGE_NAME = "";

    /// <summary>A template whose root has a <c>VNParticleObject</c>.</summary>
    public Template? PARTICLE;
}
