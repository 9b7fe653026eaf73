namespace Tidelight;

/// <summary>The decoration of an attendance calendar.</summary>
public sealed class AttendanceDecoData
{
    public string IMAGE_NAME = "";
    public int DECO_STRING;
}
