using System.Collections.Concurrent;
using Velmora.Engine.Storage;

namespace Velmora.Engine.Scene;

/// <summary>One run of a game: its scene, its clocks and its services, advanced a frame at a time by a host.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? t_current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<Component> _components = [];
    private readonly List<Component> _updating = [];
    private readonly List<FrameTask> _tasks = [];
    private readonly List<SceneObject> _doomed = [];
    private readonly List<Task> _background = [];
    private readonly Dictionary<object, object> _runValues = [];
    private readonly long _startedAt;
    private float _unsteppedTime;
    private bool _hasDeadComponents;

    public World(WorldSettings settings)
    {
        Settings = settings;
        _startedAt = settings.Clock.GetTimestamp();
        Random = settings.Seed is { } seed ? new Random(seed) : new Random();
        MakeCurrent();
        Directory.CreateDirectory(settings.DataFolder);
        Assets = new AssetStore(settings.Content);
        Templates = new TemplateLibrary(path => Assets.Load<TextAsset>(path)?.Text, settings.ScriptAssemblies, settings.StyleSheet);
        Assets.ResourcesChanged += Templates.Forget;
        BundleCache = new BundleCache(Path.Combine(settings.DataFolder, "Bundles"));
        Preferences = new Preferences(Path.Combine(settings.DataFolder, "preferences.json"));
        Input = new InputRouter(this);
        Fonts.WarmUp();
    }

    /// <summary>The world that this thread is running. Other threads keep a reference and <see cref="Post"/> to it.</summary>
    public static World Current => t_current ?? throw new InvalidOperationException("No world is running on this thread.");

    /// <summary>The world that this thread is running, if it runs one.</summary>
    public static World? CurrentOrNull => t_current;

    public WorldSettings Settings { get; }
    public AssetStore Assets { get; }
    public TemplateLibrary Templates { get; }
    public BundleCache BundleCache { get; }
    public Preferences Preferences { get; }
    public InputRouter Input { get; }
    public Mixer Mixer { get; } = new();
    public Random Random { get; }

    public long Frame { get; private set; }
    public float DeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public double RealTime => Settings.Clock.GetElapsedTime(_startedAt).TotalSeconds;
    public bool HasFocus { get; private set; } = true;
    public bool IsQuitting { get; private set; }
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Work that other threads are still doing for the game.</summary>
    public IReadOnlyList<Task> BackgroundWork => _background;

    public bool HasPostedWork => !_posted.IsEmpty;

    internal Transform Top { get; } = new(null!);
    internal List<Camera> Cameras { get; } = [];

    public void MakeCurrent() => t_current = this;

    /// <summary>Runs an action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Lets a host with a stepped clock wait for this work instead of racing it.</summary>
    public T Track<T>(T work) where T : Task
    {
        _background.Add(work);
        return work;
    }

    /// <summary>Does work on another thread and hands the finished task to <paramref name="done"/> in a later frame.</summary>
    public void RunInBackground<T>(Func<Task<T>> work, Action<Task<T>> done) =>
        Track(Task.Run(work).ContinueWith(task => Post(() => done(task)), TaskScheduler.Default));

    public void Step(float deltaTime)
    {
        MakeCurrent();
        Frame++;

        // After the first frame, which is not kept waiting for it.
        if (Frame == 2) RecordJson.PrepareForms();
        DeltaTime = deltaTime;
        GameTime += deltaTime;

        Input.BeginFrame();
        _background.RemoveAll(static work => work.IsCompleted);
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var action); count--) Guard(action);
        for (_unsteppedTime += deltaTime; _unsteppedTime >= Time.FixedStep; _unsteppedTime -= Time.FixedStep) Run(Phase.FixedStep);
        Run(Phase.Update);
        for (var i = 0; i < _tasks.Count; i++) _tasks[i].Resume();
        Run(Phase.LateUpdate);
        Sweep();
        if (!Mixer.HasDevice) Mixer.Skip(deltaTime);
        while (Mixer.TryTakeFailure(out var failure)) Log.Warning(failure);
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        MakeCurrent();
        HasFocus = hasFocus;
        if (!hasFocus) Input.Cancel();
        Broadcast(component => component.OnFocus(hasFocus));
    }

    public void Quit()
    {
        if (IsQuitting) return;
        MakeCurrent();
        IsQuitting = true;
        Broadcast(component => component.OnQuit());
    }

    /// <summary>Every live component of a type, in the order of creation, hidden ones included.</summary>
    public IEnumerable<T> FindAll<T>() => _components.Where(component => !component.IsDestroyed).OfType<T>();

    public SceneObject? FindByTag(string tag) =>
        Top.Descendants().Select(transform => transform.Object).FirstOrDefault(item => item.IsActive && item.Tag == tag);

    /// <summary>Runs game code so that its failure is reported and the frame goes on.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>Ends the run as if the process had ended: nothing in the scene is told, and only resources are released.</summary>
    public void Dispose()
    {
        foreach (var owner in _components.OfType<IDisposable>().ToList()) owner.Dispose();
        Assets.Dispose();
        if (t_current == this) t_current = null;
    }

    internal void Report(Exception error) => Settings.Host.Log(LogLevel.Error, error.ToString(), error);

    internal T RunValue<T>(object key, Func<T> create) where T : class
    {
        if (!_runValues.TryGetValue(key, out var value)) _runValues[key] = value = create();
        return (T)value;
    }

    internal void Register(Component component)
    {
        _components.Add(component);
        if (component.Phases != Phase.None) _updating.Add(component);
    }

    internal void Schedule(FrameTask task) => _tasks.Add(task);

    internal void Doom(SceneObject item) => _doomed.Add(item);

    internal void NoteDeadComponent() => _hasDeadComponents = true;

    private void Run(Phase phase)
    {
        // What is created during a phase joins it in the next frame.
        for (int i = 0, count = _updating.Count; i < count; i++)
        {
            try
            {
                _updating[i].Run(phase);
            }
            catch (Exception error)
            {
                Report(error);
            }
        }
    }

    private void Broadcast(Action<Component> message)
    {
        foreach (var component in _components.ToList().Where(component => component.IsLive)) Guard(() => message(component));
    }

    private void Sweep()
    {
        for (var i = 0; i < _doomed.Count; i++) Guard(_doomed[i].DestroyNow);
        _doomed.Clear();
        for (var i = 0; i < _tasks.Count; i++)
        {
            if (!_tasks[i].IsRunning) _tasks[i].Unwind();
        }
        _tasks.RemoveAll(static task => !task.IsRunning);
        if (!_hasDeadComponents) return;
        _hasDeadComponents = false;
        _components.RemoveAll(static component => component.IsDestroyed);
        _updating.RemoveAll(static component => component.IsDestroyed);
    }
}
