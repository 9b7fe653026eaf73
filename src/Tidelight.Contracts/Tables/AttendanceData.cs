namespace Tidelight;

/// <summary>A row of ATTENDANCE: one calendar of daily rewards.</summary>
public sealed class AttendanceData
{
    public int INDEX;
    public int TITLE_STRING;
    public bool ACTIVE;
    public AttendanceDecoData DECO = new();
    public List<AttendanceRewardData> REWARD = [];
}
