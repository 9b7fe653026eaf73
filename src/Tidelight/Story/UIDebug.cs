namespace Tidelight;

/// <summary>The progress bar.</summary>
public sealed class UIDebug : SLayer
{
    public enum kNOTIFY { UpdateAdIgnore }
}
