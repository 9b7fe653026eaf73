namespace Tidelight;

/// <summary>The stage map.</summary>
public sealed class UIStoryStage : SLayer
{
    public enum kNOTIFY { UpdateStoryPackageButton }
}
