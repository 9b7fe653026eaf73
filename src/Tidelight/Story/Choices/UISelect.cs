namespace Tidelight;

/// <summary>The options of a choice.</summary>
public sealed class UISelect : SLayer
{
    public enum kNOTIFY { PauseTimer, ResumeTimer, StopTimer, DisposeSlot, UpdateAdIgnore }
}
