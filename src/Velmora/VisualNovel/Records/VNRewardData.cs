namespace Velmora;

/// <summary>The reward of a line or of an option; item 0 is none.</summary>
public sealed class VNRewardData
{
    public int TYPE;
    public int ITEM_CODE;
    public int QTY;
}
