/*
 * Multiplies the object's scale by a factor made from the game manager's Ratio, once, when
 * OneTimeSetup runs Apply.
 */
namespace Velmora;

/// <summary>Scales its object by how much the screen is stretched beyond the design.</summary>
public sealed class FixedRatio : OneTimeSetup
{
    public enum kTYPE { FitToRatio, FitToPortrait, FitToHorizontal, FitToTablet }

    private float kSTART_DELAY;
    private kTYPE m_Type;

    protected override float StartDelay => kSTART_DELAY;

    protected override void Apply()
    {
        var ratio = GameManager.Instance.Ratio;
        // With a ratio of (1.2, 1), FitToHorizontal gives (1.2, 1.2), FitToPortrait and
        // FitToTablet (1, 1), and FitToRatio (1.2, 1).
        Transform.Scale *= m_Type switch
        {
            kTYPE.FitToPortrait => new Vector2(ratio.Y),
            kTYPE.FitToHorizontal => new Vector2(ratio.X),
            kTYPE.FitToTablet => ratio with { X = MathF.Min(ratio.X, ratio.Y) },
            _ => ratio,
        };
    }
}
