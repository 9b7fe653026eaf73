namespace Velmora.Engine.Scene;

/// <summary>A running iterator that is resumed once a frame.</summary>
public sealed class FrameTask
{
    // Frame times are single floats, so sixty of them fall a hair short of a second.
    private const double Tolerance = 1e-5;

    private readonly World _world;
    private readonly Stack<IEnumerator> _steps = new();
    private FrameTask? _awaited;
    private long _lastFrame = -1;
    private double _wakeTime;

    internal FrameTask(World world, IEnumerator steps, bool survivesHiding)
    {
        _world = world;
        _steps.Push(steps);
        SurvivesHiding = survivesHiding;
    }

    public bool IsRunning { get; private set; } = true;

    internal bool SurvivesHiding { get; }

    /// <summary>Ends the task, with the iterators nested in it, where it stands.</summary>
    public void Stop() => IsRunning = false;

    internal void Resume()
    {
        if (!IsRunning || _lastFrame == _world.Frame) return;
        if (_world.GameTime + Tolerance < _wakeTime || _awaited is { IsRunning: true }) return;
        _lastFrame = _world.Frame;
        try
        {
            while (IsRunning && Advance()) { }
        }
        catch (Exception error)
        {
            Stop();
            _world.Report(error);
        }
    }

    /// <summary>Lets the iterators of a task that was stopped half-way release what they hold.</summary>
    internal void Unwind()
    {
        while (_steps.TryPop(out var steps))
        {
            if (steps is IDisposable unfinished) _world.Guard(unfinished.Dispose);
        }
    }

    // True when the task can go on within this frame.
    private bool Advance()
    {
        var steps = _steps.Peek();
        if (!steps.MoveNext())
        {
            _steps.Pop();
            if (_steps.Count == 0) Stop();
            return true;
        }
        switch (steps.Current)
        {
            case null:
                return false;
            case Wait wait:
                _wakeTime = _world.GameTime + wait.Seconds;
                return false;
            case FrameTask other:
                _awaited = other;
                return !other.IsRunning;
            case IEnumerator nested:
                _steps.Push(nested);
                return true;
            default:
                throw new InvalidOperationException($"A task cannot wait for a {steps.Current.GetType().Name}.");
        }
    }
}
