namespace Tidelight;

/// <summary>Narrows a particle object by as much as the screen is taller than the design.</summary>
public sealed class FixedParticle : OneTimeSetup
{
    protected override void Apply() => Transform.Scale /= new Vector2(GameManager.Instance.Ratio.Y, 1);
}
