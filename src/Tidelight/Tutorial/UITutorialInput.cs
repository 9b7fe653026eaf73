using Velmora;

namespace Tidelight;

/// <summary>The tutorial overlay.</summary>
public sealed class UITutorialInput : SLayer
{
    public enum kNOTIFY { Pause, Resume }
}
