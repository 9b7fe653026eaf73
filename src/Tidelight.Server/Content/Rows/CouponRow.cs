namespace Tidelight.Server;

/// <summary>A row of COUPON; a player can use one code of each type.</summary>
internal sealed class CouponRow
{
    public string Code { get; set; } = "";

    public string Type { get; set; } = "";

    public long Stdt { get; set; }

    public long Eddt { get; set; }

    public List<Item> Reward { get; set; } = [];
}
