namespace Velmora.Engine.Widgets;

/// <summary>A rectangle on the screen. By itself it draws nothing, but its alpha fades its children.</summary>
public class Widget : Component
{
    private Vector2 _size;

    /// <summary>Which point of the rectangle lies at the object's position.</summary>
    public Pivot Pivot
    {
        get;
        set => Change(ref field, value);
    } = Pivot.Center;

    public virtual Vector2 Size
    {
        get => StretchedArea?.Size ?? _size;
        set => Change(ref _size, value);
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>When set, the widget covers its parent's widget and this margin around it, whatever size that takes.</summary>
    public Vector2? Stretch { get; set; }

    /// <summary>The tint. Children inherit its alpha only.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = Math.Clamp(value, 0, 1) };
    }

    /// <summary>The order among siblings, higher on top; below 0 the widget also goes behind its parent.</summary>
    public virtual int Depth
    {
        get;
        set
        {
            field = value;
            Object?.Transform.NoteDepthChange();
        }
    }

    public FillMode FillMode
    {
        get;
        set => Change(ref field, value);
    }

    public float FillAmount
    {
        get;
        set => Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>The rectangle in the object's own space.</summary>
    public Area Area
    {
        get
        {
            if (StretchedArea is { } stretched) return stretched;
            var size = Size;
            var min = -size * Pivot.Fraction();
            return new Area(min, min + size);
        }
    }

    /// <summary>From the object's own space to device pixels.</summary>
    public Matrix3x2 ToScreen => Transform.LocalToWorld * Camera.ViewOf(Object.World, Object.Layer);

    /// <summary>Counts changes to what the widget draws, other than its place, size and tint.</summary>
    internal int Version { get; private set; }

    internal virtual Area PaintedArea => Area;

    /// <summary>Whether every pixel of the area is covered.</summary>
    internal virtual bool IsOpaque => false;

    private protected Vector2 GivenSize => _size;

    private Area? StretchedArea => Stretch is { } margin ? Transform.Parent?.Object.Widget?.Area.Grown(margin) : null;

    /// <summary>Called once a frame while the widget is shown; false when it has nothing to draw.</summary>
    internal virtual bool PrepareToDraw() => false;

    /// <summary>Whether drawing it costs no decoding of a picture, nor the making of a copy of one.</summary>
    internal virtual bool IsReady => true;

    /// <summary>Starts on other threads what drawing it would otherwise do: decoding its pictures, or copying them.</summary>
    internal virtual void GetReady() { }

    internal virtual void Draw(Painter painter) { }

    private protected void Repaint() => Version++;

    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Repaint();
    }
}
