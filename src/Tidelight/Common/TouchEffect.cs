namespace Tidelight;

/// <summary>The pooled sparkle that answers every finished touch.</summary>
public sealed class TouchEffect : SObject
{
    private Particles m_Particle = null!;

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    protected override void OnUpdate()
    {
        if (!m_Particle.IsPlaying) DisposeObject();
    }
}
