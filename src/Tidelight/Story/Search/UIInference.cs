namespace Tidelight;

/// <summary>The search for clues.</summary>
public sealed class UIInference : SLayer
{
    public enum kNOTIFY { PauseTimer, ResumeTimer, Retry }

    public float RemainTime => throw new NotImplementedException();
}
