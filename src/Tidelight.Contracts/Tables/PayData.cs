namespace Tidelight;

/// <summary>The item and quantity needed to play an episode.</summary>
public sealed class PayData
{
    public int NEED_INDEX;
    public int NEED_QTY;
}
