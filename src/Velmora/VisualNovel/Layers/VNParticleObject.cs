namespace Velmora;

/// <summary>The root of a background picture's particles.</summary>
public sealed class VNParticleObject : SObject
{
    public override void DisposeObject() => VNParticleManager.Instance.Push(this);
}
