namespace Tidelight;

/// <summary>A price in an item.</summary>
public sealed class PaymentData
{
    public int ITEM_CODE;
    public int QTY;

    public bool IsNull() => ITEM_CODE == 0 && QTY == 0;
}
