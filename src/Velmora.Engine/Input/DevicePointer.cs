namespace Velmora.Engine.Input;

/// <summary>The mouse or first finger in device pixels, as a host gets it, handed to the game's input.</summary>
/// <remarks>The window and the test driver both point through this, so that a tap in a test lands where a click would.</remarks>
public sealed class DevicePointer(Vector2 screen)
{
    /// <summary>The device's pixels, which follow the window's size; the screen's own size until they are given.</summary>
    public Vector2? Device { get; set; }

    public Letterbox Fit => new(screen, Device ?? screen);

    public void Move(InputRouter input, Vector2 device) => input.Move(Fit.ToScreen(device));

    /// <summary>A press on a bar beside the game's screen is nobody's.</summary>
    public void Press(InputRouter input, Vector2 device)
    {
        var point = Fit.ToScreen(device);
        if (new Area(Vector2.Zero, screen).Contains(point)) input.Press(point);
    }

    public void Release(InputRouter input, Vector2 device) => input.Release(Fit.ToScreen(device));
}
