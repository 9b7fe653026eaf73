/*
 * Checks how the world runs a scene over time: frame phases, tasks, delayed calls, destruction,
 * failures, picking and clips. Each test builds objects, advances the driver by steps or seconds,
 * and looks at the result. Most record what happened in the shared list _calls, filled by Probe
 * components, callbacks and iterators, so the order of its entries is the order of the calls.
 * xUnit makes a new instance for each test, so the list starts empty.
 */
using Velmora.Driver;

namespace Velmora.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly SceneDriver _game = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order_and_destroys_last()
    {
        var probe = NewProbe();
        // Runs the iterator up to its first yield at once, which is why "first step" comes before
        // anything in the frame.
        probe.StartTask(Steps());
        _game.World.Post(() => _calls.Add("posted"));
        // Destroying waits for the end of the frame, so the probe still gets all its phases.
        probe.Object.Destroy();

        // Exactly one fixed step long, so "fixed" is expected once.
        _game.StepBy(Time.FixedStep);

        Assert.Equal(["first step", "posted", "fixed", "update", "second step", "late", "destroyed"], _calls);

        IEnumerator Steps()
        {
            _calls.Add("first step");
            yield return null;
            _calls.Add("second step");
        }
    }

    [Fact]
    public void Tasks_nest_and_wait_without_losing_frames()
    {
        var probe = new SceneObject("plain").Add<Widget>();
        var other = probe.StartTask(Wait.Until(() => Time.Frame >= 40));
        probe.StartTask(Steps());
        _game.Run(1);

        // The tween of no length costs no frame and does not call back, the wait of half a second
        // takes 30 frames, and the other task ends at frame 40.
        Assert.Equal(["0", "30", "40"], _calls);

        IEnumerator Steps()
        {
            yield return Tween.Over(0, _ => _calls.Add("never"));
            _calls.Add($"{Time.Frame}");
            yield return new Wait(0.5f);
            _calls.Add($"{Time.Frame}");
            yield return other;
            _calls.Add($"{Time.Frame}");
        }
    }

    [Fact]
    public void Hiding_a_parent_stops_tasks_but_not_delayed_calls()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform).Add<Widget>();
        // Can't finish by itself, so only hiding the parent can end it.
        var task = child.StartTask(Wait.Until(() => false));
        child.CallAfter(0.1f, () => _calls.Add("called"));

        parent.SetActive(false);
        _game.Run(0.2f);

        Assert.False(task.IsRunning);
        Assert.Equal(["called"], _calls);
    }

    [Fact]
    public void A_failing_component_is_reported_and_the_frame_goes_on()
    {
        NewProbe().Fails = true;
        NewProbe();

        var failure = Assert.Throws<DriverException>(() => _game.Step());

        Assert.Contains("Probe.OnUpdate", Assert.Single(_game.Host.Errors));
        Assert.Contains("broken", failure.Message);
        // The failing probe adds no "update", but still gets its late update, as does the other
        // one.
        Assert.Equal(["update", "late", "late"], _calls);
    }

    [Fact]
    public void A_component_that_fails_as_it_goes_does_not_keep_its_object_on_the_screen()
    {
        var screen = _game.Build("""<Box size="2000" blocks="true"><Box name="child" size="2000" blocks="true" /></Box>""");
        // Throws from OnDisable, in the middle of its parent's destruction.
        screen.Find("child")!.Add(new Probe(_calls) { FailsToGo = true });

        screen.Destroy();
        Assert.Throws<DriverException>(() => _game.Step());

        Assert.Empty(_game.World.Input.Pick(new Vector2(360, 640)));
        // OnDestroy still runs after OnDisable has thrown.
        Assert.Contains("destroyed", _calls);
    }

    [Fact]
    public void A_stopped_task_releases_what_its_iterators_hold()
    {
        var widget = new SceneObject("plain").Add<Widget>();
        widget.StartTask(Hold("outer", Hold("inner", Wait.Until(() => false))));

        widget.Object.SetActive(false);
        _game.Step();

        // The finally blocks run from the inside out, although neither iterator was ever resumed.
        Assert.Equal(["inner", "outer"], _calls);

        IEnumerator Hold(string name, IEnumerator nested)
        {
            try
            {
                yield return nested;
            }
            finally
            {
                _calls.Add(name);
            }
        }
    }

    [Fact]
    public void A_camera_moves_what_is_seen_and_picked_on_its_own_layers_only()
    {
        var scene = _game.Build("""
            <Object>
              <Camera name="camera" layers="UI" at="100,0" size="0.5" />
              <Box name="moved" at="100,100" size="20" blocks="true" />
              <Box name="steady" layer="Popup" at="0,200" size="20" blocks="true" />
            </Object>
            """);
        // The camera maps the moved box to (100 - 100, 100 - 0) / 0.5 = (0, 200) from the middle
        // at (360, 640). The steady one, on another layer, lies at (0, 200) without it, so both
        // meet here.
        var point = new Vector2(360, 840);

        Assert.Equal(["steady", "moved"], _game.World.Input.Pick(point).Select(hit => hit.Object.Name));
        Assert.Equal("moved", Assert.Single(scene.Find("camera")!.Get<Camera>()!.Pick(point)).Object.Name);
    }

    [Fact]
    public void A_clip_calls_its_events_once_and_a_jump_to_its_end_calls_none()
    {
        var box = new SceneObject("box").Add<Box>();
        var clip = new Clip { Name = "Slide", Tracks = { new Track { Target = box.Object, Keys = [new(0, 0), new(1, 100)] } } };
        clip.Events.Add(new ClipEvent { Time = 0.5f, Call = () => _calls.Add("middle") });
        clip.End += () => _calls.Add("end");
        var player = box.Object.Add<ClipPlayer>();
        player.Add(clip);

        player.Play("Slide");
        _game.Run(0.25f);
        // A quarter of the way from 0 to 100.
        Assert.Equal(25, box.Transform.X, 0.1);
        _game.Run(2);
        player.Play("Slide");
        // Sets the final position without calling "middle" or "end" a second time.
        player.JumpToEnd("Slide");
        _game.Run(2);

        Assert.Equal(["middle", "end"], _calls);
        Assert.Equal(100, box.Transform.X);
    }

    [Fact]
    public void A_looping_clip_calls_an_event_at_its_start_in_every_round()
    {
        var player = new SceneObject("box").Add<ClipPlayer>();
        player.Add(new Clip { Length = 1, Loop = true, Events = { new ClipEvent { Call = () => _calls.Add("start") } } });

        player.Play();
        // Nine steps of 0.3 make 2.7 seconds, so rounds start at 0, 1 and 2. The later two starts
        // fall between steps and must still be noticed.
        for (var i = 0; i < 9; i++) _game.StepBy(0.3f);

        Assert.Equal(3, _calls.Count);
    }

    private Probe NewProbe() => new SceneObject("probe").Add(new Probe(_calls));

    /// <summary>
    /// Writes each phase it is given to the list of the test, and can be told to throw in its
    /// update or as it is disabled.
    /// </summary>
    private sealed class Probe(List<string> calls) : Component
    {
        public bool Fails { get; set; }

        public bool FailsToGo { get; init; }

        protected override void OnDisable()
        {
            if (FailsToGo) throw new InvalidOperationException("broken");
        }

        protected override void OnFixedStep() => calls.Add("fixed");

        /// <summary>
        /// The throw comes while the argument is worked out, so a failing update adds nothing to
        /// the list.
        /// </summary>
        protected override void OnUpdate() => calls.Add(Fails ? throw new InvalidOperationException("broken") : "update");

        protected override void OnLateUpdate() => calls.Add("late");

        protected override void OnDestroy() => calls.Add("destroyed");
    }
}
