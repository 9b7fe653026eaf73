namespace Tidelight;

/// <summary>A kind of coupon that the player has used, and when.</summary>
public sealed class Coupon
{
    public string TYPE = "";
    public long DT;
}
