using System.Collections.Concurrent;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Scene;

/// <summary>A piece of behaviour or looks that lives on a scene object.</summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, Phase> PhasesByType = new();

    private List<FrameTask>? _tasks;
    private bool _isCreated;
    private bool _isStarted;

    public SceneObject Object { get; private set; } = null!;

    public Transform Transform => Object.Transform;

    /// <summary>A disabled component gets no updates; its running tasks go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLiveness();
        }
    } = true;

    /// <summary>Whether the component is enabled and its object is active with all its parents.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal Phase Phases { get; private set; }

    /// <summary>Starts a per-frame task; its first step runs at once. It stops when the object is hidden or destroyed.</summary>
    /// <remarks>The iterator yields null for a frame, a <see cref="Wait"/>, a task to wait for, or an iterator to run.</remarks>
    public FrameTask StartTask(IEnumerator steps) => Start(steps, survivesHiding: false);

    /// <summary>Runs an action after a while, even if the object is hidden by then.</summary>
    public FrameTask CallAfter(float seconds, Action action)
    {
        return Start(Steps(), survivesHiding: true);

        IEnumerator Steps()
        {
            yield return new Wait(seconds);
            action();
        }
    }

    public void StopAllTasks() => StopTasks(onlyIfBoundToShowing: false);

    /// <summary>Removes this component from its object at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        RefreshLiveness();
        StopAllTasks();
        Object.Detach(this);
        if (_isCreated) Tell(static self => self.OnDestroy());
    }

    /// <summary>Called once, shown or not, when the component and everything else in its template has been set up.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Called once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool hasFocus) { }

    protected internal virtual void OnQuit() { }

    internal void Attach(SceneObject owner)
    {
        Object = owner;
        Phases = PhasesByType.GetOrAdd(GetType(), FindPhases);
    }

    internal void Create()
    {
        if (_isCreated || IsDestroyed) return;
        _isCreated = true;
        Object.World.Register(this);
        OnCreate();
        RefreshLiveness();
    }

    internal void Run(Phase phase)
    {
        if (!IsLive) return;
        if (!_isStarted)
        {
            _isStarted = true;
            OnStart();
        }
        if (!IsLive || (Phases & phase) == 0) return;
        if (phase == Phase.Update) OnUpdate();
        else if (phase == Phase.LateUpdate) OnLateUpdate();
        else OnFixedStep();
    }

    internal void RefreshLiveness()
    {
        if (!_isCreated) return;
        if (!Object.IsActive) StopTasks(onlyIfBoundToShowing: true);
        var isLive = Enabled && !IsDestroyed && Object.IsActive;
        if (isLive == IsLive) return;
        IsLive = isLive;
        Tell(isLive ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    private static Phase FindPhases(Type type)
    {
        return (Overrides(nameof(OnFixedStep)) ? Phase.FixedStep : 0) |
            (Overrides(nameof(OnUpdate)) || Overrides(nameof(OnStart)) ? Phase.Update : 0) |
            (Overrides(nameof(OnLateUpdate)) ? Phase.LateUpdate : 0);

        // Read with the rest of the class's members, which its template reads anyway: asked for by name, a class's methods
        // cost the first frame of a large screen several milliseconds.
        bool Overrides(string name) => Members.DeclaresMethodBelow(type, typeof(Component), name);
    }

    // A failure must not leave the rest of the tree half hidden or half destroyed, and still in the pointer's way.
    private void Tell(Action<Component> message)
    {
        try
        {
            message(this);
        }
        catch (Exception error)
        {
            Object.World.Report(error);
        }
    }

    private FrameTask Start(IEnumerator steps, bool survivesHiding)
    {
        var task = new FrameTask(Object.World, steps, survivesHiding);
        if (IsDestroyed || !(survivesHiding || Object.IsActive))
        {
            Log.Warning($"{GetType().Name} cannot start a task while \"{Object.Name}\" is hidden or destroyed.");
            task.Stop();
            return task;
        }
        (_tasks ??= []).RemoveAll(static earlier => !earlier.IsRunning);
        _tasks.Add(task);
        Object.World.Schedule(task);
        task.Resume();
        return task;
    }

    private void StopTasks(bool onlyIfBoundToShowing)
    {
        if (_tasks == null) return;
        foreach (var task in _tasks)
        {
            if (!(onlyIfBoundToShowing && task.SurvivesHiding)) task.Stop();
        }
    }
}
