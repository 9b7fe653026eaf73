namespace Velmora.Engine.Input;

/// <summary>Where the game's screen lies on a device: as large as fits, in the middle, with black bars beside it.</summary>
/// <param name="Screen">The game's screen.</param>
/// <param name="Device">The device's pixels.</param>
public readonly record struct Letterbox(Vector2 Screen, Vector2 Device)
{
    /// <summary>The device pixels that show the game, with y downward.</summary>
    public Area Viewport
    {
        get
        {
            var fit = Device / Screen;
            var size = Vector2.Round(Screen * MathF.Min(fit.X, fit.Y));
            var corner = Vector2.Round((Device - size) / 2);
            return new Area(corner, corner + size);
        }
    }

    /// <summary>From a device pixel, with y downward, to a point of the game's screen, with y upward.</summary>
    public Vector2 ToScreen(Vector2 device)
    {
        var share = (device - Viewport.Min) / Viewport.Size;
        return new Vector2(share.X, 1 - share.Y) * Screen;
    }

    /// <summary>The device pixel that shows a point of the game's screen.</summary>
    public Vector2 ToDevice(Vector2 screen)
    {
        var share = screen / Screen;
        return Viewport.Min + new Vector2(share.X, 1 - share.Y) * Viewport.Size;
    }
}
