namespace Velmora.Engine.Scene;

/// <summary>An object's place in the scene tree and on the screen, in design pixels with y upward.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private List<Transform>? _drawOrder;
    private Transform? _holder;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    /// <summary>The parent, or none for an object at the top of the scene.</summary>
    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The position relative to the parent.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees anticlockwise about the axis out of the screen.</summary>
    public float Rotation { get; set; }

    /// <summary>Degrees about the vertical axis; 180 mirrors.</summary>
    public float Yaw { get; set; }

    /// <summary>The point of the parent's widget that the position is measured from, instead of the parent's origin.</summary>
    public Pivot? Anchor { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Matrix3x2 LocalToWorld => Parent == null ? LocalToParent : LocalToParent * Parent.LocalToWorld;

    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => Position += Parent == null ? value - WorldPosition : Parent.ToLocal(value) - Parent.ToLocal(WorldPosition);
    }

    /// <summary>How far a scroll view has moved its children.</summary>
    internal Vector2 ChildOffset { get; set; }

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0) matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            if (Yaw != 0) matrix *= Matrix3x2.CreateScale(MathF.Cos(float.DegreesToRadians(Yaw)), 1);
            matrix.Translation = Position + (Parent?.ChildOffset ?? default);
            if (Anchor is { } anchor && Parent?.Object.Widget is { } frame) matrix.Translation += frame.Area.At(anchor);
            return matrix;
        }
    }

    /// <summary>The children by widget depth, and in their own order where that is equal.</summary>
    internal List<Transform> DrawOrder => _drawOrder ??= [.. _children.OrderBy(child => child.Object.Widget?.Depth ?? 0)];

    /// <summary>Makes this the last child of another object. Its local position, scale and rotation stay as they are.</summary>
    public void SetParent(Transform? parent)
    {
        for (var above = parent; above != null; above = above.Parent)
        {
            if (above == this) throw new InvalidOperationException($"\"{Object.Name}\" cannot be put under itself.");
        }
        Unlink();
        Parent = parent;
        _holder = parent ?? Object.World.Top;
        _holder._children.Add(this);
        NoteDepthChange();
        Object.RefreshActive();
    }

    /// <summary>The place among the parent's children; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => _holder!._children.IndexOf(this);
        set
        {
            _holder!._children.Remove(this);
            _holder._children.Insert(Math.Clamp(value, 0, _holder._children.Count), this);
            NoteDepthChange();
        }
    }

    public void Reset() => (Position, Scale, Rotation, Yaw) = (Vector2.Zero, Vector2.One, 0, 0);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public IEnumerable<Transform> Descendants() => _children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>The area, in this transform's space, that the shown widgets below it cover; none when there are none.</summary>
    public Area? ContentArea()
    {
        Area? all = null;
        Cover(this, Matrix3x2.CreateTranslation(-ChildOffset));
        return all;

        void Cover(Transform parent, Matrix3x2 toOwner)
        {
            foreach (var child in parent._children)
            {
                if (!child.Object.ActiveSelf) continue;
                var matrix = child.LocalToParent * toOwner;
                var widget = child.Object.Widget;
                if (widget is { Enabled: true, Area.IsEmpty: false })
                    all = widget.Area.Transformed(matrix).Union(all);
                if (widget is not Panel { Clipping: not Clipping.None }) Cover(child, matrix);
            }
        }
    }

    internal void NoteDepthChange() => _holder?._drawOrder = null;

    internal void Unlink()
    {
        _holder?._children.Remove(this);
        NoteDepthChange();
    }
}
