namespace Velmora.Engine.Scene;

/// <summary>The point of view of some render layers. The drawing order is the panels' alone, whatever their layers.</summary>
public sealed class Camera : Component
{
    /// <summary>How much of the design area is in view: 1 is all of it, 0.5 magnifies twice.</summary>
    public float Size { get; set; } = 1;

    public string[] Layers { get; set; } = [SceneObject.DefaultLayer];

    public Matrix3x2 WorldToScreen => View(Object.World, Transform.WorldPosition, Size);

    /// <summary>The view of a layer; one that no camera looks at is seen from the origin.</summary>
    public static Matrix3x2 ViewOf(World world, string layer)
    {
        foreach (var camera in world.Cameras)
        {
            if (Array.IndexOf(camera.Layers, layer) >= 0) return camera.WorldToScreen;
        }
        return View(world, Vector2.Zero, 1);
    }

    public Vector2 ScreenToWorld(Vector2 screenPoint) =>
        Matrix3x2.Invert(WorldToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    /// <summary>The colliders of this camera's layers that a ray through a screen point meets, nearest first.</summary>
    public List<Collider> Pick(Vector2 screenPoint) =>
        Object.World.Input.Pick(screenPoint).FindAll(collider => Layers.Contains(collider.Object.Layer));

    protected override void OnEnable() => Object.World.Cameras.Add(this);

    protected override void OnDisable() => Object.World.Cameras.Remove(this);

    private static Matrix3x2 View(World world, Vector2 position, float size)
    {
        var screen = world.Settings.ScreenSize;
        var fit = screen / world.Settings.DesignSize;
        return Matrix3x2.CreateTranslation(-position) *
            Matrix3x2.CreateScale(MathF.Min(fit.X, fit.Y) / size) *
            Matrix3x2.CreateTranslation(screen / 2);
    }
}
