namespace Tidelight;

/// <summary>The reward of one attendance day.</summary>
public sealed class AttendanceRewardData
{
    public int ORDER;
    public int ITEM_CODE;
    public int QTY;
}
