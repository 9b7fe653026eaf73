namespace Tidelight;

/// <summary>The credits as the settings show them.</summary>
public sealed class UICredit : UIBaseCredit
{
    protected override float Speed => 1;

    protected override float LimitY => ContentHeight;
}
