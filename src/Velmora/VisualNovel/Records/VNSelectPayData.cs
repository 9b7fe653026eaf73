namespace Velmora;

/// <summary>The price of an option, as an item code and a quantity.</summary>
public sealed class VNSelectPayData
{
    public int NEED_INDEX;
    public int NEED_QTY;
}
