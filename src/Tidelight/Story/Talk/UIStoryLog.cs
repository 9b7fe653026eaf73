namespace Tidelight;

/// <summary>The backlog.</summary>
public sealed class UIStoryLog : SLayer
{
    public enum kNOTIFY { DisposeObject, ScrollViewReset }
}
