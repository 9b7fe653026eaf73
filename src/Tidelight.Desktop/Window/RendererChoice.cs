namespace Tidelight.Desktop;

/// <summary>What draws the window.</summary>
public enum RendererChoice
{
    /// <summary>OpenGL on a real graphics card, and the CPU otherwise.</summary>
    Auto,
    Gpu,
    Cpu,
}
