namespace Velmora.Engine.Animation;

/// <summary>A named animation of some objects, together with how far it has played.</summary>
public sealed class Clip
{
    /// <summary>Raised when the clip has played to its end; not when it is stopped or set there.</summary>
    public event Action? End;

    public string Name { get; set; } = "";

    /// <summary>In seconds; unless it is given, the time of the last key.</summary>
    public float Length
    {
        get => field > 0 ? field : field = Tracks.Select(track => track.Keys[^1].X).DefaultIfEmpty().Max();
        set;
    }

    public bool Loop { get; set; }

    /// <summary>Whether the clip starts whenever its object is shown.</summary>
    public bool AutoPlay { get; set; }

    public List<Track> Tracks { get; } = [];

    public List<ClipEvent> Events { get; } = [];

    /// <summary>The moment that is shown; setting it poses the objects and calls no events.</summary>
    public float Time
    {
        get;
        set
        {
            field = value;
            foreach (var track in Tracks) track.Apply(track.ValueAt(value));
        }
    }

    internal void RaiseEnd() => End?.Invoke();
}
