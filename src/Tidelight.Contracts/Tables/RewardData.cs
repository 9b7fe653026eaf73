namespace Tidelight;

/// <summary>A possible reward and its probability.</summary>
public sealed class RewardData
{
    public int ITEM_CODE;
    public int QTY;
    public float PROB;
}
