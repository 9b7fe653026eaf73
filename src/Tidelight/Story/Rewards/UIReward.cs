namespace Tidelight;

/// <summary>A new diary page.</summary>
public sealed class UIReward : SLayer
{
    public enum kNOTIFY { UpdateAdIgnore }
}
