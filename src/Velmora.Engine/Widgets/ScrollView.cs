namespace Velmora.Engine.Widgets;

/// <summary>A clipped panel whose children are moved by dragging, by the wheel and by their own momentum.</summary>
public sealed class ScrollView : Panel
{
    private const float WheelStep = 110;
    private const float Friction = 5;
    private const float SlowestSpeed = 12;

    private float _speed;
    private float _draggedThisFrame;
    private bool _isHeld;
    private (float Top, float Share) _indicator;

    public ScrollView() => Clipping = Clipping.Rectangle;

    public bool Horizontal { get; set; }

    /// <summary>The end of the content that a reset brings into view, and where content that fits comes to rest.</summary>
    public Pivot ContentPivot { get; set; } = Pivot.TopLeft;

    /// <summary>The space kept before the first cell and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>How far the content has been moved along the axis: upward, or to the right.</summary>
    public float Offset
    {
        get => Along(Transform.ChildOffset);
        set => Transform.ChildOffset = Horizontal ? new Vector2(value, 0) : new Vector2(0, value);
    }

    public bool CanScroll => Limits() is var (start, end) && start != end;

    /// <summary>From 0 at the top or left end to 1 at the other; 0 when everything fits.</summary>
    public float Amount
    {
        get => Limits() is var (start, end) && start != end ? (Offset - start) / (end - start) : 0;
        set
        {
            var (start, end) = Limits();
            (Offset, _speed) = (float.Lerp(start, end, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)), 0);
        }
    }

    internal override Area PaintedArea => Area with { Min = new Vector2(Area.Max.X - 8, Area.Min.Y) };

    private float PivotAmount => Horizontal ? ContentPivot.Fraction().X : 1 - ContentPivot.Fraction().Y;

    public void ResetPosition() => Amount = PivotAmount;

    /// <summary>Moves the content, no further than its ends.</summary>
    public void ScrollBy(float distance)
    {
        var (start, end) = Limits();
        var wanted = Offset + distance;
        Offset = Math.Clamp(wanted, MathF.Min(start, end), MathF.Max(start, end));
        if (Offset != wanted) _speed = 0;
    }

    internal void Grab() => (_isHeld, _speed) = (true, 0);

    internal void LetGo() => _isHeld = false;

    internal void Drag(Vector2 from, Vector2 to)
    {
        if (!Matrix3x2.Invert(ToScreen, out var toLocal)) return;
        var distance = Along(Vector2.TransformNormal(to - from, toLocal));
        _draggedThisFrame += distance;
        ScrollBy(distance);
    }

    // The speed that friction turns into exactly the step.
    internal void Wheel(float notches) => _speed += notches * WheelStep * Friction * (Horizontal ? 1 : -1);

    // A thin bar at the right edge tells that there is more, and how much.
    internal override bool PrepareToDraw()
    {
        var (start, end) = Limits();
        if (Horizontal || start == end) return false;
        var share = MathF.Max(0.08f, Height / (Height + end - start));
        Change(ref _indicator, (Math.Clamp((Offset - start) / (end - start), 0, 1) * (1 - share), share));
        return true;
    }

    internal override void Draw(Painter painter)
    {
        var rect = Painter.ToRect(Area);
        var brush = painter.Brush(Color.White with { A = 0.22f * painter.Tint.A });
        painter.Canvas.DrawRoundRect(
            rect.Right - 6, rect.Top + rect.Height * _indicator.Top, 5, rect.Height * _indicator.Share, 3, 3, brush);
    }

    protected override void OnCreate()
    {
        if (Object.Get<Collider>() == null) Object.Add<Collider>();
    }

    protected override void OnUpdate()
    {
        if (Time.Delta <= 0) return;
        if (_isHeld)
        {
            _speed = float.Lerp(_speed, _draggedThisFrame / Time.Delta, 0.4f);
        }
        else if (MathF.Abs(_speed) > SlowestSpeed)
        {
            ScrollBy(_speed * Time.Delta);
            _speed *= MathF.Exp(-Friction * Time.Delta);
        }
        _draggedThisFrame = 0;
    }

    private float Along(Vector2 vector) => Horizontal ? vector.X : vector.Y;

    // The offsets at which the first and the last end of the content touch the view's edges.
    private (float Start, float End) Limits()
    {
        if (Transform.ContentArea()?.Grown(new Vector2(Padding)) is not { } content) return (0, 0);
        var (atMin, atMax) = (Along(Area.Min - content.Min), Along(Area.Max - content.Max));
        var (start, end) = Horizontal ? (atMin, atMax) : (atMax, atMin);
        if (Along(content.Size) > Along(Size) + 0.5f) return (start, end);
        var rest = float.Lerp(start, end, PivotAmount);
        return (rest, rest);
    }
}
