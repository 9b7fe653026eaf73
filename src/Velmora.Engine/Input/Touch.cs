namespace Velmora.Engine.Input;

/// <summary>The first finger, which on a desktop is the mouse, as it stands in this frame.</summary>
public static class Touch
{
    /// <summary>Device pixels from the bottom left corner of the screen.</summary>
    public static Vector2 Position => Router.Position;

    public static bool IsHeld => Router.IsHeld && !Router.IsOnSystemView;

    public static bool WasPressed => Router.WasPressed && !Router.IsOnSystemView;

    public static bool WasReleased => Router.WasReleased && !Router.IsOnSystemView;

    /// <summary>The collider that the current or last press landed on.</summary>
    public static Collider? PressedCollider => Router.PressedCollider;

    /// <summary>The frame in which the current or last press began.</summary>
    public static long PressFrame => Router.PressFrame;

    private static InputRouter Router => World.Current.Input;
}
