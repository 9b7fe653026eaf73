namespace Tidelight;

/// <summary>The kind of a mail.</summary>
public enum kMAIL_TYPE
{
    InApp = 1,
    Expire = 2,
    Purchase = 10,
    Coupon = 11,
}
