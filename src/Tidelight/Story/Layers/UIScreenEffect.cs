namespace Tidelight;

/// <summary>The story's overlay layer.</summary>
public sealed class UIScreenEffect : UIBaseScreenEffect
{
    /// <summary>The messages that the layer takes.</summary>
    public enum kNOTIFY { UpdateAdIgnore }
}
