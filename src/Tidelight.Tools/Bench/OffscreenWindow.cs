using SkiaSharp;
using Velmora.Driver;

namespace Tidelight.Tools.Bench;

/// <summary>Draws a driver's frames as the window does: on the CPU, into pixels that are kept from frame to frame.</summary>
internal sealed class OffscreenWindow(SceneDriver game, int width = 720, int height = 1280) : IDisposable
{
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(width, height));

    public Renderer Renderer { get; } = new(game.World) { HoldsUndecoded = true };

    /// <summary>Tells whether anything was painted.</summary>
    public bool Draw() => Renderer.Draw(_surface.Canvas, new Area(Vector2.Zero, new Vector2(width, height)));

    /// <summary>Runs and draws a frame, and tells whether anything was painted.</summary>
    public bool Frame()
    {
        game.World.Step(SceneDriver.FrameTime);
        return Draw();
    }

    public void Dispose()
    {
        Renderer.Dispose();
        _surface.Dispose();
    }
}
