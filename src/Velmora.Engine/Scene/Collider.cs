namespace Velmora.Engine.Scene;

/// <summary>A rectangle that catches the pointer, so that nothing drawn under it does.</summary>
public sealed class Collider : Component
{
    /// <summary>The size; until one is given, the collider covers its object's widget.</summary>
    public Vector2 Size
    {
        get => field == Vector2.Zero ? Object.Widget?.Size ?? Vector2.Zero : field;
        set => (field, _isSized) = (value, true);
    }

    public Vector2 Center { get; set; }

    /// <summary>A distance along the view for code that ranks hits itself; the drawing order decides what is touched.</summary>
    public float Z { get; set; }

    /// <summary>Extra reach on every side, for controls that are drawn small.</summary>
    public float Reach { get; set; }

    private bool _isSized;

    public Area Area =>
        (!_isSized && Object.Widget is { } widget ? widget.Area : Area.Around(Center, Size)).Grown(new Vector2(Reach));

    /// <summary>Makes the collider cover its object's widget and all widgets below it.</summary>
    public void FitToContent()
    {
        var own = Object.Widget is { Area.IsEmpty: false } widget ? widget.Area : (Area?)null;
        var area = Transform.ContentArea()?.Union(own) ?? own ?? default;
        (Center, Size) = (area.Center, area.Size);
    }
}
