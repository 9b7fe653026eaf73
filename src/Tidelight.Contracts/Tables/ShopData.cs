namespace Tidelight;

/// <summary>A row of SHOP.</summary>
public sealed class ShopData
{
    public int INDEX;
    public int ITEM_DESC;
    public bool ACTIVE;

    /// <summary>A <see cref="kSHOP_TYPE"/> value.</summary>
    public int TYPE;

    /// <summary>The product key.</summary>
    public string AOS_ID = "";

    public PaymentData PAYMENT = new();

    /// <summary>A <see cref="kSHOP_TAB"/> value.</summary>
    public int TAB;

    public int SORT_ORDER;
    public ShopGroupData GROUP = new();
    public List<RewardData> REWARD = [];
    public long STDT;
    public long EDDT;
}
