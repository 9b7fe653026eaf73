namespace Tidelight;

/// <summary>The talk box.</summary>
public sealed class UIScript : SLayer
{
    public enum kNOTIFY { ChangeEndTypingDelay, EnableTutorialMode, DisableTutorialMode, UpdateAdIgnore }
}
