namespace Tidelight;

/// <summary>The daily rewards.</summary>
public sealed class UIAttendance : SLayer
{
    public enum kNOTIFY { Lobby, FloatingMenu }
}
