namespace Velmora.Engine.Animation;

/// <summary>Plays one of its object's clips at a time.</summary>
public sealed class ClipPlayer : Component
{
    private const float CrossFadeSeconds = 0.3f;

    private readonly List<Clip> _clips = [];
    private Clip? _fadingOut;
    private int _plays;

    public IReadOnlyList<Clip> Clips => _clips;

    public Clip? Playing { get; private set; }

    public bool IsPlaying => Playing != null;

    public void Add(Clip clip) => _clips.Add(clip);

    public Clip? Find(string name)
    {
        foreach (var clip in _clips)
        {
            if (clip.Name == name) return clip;
        }
        return null;
    }

    public bool IsPlayingClip(string name) => Playing?.Name == name;

    /// <summary>Plays a clip from its start: the named one, or the first. False when there is no such clip.</summary>
    public bool Play(string? name = null)
    {
        if ((name == null ? _clips.FirstOrDefault() : Find(name)) is not { } clip) return false;
        (Playing, _fadingOut) = (clip, null);
        _plays++;
        clip.Time = 0;
        return true;
    }

    /// <summary>Plays a clip, blending into it from the one that is playing where both move the same thing.</summary>
    public bool CrossFade(string name)
    {
        var previous = Playing;
        if (!Play(name)) return false;
        if (previous != Playing) _fadingOut = previous;
        return true;
    }

    public void Stop() => Playing = null;

    /// <summary>Shows a clip's last frame and ends it there, without its events.</summary>
    public void JumpToEnd(string name)
    {
        if (Find(name) is not { } clip) return;
        if (Playing == clip) Stop();
        clip.Time = clip.Length;
    }

    protected override void OnEnable()
    {
        if (_clips.Find(clip => clip.AutoPlay) is { } clip) Play(clip.Name);
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate()
    {
        if (Playing is not { } clip) return;
        var (from, to, play) = (clip.Time, clip.Time + Time.Delta, _plays);
        var isOver = to >= clip.Length;
        clip.Time = clip.Loop && clip.Length > 0 ? to % clip.Length : MathF.Min(to, clip.Length);
        if (_fadingOut != null) Blend(clip, _fadingOut, isOver ? 1 : to / CrossFadeSeconds);
        if (isOver && !clip.Loop) Stop();

        // An event may start another clip or destroy the object, which ends this play.
        foreach (var moment in clip.Events)
        {
            var isPassed = moment.Time >= from && (moment.Time < to || isOver);
            var isPassedAnew = isOver && clip.Loop && moment.Time < clip.Time;
            if ((isPassed || isPassedAnew) && play == _plays && !IsDestroyed) moment.Call?.Invoke();
        }
        if (isOver && play == _plays && !IsDestroyed) clip.RaiseEnd();
    }

    private void Blend(Clip clip, Clip previous, float share)
    {
        if (share >= 1)
        {
            _fadingOut = null;
            return;
        }
        foreach (var track in clip.Tracks)
        {
            foreach (var old in previous.Tracks)
            {
                if (old.Target == track.Target && old.Property == track.Property)
                    track.Apply(float.Lerp(old.ValueAt(previous.Time), track.ValueAt(clip.Time), share));
            }
        }
    }
}
