using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Velmora.Driver;

/// <summary>Runs a world without a window on a stepped clock, and acts on it only as a player could.</summary>
/// <remarks>An exception inside the game is thrown from the step in which it happened.</remarks>
public class SceneDriver : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo? _ownFolder;
    private readonly SceneWalk _walk = new();

    /// <param name="options">The device.</param>
    /// <param name="configure">Adds an application's scripts and services to the settings.</param>
    public SceneDriver(DriverOptions? options = null, Func<WorldSettings, WorldSettings>? configure = null)
    {
        options ??= new DriverOptions();
        Clock = options.Clock;
        var folder = options.DataFolder ?? (_ownFolder = Directory.CreateTempSubdirectory("tidelight-")).FullName;
        var settings = new WorldSettings(Host, options.Content ?? ContentFolder.Locate(), folder)
        {
            Clock = Clock,
            Seed = options.Seed,
            ScreenSize = options.ScreenSize,
            Language = options.Language,
        };
        World = new World(configure?.Invoke(settings) ?? settings);
        Pointer = new DevicePointer(options.ScreenSize) { Device = options.WindowSize };
        World.Mixer.Started += clip => Sounds.Add(clip.Name);
    }

    /// <summary>Raised before every frame, once other threads have been waited for.</summary>
    public event Action? Stepping;

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    /// <summary>Raised at every tap, before it is given to the game.</summary>
    public event Action? Tapping;

    public World World { get; }

    public RecordingHost Host { get; } = new();

    public FakeTimeProvider Clock { get; }

    /// <summary>The mouse of the window: every tap, press and drag is given to it in the window's pixels.</summary>
    public DevicePointer Pointer { get; }

    /// <summary>The names of the sounds that have started, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Whether each frame first waits for other threads, so that every answer takes one frame on any machine.</summary>
    public bool WaitsForBackground { get; set; } = true;

    /// <summary>The labels that are shown, back to front; covered ones included.</summary>
    public List<Label> Labels =>
    [
        .. Shown()
            .Where(item => item.Object.Widget is Label { Enabled: true, Text.Length: > 0 } label && item.Alpha * label.Alpha > 0.01f)
            .Select(item => (Label)item.Object.Widget!),
    ];

    public List<string> Texts => Labels.ConvertAll(label => label.PlainText);

    public bool Sees(string text) => Texts.Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>The newest shown component of a type, or none.</summary>
    public T? Find<T>() where T : Component => World.FindAll<T>().LastOrDefault(component => component.Object.IsActive);

    public T Get<T>() where T : Component => Find<T>() ?? throw Stuck($"No {typeof(T).Name} is shown.");

    public void AddResource(string file, string text) => World.Assets.AddResource(file, Encoding.UTF8.GetBytes(text));

    /// <summary>Makes the objects of a template that is given as text.</summary>
    public SceneObject Build(string xml, Transform? parent = null)
    {
        var path = $"Fixture-{Guid.NewGuid():N}";
        AddResource(path + ".xml", xml);
        return World.Templates.Find(path)!.Instantiate(parent);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) StepBy(FrameTime);
    }

    /// <summary>Runs one frame of any length.</summary>
    public void StepBy(float seconds)
    {
        if (WaitsForBackground && World.BackgroundWork.Count > 0 &&
            Task.WaitAny([Task.WhenAll(World.BackgroundWork)], BackgroundPatience) < 0)
            throw Stuck("Work on another thread does not end.");
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Stepping?.Invoke();
        World.Step(seconds);
        Stepped?.Invoke();
        ThrowFailure();
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    public void RunUntil(Func<bool> condition, float seconds = 30)
    {
        World.MakeCurrent();
        for (var frames = seconds / FrameTime; !condition(); frames--)
        {
            if (frames <= 0) throw Stuck($"What was waited for has not happened after {seconds} s.");
            Step();
        }
    }

    /// <summary>Runs until nothing has been asked of another thread for a quarter of a second, which short animations outlast.</summary>
    public void RunUntilIdle()
    {
        var quietFrames = 0;
        RunUntil(() => (quietFrames = World.BackgroundWork.Count > 0 || World.HasPostedWork ? 0 : quietFrames + 1) > 15);
    }

    /// <summary>Leaves the window for a while, during which no frames run, and comes back.</summary>
    public void StayAway(TimeSpan time)
    {
        World.SetFocus(false);
        Clock.Advance(time);
        World.SetFocus(true);
        Step();
    }

    /// <summary>Taps the control that shows this text, or else the one of this name, scrolling to it where needed.</summary>
    public void Tap(string textOrName)
    {
        var candidates = Candidates(textOrName);
        if (candidates.Count == 0) throw Stuck($"No control shows or is named \"{textOrName}\".");
        Tap(candidates.Find(IsReachable) ?? candidates[0]);
    }

    /// <summary>Taps the middle of an object's control as it is drawn; it must be wired, and nothing may cover it.</summary>
    public void Tap(SceneObject target)
    {
        var control = ControlOf(target) ?? target.GetInChildren<Control>().FirstOrDefault(child => child.IsLive) ??
            throw Stuck($"{target} has no control.");
        ScrollTo(control.Object);
        if (!control.IsLive || !control.IsWired) throw Stuck($"{control.Object} is hidden, disabled or wired to nothing.");
        var point = DrawnCenterOf(control.Object);
        var top = World.Input.Pick(point).FirstOrDefault()?.Object;
        if (top != control.Object) throw Stuck($"{control.Object} is covered by {top?.ToString() ?? "the edge of its view"}.");
        TapAt(point);
    }

    public bool CanTap(string textOrName) => Candidates(textOrName).Exists(IsReachable);

    /// <summary>Taps a point of the screen, counted from the bottom left, at the window's pixel that shows it.</summary>
    public void TapAt(Vector2 point)
    {
        Tapping?.Invoke();
        Press(point);
        Release(point);
    }

    public void Press(Vector2 point) => Send(input => Pointer.Press(input, Pointer.Fit.ToDevice(point)));

    public void Release(Vector2 point) => Send(input => Pointer.Release(input, Pointer.Fit.ToDevice(point)));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++) Send(input => Pointer.Move(input, Pointer.Fit.ToDevice(Vector2.Lerp(from, to, i / (float)frames))));
        Release(to);
    }

    /// <summary>Presses and releases a pixel of the window, counted from the top left, as a mouse does.</summary>
    public void ClickAt(Vector2 pixel)
    {
        Send(input => Pointer.Press(input, pixel));
        Send(input => Pointer.Release(input, pixel));
    }

    public void Back() => Send(input => input.PressKey(Key.Back));

    public void Type(string text) => Send(input => input.Type(text));

    /// <summary>The middle of what a player sees of an object: its widget, or else its collider.</summary>
    public Vector2 DrawnCenterOf(SceneObject item) => Vector2.Transform(
        item.Widget is { Area.IsEmpty: false } widget ? widget.Area.Center : item.Get<Collider>()?.Area.Center ?? Vector2.Zero,
        item.Transform.LocalToWorld * Camera.ViewOf(World, item.Layer));

    /// <summary>The point of the screen at the middle of an object's collider or widget.</summary>
    public Vector2 CenterOf(SceneObject item) => Vector2.Transform(
        item.Get<Collider>()?.Area.Center ?? item.Widget?.Area.Center ?? Vector2.Zero,
        item.Transform.LocalToWorld * Camera.ViewOf(World, item.Layer));

    public Texture Capture(float scale = 1)
    {
        World.MakeCurrent();
        var picture = Renderer.Capture(World, scale);
        ThrowFailure();
        return picture;
    }

    public void SaveShot(string path, float scale = 1)
    {
        var picture = Capture(scale);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
        picture.Release();
    }

    public virtual void Dispose()
    {
        World.Dispose();
        _ownFolder?.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected DriverException Stuck(string problem) => new(
        $"{problem}\nOn the screen: {string.Join(" | ", Texts)}\n" +
        $"Logged: {string.Join("\n", Host.Warnings.Concat(Host.Errors).TakeLast(5))}");

    private static Control? ControlOf(SceneObject item) => item.GetInParents<Control>();

    private List<SceneItem> Shown()
    {
        World.MakeCurrent();
        return _walk.Collect(World);
    }

    // Topmost first; exact texts, then names, then texts that merely contain it.
    private List<SceneObject> Candidates(string text)
    {
        var labels = Enumerable.Reverse(Labels).ToList();
        var named = Enumerable.Reverse(Shown()).Select(item => item.Object).Where(item => item.Name == text).ToList();
        return
        [
            .. labels.Where(label => label.PlainText == text).Select(label => label.Object)
                .Concat(named)
                .Concat(labels.Where(label => label.PlainText.Contains(text, StringComparison.Ordinal)).Select(label => label.Object))
                .Select(item => ControlOf(item)?.Object).OfType<SceneObject>(),
        ];
    }

    private bool IsReachable(SceneObject control) => World.Input.Pick(CenterOf(control)).FirstOrDefault()?.Object == control;

    private void ScrollTo(SceneObject item)
    {
        if (IsReachable(item) || item.GetInParents<ScrollView>() is not { } view) return;
        var distance = view.Area.Center - view.Transform.ToLocal(item.Transform.WorldPosition);
        view.ScrollBy(view.Horizontal ? distance.X : distance.Y);
    }

    private void Send(Action<InputRouter> input)
    {
        input(World.Input);
        Step();
    }

    private void ThrowFailure()
    {
        if (Host.Exceptions.TryDequeue(out var error)) throw new DriverException($"The game failed: {error.Message}", error);
    }
}
