/*
 * Tests the screens, popups, toasts, pools, music and tweens on a stage set up by FrameworkRig.
 * The constructor adds small panels that name the nested screen classes as their scripts, and
 * those classes write down the notifications and back keys they get. A test drives the game by
 * steps, taps and back keys and then compares the recorded calls, the visible texts or the state
 * of an object.
 */
using Velmora.Driver;

namespace Velmora.Tests;

public sealed class ScreenTests : IDisposable
{
    private readonly FrameworkRig _game = new();
    private readonly List<string> _calls = [];

    public ScreenTests()
    {
        _game.AddResource("Low.xml", """<Panel script="LowScreen" depth="10" />""");
        _game.AddResource("High.xml", """<Panel script="HighScreen" depth="20" />""");
        _game.AddResource("Busy.xml", """<Panel script="UIBaseNetworkProgress"><Label bind="m_Root" literal="wait" /></Panel>""");
    }

    /// <summary>
    /// Refresh is 1 here but 0 in LowScreen's kNOTIFY, so the notification arrives as Refresh only
    /// if it is matched by name and not by number.
    /// </summary>
    private enum Foreign { Padding, Refresh }

    private static GameManager Screens => GameManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_screen_is_pushed_once_notified_by_member_name_and_popped()
    {
        Screens.Push<LowScreen>("Low", () => _calls.Add("closed"));
        // The screen is already open, so this push makes no second one and its callback is
        // dropped: only "closed" is recorded at the end.
        Screens.Push<LowScreen>("Low", () => _calls.Add("second"));
        var screen = Assert.Single(_game.World.FindAll<LowScreen>());

        Screens.Notify<LowScreen>(Foreign.Refresh);
        Screens.Pop(screen);
        // Popping and notifying a screen that is gone do nothing, so neither list grows a second
        // entry.
        Screens.Pop<LowScreen>();
        Screens.Notify<LowScreen>(Foreign.Refresh);
        _game.Step();

        Assert.Equal(["Refresh"], screen.Calls);
        Assert.Equal(["closed"], _calls);
        Assert.True(screen.IsDestroyed);
    }

    [Fact]
    public void The_back_key_goes_to_the_oldest_popup_then_to_the_top_screen_and_never_past_the_overlay()
    {
        // Pushed first but with depth 20 against 10, so the top screen is decided by depth and not
        // by the order of pushing.
        Screens.Push<HighScreen>(screen => screen.Calls = _calls, "High");
        Screens.Push<LowScreen>(screen => screen.Calls = _calls, "Low");
        Screens.Push<UIBaseNetworkProgress>("Busy");
        PopupManager.Instance.ShowYesNoPopup("first", () => _calls.Add("yes"), () => _calls.Add("no"));
        PopupManager.Instance.ShowPopup("locked", isDontEscapeEvent: true, () => _calls.Add("unlocked"));

        _game.Back();
        // The first back key answered "first" with no. This one reaches "locked", which swallows
        // it, so that popup is still there for the tap on OK.
        _game.Back();
        _game.Tap("OK");
        PacketManager.OnConnect.Raise(true);
        // While the overlay is busy it takes the key and the screens get nothing; once it is idle
        // again, the next key reaches HighScreen.
        _game.Back();
        PacketManager.OnConnect.Raise(false);
        _game.Back();
        Screens.Hide<HighScreen>();
        _game.Back();

        Assert.Equal(["no", "unlocked", "back HighScreen", "back LowScreen"], _calls);
    }

    [Fact]
    public void A_popup_may_open_the_next_and_an_exit_runs_after_its_popup_is_gone()
    {
        PopupManager.Instance.ShowPopup("first", false, () =>
            PopupManager.Instance.ShowExitYesNoPopup(0, () => _calls.Add($"popup open: {Screens.IsActivePopup()}")));

        _game.Tap("OK");
        // The second popup was opened from the first one's callback and must survive the first
        // one's closing.
        Assert.Equal(["Cancel", "OK"], _game.Texts);
        _game.Tap("OK");

        // The callback itself asks whether a popup is open, so False proves that the popup was
        // gone before the exit ran.
        Assert.Equal(["popup open: False"], _calls);
    }

    [Fact]
    public void The_overlay_shows_its_content_only_when_the_wait_lasts()
    {
        Screens.Push<UIBaseNetworkProgress>("Busy");
        PacketManager.OnConnect.Raise(true);
        _game.Run(0.1f);
        // Nothing is seen after 0.1 s and the label is there after 0.2 s, so short requests do not
        // make the overlay flicker.
        Assert.False(_game.Sees("wait"));
        _game.Run(0.1f);
        Assert.True(_game.Sees("wait"));
    }

    [Fact]
    public void A_pool_hands_out_clean_objects_and_never_one_twice()
    {
        var pools = PoolManager.Instance;
        pools.Create<LowScreen>("Low", 1);
        var first = pools.Pop<LowScreen>()!;
        (first.Transform.Position, first.Transform.Scale) = (Vector2.One, Vector2.Zero);
        // The same object is handed back twice in one call, yet only one of the next two pops may
        // return it.
        pools.Push(first, first);

        Assert.Same(first, pools.Pop<LowScreen>());
        Assert.NotSame(first, pools.Pop<LowScreen>());
        // Position and scale are back at their defaults, and the object is inactive: whoever pops
        // it has to activate it.
        Assert.Equal((Vector2.Zero, Vector2.One, false), (first.Transform.Position, first.Transform.Scale, first.Object.ActiveSelf));
        pools.Clear();
        Assert.Null(pools.Pop<LowScreen>());
    }

    [Fact]
    public void Toasts_stack_wait_for_their_delay_and_go_by_themselves()
    {
        UIToast.Take()!.Show("late", () => _calls.Add("shown"), delay: 1);
        UIToast.Take()!.Show("soon");
        _game.Run(0.5f);
        Assert.Equal(["soon"], _game.Texts);
        _game.Run(1);
        // At 1.5 s the delayed toast has joined the first; by 4.5 s both have gone without a call
        // to hide them.
        Assert.Equal(["late", "soon"], _game.Texts);
        _game.Run(3);

        Assert.Empty(_game.Texts);
        Assert.Equal(["shown"], _calls);
    }

    [Fact]
    public void Time_away_counts_for_the_tick_only_and_the_music_goes_on_where_it_was()
    {
        var sound = SoundManager.Instance;
        sound.Initialization();
        sound.SetAudioSourceForBGMTag("AudioSourceForBGM");
        sound.SetBGMRootPath("Sounds/BGM/");
        var source = UtilManager.Instance.FindObject<AudioSource>("AudioSourceForBGM")!;
        sound.PlayBGM("TITLE");
        _game.Run(2);

        _game.World.SetFocus(false);
        Assert.False(source.IsPlaying);
        _game.StayAway(TimeSpan.FromSeconds(30));
        sound.CheckPlayBGM("TITLE");

        Assert.True(source.IsPlaying);
        // The music stopped with the focus, so it resumes at 2 s. The tick counts the 30 s away as
        // well and gives 32, while the play time stays at 2.
        Assert.Equal(2, source.Position, 0.05);
        Assert.Equal(32, Screens.GetTick(), 0.05);
        Assert.Equal(2, Screens.GetPlayTime(), 0.05);
    }

    /// <summary>
    /// The stage is 720 by 1280. A screen of 1080 by 2340 is 1560 high at that width: 1560 / 1280 =
    /// 1.21875, and half of the extra 280 is the lift of 140. At 720 by 1600 the result is the
    /// same, so the height taken into account ends at 1560. A width of 900 gives 900 / 720 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1, 1, 0)]
    [InlineData(1080, 2340, 1, 1.21875, 140)]
    [InlineData(720, 1600, 1, 1.21875, 140)]
    [InlineData(900, 1280, 1.25, 1, 0)]
    public void Objects_keep_to_the_edges_of_other_screens(int width, int height, float ratioX, float ratioY, float lift)
    {
        using var game = new FrameworkRig(new DriverOptions { ScreenSize = new Vector2(width, height) });
        var item = game.Build("""<Object style="top"><Component type="FixedRatio" /></Object>""");

        Assert.Equal((new Vector2(ratioX, ratioY), lift), (item.Transform.Scale, item.Transform.Y));
        // The component removes itself once it has placed the object.
        Assert.Empty(item.Components);
    }

    [Theory]
    [InlineData("Once", 1)]
    [InlineData("Loop", 0.25)]
    [InlineData("PingPong", 0.75)]
    public void An_alpha_tween_ends_repeats_or_turns_back(string type, float alpha)
    {
        var item = _game.Build($"""<Widget><Component type="UITweenAlpha" m_Type="{type}" startDelay="0.5" /></Widget>""");
        // After the delay of 0.5 s the tween has run for 1.25 s, a quarter into its second round:
        // Once stays at 1, Loop has started again and is at 0.25, and PingPong is on its way back
        // at 0.75.
        _game.Run(1.75f);
        Assert.Equal(alpha, item.Widget!.Alpha, 0.05);
    }

    private class LowScreen : SLayer
    {
        private enum kNOTIFY { Refresh }

        public List<string> Calls { get; set; } = [];

        public override void Notify(Enum value) => Calls.Add($"{EnumExtension.Parse<kNOTIFY>(value)}");

        /// <summary>
        /// Uses the run-time type, so HighScreen records its own name without overriding anything.
        /// </summary>
        public override void OnEscapeEvent() => Calls.Add($"back {GetType().Name}");
    }

    private sealed class HighScreen : LowScreen;
}
