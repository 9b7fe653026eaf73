namespace Velmora.Engine.Animation;

/// <summary>A method that a clip calls when it passes a moment.</summary>
public sealed class ClipEvent
{
    public float Time { get; set; }

    public Action? Call { get; set; }
}
