namespace Velmora.Engine.Input;

/// <summary>Takes the host's input and hands it to the controls at the start of each frame.</summary>
public sealed class InputRouter
{
    private const float DragThreshold = 12;

    private readonly World _world;
    private readonly Queue<Action> _events = new();
    private readonly SceneWalk _walk = new();
    private Control? _control;
    private ScrollView? _scrollView;
    private Vector2 _pressPosition;
    private bool _isDragging;

    internal InputRouter(World world) => _world = world;

    public Vector2 Position { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }
    public bool WasBackPressed { get; private set; }
    public Collider? PressedCollider { get; private set; }

    /// <summary>The frame in which the current or last press began.</summary>
    public long PressFrame { get; private set; }

    /// <summary>Whether the current or last press landed on a <see cref="SystemView"/>.</summary>
    public bool IsOnSystemView { get; private set; }

    /// <summary>The text field that takes the keyboard.</summary>
    public TextInput? Focused
    {
        get;
        internal set
        {
            if (field == value) return;
            var previous = field;
            field = value;
            previous?.Refresh();
            value?.Refresh();
            _world.Settings.Host.SetTextInput(value != null);
        }
    }

    public void Move(Vector2 position) => _events.Enqueue(() => OnMove(position));

    public void Press(Vector2 position) => _events.Enqueue(() => OnPress(position));

    public void Release(Vector2 position) => _events.Enqueue(() => OnRelease(position));

    /// <summary>Turns the wheel by some notches; positive ones go towards the top.</summary>
    public void Wheel(float notches) =>
        _events.Enqueue(() => Pick(Position).FirstOrDefault()?.Object.GetInParents<ScrollView>()?.Wheel(notches));

    public void Type(string text) => _events.Enqueue(() => Focused?.Insert(text));

    public void PressKey(Key key) => _events.Enqueue(() =>
    {
        if (key != Key.Back) Focused?.PressKey(key);
        else if (_world.FindAll<SystemView>().LastOrDefault(view => view.TakesBackKey) is { } view) view.PressBack();
        else WasBackPressed = true;
    });

    /// <summary>The colliders under a screen point, topmost first.</summary>
    public List<Collider> Pick(Vector2 screenPoint)
    {
        var hits = new List<Collider>();
        foreach (var item in _walk.Collect(_world))
        {
            if (item.Object.Collider is { Enabled: true } collider && item.Clip.Contains(screenPoint) &&
                Matrix3x2.Invert(item.ToScreen, out var toLocal) && collider.Area.Contains(Vector2.Transform(screenPoint, toLocal)))
            {
                hits.Add(collider);
            }
        }
        hits.Reverse();
        return hits;
    }

    internal void BeginFrame()
    {
        WasPressed = WasReleased = WasBackPressed = false;

        // Game code polls, so each press, release and back key gets a frame of its own however fast they come.
        while (!(WasPressed || WasReleased || WasBackPressed) && _events.TryDequeue(out var next)) _world.Guard(next);
    }

    /// <summary>Forgets a press that will never see its release.</summary>
    internal void Cancel()
    {
        _events.Clear();
        IsHeld = false;
        _world.Guard(LetGo);
    }

    private void OnPress(Vector2 position)
    {
        LetGo();
        Position = _pressPosition = position;
        IsHeld = WasPressed = true;
        PressFrame = _world.Frame;
        PressedCollider = Pick(position).FirstOrDefault();
        IsOnSystemView = PressedCollider?.Object.GetInParents<SystemView>() != null;
        _control = PressedCollider?.Object.Get<Control>() is { IsLive: true } control ? control : null;
        _scrollView = _control is Slider ? null : PressedCollider?.Object.GetInParents<ScrollView>();
        if (Focused != _control) Focused = null;
        _scrollView?.Grab();
        _control?.SetPressed(true);
    }

    private void OnMove(Vector2 position)
    {
        var from = Position;
        Position = position;
        if (!IsHeld) return;
        if (!_isDragging && _scrollView is { CanScroll: true } && Vector2.Distance(position, _pressPosition) > DragThreshold)
        {
            // A drag is not a click.
            _isDragging = true;
            from = _pressPosition;
            ReleaseControl();
        }
        if (_isDragging) _scrollView!.Drag(from, position);
        else if (_control is { IsLive: true }) _control.OnDrag();
    }

    private void OnRelease(Vector2 position)
    {
        if (!IsHeld) return;
        OnMove(position);
        IsHeld = false;
        WasReleased = true;
        var control = _control;
        var isOnTop = Pick(position).FirstOrDefault() == PressedCollider;

        // A control shrinks under the finger, which must not make a press near its edge miss.
        var hasStayed = Vector2.Distance(position, _pressPosition) <= DragThreshold && !IsCovered(position);
        LetGo();
        if (control is { IsLive: true } && (isOnTop || hasStayed)) control.Activate();
    }

    private bool IsCovered(Vector2 position)
    {
        var top = Pick(position).FirstOrDefault();
        var items = _walk.Collect(_world);
        return top != null &&
            items.FindIndex(item => item.Object == top.Object) > items.FindIndex(item => item.Object == PressedCollider?.Object);
    }

    private void LetGo()
    {
        _scrollView?.LetGo();
        _scrollView = null;
        _isDragging = false;
        ReleaseControl();
    }

    private void ReleaseControl()
    {
        var control = _control;
        _control = null;
        if (control is { IsDestroyed: false }) control.SetPressed(false);
    }
}
