namespace Tidelight;

/// <summary>The credits as the settings show them.</summary>
public sealed class UICredit : UIBaseCredit
{
    private const float kSPEED = 1;

    protected override float Speed => kSPEED;

    protected override float LimitY => ContentHeight;
}
