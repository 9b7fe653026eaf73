using System.Runtime.InteropServices;

namespace Velmora.Engine.Animation;

/// <summary>Sends small dots, streaks or sprites out of its rectangle. A pair of numbers is a range to draw from.</summary>
public sealed class Particles : Widget
{
    private const int MaxCount = 600;

    private readonly List<Particle> _particles = [];
    private float _owed;
    private float _age;
    private bool _isEmitting;
    private Area _reach;
    private Vector2 _lastPosition;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at once, each time the system is played.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds of emitting; 0 for no end.</summary>
    public float Duration { get; set; }

    public bool AutoPlay { get; set; } = true;

    /// <summary>Whether it starts as if it had been running for a lifetime.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Whether particles that are under way stay where they are when the system is moved.</summary>
    public bool StaysBehind { get; set; }

    public Vector2 Life { get; set; } = Vector2.One;
    public Vector2 Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Vector2 Direction { get; set; } = new(0, 360);

    public Vector2 Gravity { get; set; }
    public Vector2 Diameter { get; set; } = new(8);

    /// <summary>The diameter at the end of life, as a multiple of the first.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Seconds of its path that a particle drags behind it as a streak.</summary>
    public float Trail { get; set; }

    public Color Paint { get; set; } = Color.White;
    public Color? PaintTo { get; set; }

    /// <summary>What each particle looks like; a dot when there is none.</summary>
    public Texture? Texture { get; set; }

    public bool IsPlaying => _isEmitting || _particles.Count > 0;

    public int Count => _particles.Count;

    internal override Area PaintedArea => _reach;

    public void Play()
    {
        var wasPlaying = IsPlaying;
        FollowMove();
        (_isEmitting, _age) = (Rate > 0, 0);
        for (var i = 0; i < Burst; i++) Emit();
        for (var time = 0f; Prewarm && !wasPlaying && time < Life.Y; time += 0.05f) Advance(0.05f);
        Advance(0);
    }

    /// <summary>Stops emitting; the particles that are under way live on.</summary>
    public void Stop() => _isEmitting = false;

    internal override bool PrepareToDraw()
    {
        FollowMove();
        return _particles.Count > 0;
    }

    internal override bool IsReady => Texture is not { IsDecoded: false };

    internal override void GetReady() => Texture?.StartDecoding();

    internal override void Draw(Painter painter)
    {
        foreach (var particle in _particles)
        {
            var t = particle.Age / particle.Life;
            var color = Color.Lerp(Paint, PaintTo ?? Paint, t) * painter.Tint;
            color = color with { A = color.A * Math.Clamp(MathF.Min(t * 10 + 0.2f, (1 - t) * 3), 0, 1) };
            var (at, diameter) = (particle.Position, particle.Diameter * float.Lerp(1, Growth, t));
            var tail = at - particle.Velocity * Trail;
            if (Texture != null) painter.DrawImage(Texture.Image, Area.Around(at, new Vector2(diameter)), color);
            else if (Trail > 0) painter.Canvas.DrawLine(at.X, -at.Y, tail.X, -tail.Y, painter.Pen(color, diameter));
            else painter.Canvas.DrawCircle(at.X, -at.Y, diameter / 2, painter.Brush(color));
        }
    }

    protected override void OnEnable()
    {
        if (AutoPlay) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        _particles.Clear();
    }

    protected override void OnUpdate()
    {
        if (IsPlaying) Advance(Time.Delta);
    }

    private static float Draw(Vector2 range) => Chance.Between(range.X, range.Y);

    private void FollowMove()
    {
        if (!StaysBehind) return;
        var back = Transform.ToLocal(_lastPosition);
        _lastPosition = Transform.WorldPosition;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles)) particle.Position += back;
        _reach = new Area(_reach.Min + back, _reach.Max + back);
    }

    private void Advance(float seconds)
    {
        _age += seconds;
        if (Duration > 0 && _age > Duration) Stop();
        for (_owed += _isEmitting ? Rate * seconds : 0; _owed >= 1; _owed--) Emit();

        Area? reach = null;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity += Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            var size = new Vector2(particle.Diameter * MathF.Max(1, Growth)) + 2 * Trail * Vector2.Abs(particle.Velocity);
            reach = Area.Around(particle.Position, size).Union(reach);
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
        _reach = reach ?? default;
        Repaint();
    }

    private void Emit()
    {
        if (_particles.Count >= MaxCount) return;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(Direction)));
        var start = new Vector2(Chance.Between(Area.Min.X, Area.Max.X), Chance.Between(Area.Min.Y, Area.Max.Y));
        _particles.Add(new Particle(start, new Vector2(cos, sin) * Draw(Speed), Draw(Diameter), Draw(Life), Age: 0));
    }

    private record struct Particle(Vector2 Position, Vector2 Velocity, float Diameter, float Life, float Age);
}
