namespace Velmora;

/// <summary>Makes its widget taller by as much as the screen is taller than the design.</summary>
public sealed class FixedHeight : OneTimeSetup
{
    protected override void Apply() => Object.Widget?.Height += 2 * GameManager.Instance.FixPixel.Y;
}
