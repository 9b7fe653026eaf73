using Tidelight.Driver;
using Velmora;
using Velmora.Driver;
using Velmora.StandIns;

namespace Tidelight.Tests;

/// <summary>A player without a plan, on a bad line, against a server that lies, on a device that kills the game now and then.</summary>
/// <remarks>Everything follows from the seed, so a failure can be played again.</remarks>
internal sealed class Shaker : IDisposable
{
    /// <summary>Whether the server also bans the player now and then, and the line answers calls with the ban's error.</summary>
    /// <remarks>The ban is lifted once the player has been told of it. TIDELIGHT_SHAKE_BANS=0 leaves bans out.</remarks>
    public static readonly bool BansPlayer = Environment.GetEnvironmentVariable("TIDELIGHT_SHAKE_BANS") != "0";

    /// <summary>The game errors that the server may answer with, every one that the client knows and some that it shows nothing for.</summary>
    public static readonly int[] GameErrors = [.. typeof(Constants).GetFields()
        .Where(field => field.Name.StartsWith("kERROR_", StringComparison.Ordinal))
        .Select(field => (int)field.GetValue(null)!)
        .Where(error => error != Constants.kERROR_NONE && (error != Constants.kERROR_BANNED || BansPlayer))];

    private const int QuitQuestion = 1800;
    private const int NoServer = 1801;
    private const int Quit = 1802;

    // The buttons of the screens that the back key does not close.
    private static readonly string[] WaysOn = ["guest", "start", "night", "collect", "confirm", "close"];
    private static readonly string[] Words = ["TIDELIGHT1", "ABCDEFGHIJ", "등대 ñ", "[b]{0}%s", " "];
    private static readonly string[] Languages = ["English", "Korean", "Spanish"];

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tidelight-");
    private readonly Dictionary<string, int> _taps = [];
    private readonly List<string> _trail = [];
    private readonly Random _random;
    private readonly GameOptions _device;
    private readonly double _mishapRate;
    private readonly double _readingRate;
    private readonly double _strayingRate;
    private bool _isLineBad;
    private long _frames;

    public Shaker(int seed)
    {
        _random = new Random(seed);
        _mishapRate = OneOf(0.05, 0.2, 0.5);
        _readingRate = OneOf(0.2, 0.5, 0.8);
        _strayingRate = OneOf(0.1, 0.3, 1);
        _device = new GameOptions
        {
            Seed = seed,
            DataFolder = _data.FullName,
            Language = OneOf(Languages),
            ScreenSize = new Vector2(720, OneOf(1280, 1560)),
        };
        Game = Start();
    }

    public GameDriver Game { get; private set; }

    /// <summary>The last things done, each with the screens that it was done to.</summary>
    public string Trail => string.Join('\n', _trail.TakeLast(60));

    public void Shake(int frames)
    {
        _isLineBad = true;
        for (var end = _frames + frames; _frames < end;)
        {
            if (Game.World.IsQuitting || OneIn(250)) KillAndRestart();
            else Act();
            Audit.CheckLog(Game);
            Audit.CheckPlace(Game);
            Audit.CheckHoldings(Game);
        }
        _isLineBad = false;
    }

    /// <summary>Ends the game without a word to it, and starts it again on the same data folder.</summary>
    public void KillAndRestart()
    {
        Note("kill");
        var confirmed = Audit.Confirmed(Game);
        Game.Dispose();
        _device.Clock.Advance(TimeSpan.FromMinutes(OneOf(0, 7, 1500)));
        Game = Start();

        // Without a player to compare, the start-up is shaken too.
        if (confirmed == null) return;
        (var wasLineBad, _isLineBad) = (_isLineBad, false);
        Game.GetToTitle();
        Audit.CheckNothingLost(Game, confirmed);
        _isLineBad = wasLineBad;
    }

    /// <summary>Gets to the lobby as a sensible player would: neither by quitting nor by way of the settings.</summary>
    /// <remarks>An episode is as often read to its end as left, because one that can only be left is stuck too.</remarks>
    public void GoHome()
    {
        var readsOn = OneIn(2);
        for (var round = 0; round < 200; round++)
        {
            Game.RunUntil(() => NetworkManager.Instance.IsIdle, seconds: 60);
            Game.Run(0.3f);
            Audit.CheckLog(Game);
            if (Game.World.IsQuitting) KillAndRestart();
            else if (IsToldBanned()) LiftBanAndRestart();
            else if (IsHome() && !IsBannedUntold()) return;
            else if (IsHome()) Do("home: meet the ban", () => NetworkManager.Instance.ReqReview(() => { }));
            else StepHome(readsOn);
        }
        throw new DriverException($"There is no way out of {Screens()}: {string.Join(" | ", Game.Texts)}");
    }

    public void Dispose()
    {
        Game.Dispose();
        _data.Delete(recursive: true);
    }

    private GameDriver Start()
    {
        var game = GameDriver.Start(_device with { Line = new BadLine { FateOfCall = NextMishap } });
        game.Stepped += () => _frames++;
        game.Backend.Intercept = path => !path.StartsWith("functions/", StringComparison.Ordinal) && NextMishap() != default
            ? Task.FromException<string>(new HttpRequestException(BadLine.Failure))
            : null;
        return game;
    }

    private Mishap NextMishap() => NextMishap("", null);

    private Mishap NextMishap(string function, IReadOnlyDictionary<string, string>? values)
    {
        if (!_isLineBad || _random.NextDouble() > _mishapRate) return default;

        // The longest delay outlasts the game's patience.
        var delay = OneIn(25) ? 16 : OneOf(0, 0.1f, 0.6f, 2, 4);
        var call = $"{function} {values?.GetValueOrDefault("API_TYPE")}";
        var damage = OneOf(Enum.GetValues<ReplyDamage>());
        var (mishap, what) = _random.Next(5) switch
        {
            0 => (new Mishap(LosesRequest: true), "request lost"),
            1 => (new Mishap(LosesAnswer: true), "answer lost"),
            2 when function != "" && OneOf(GameErrors) is var error => (new Mishap(RefusesWith: error), $"refused with {error}"),
            3 when function != "" => (new Mishap(Damages: ReplyDamages.Of(damage, _random.Next())), $"damaged: {damage}"),
            _ => (default, "delayed"),
        };
        mishap = mishap with { Delay = delay };
        if (mishap != default) Note($"{call} {what} by {delay} s");
        return mishap;
    }

    private void Act()
    {
        if (BansPlayer && OneIn(400) && Game.Backend.UserId is { } player)
        {
            Do("banned", () => Game.Server.EditAccount(player, account => account.Banned = true));
            return;
        }

        if (Game.Find<UIScript>() != null && _random.NextDouble() < _readingRate && Game.Story.State != StoryManager.kSTATE.Select &&
            !StoryOverlay.IsShown && Game.OpenSheet == null && Game.Find<UIInference>() == null)
        {
            Do("read", () => TapStory(_random.Next(1, 14)));
            return;
        }

        switch (_random.Next(100))
        {
            case < 58: TapAControl(times: 1); break;
            case < 68: TapAControl(times: 2); break;
            case < 74: Do("tap anywhere", () => Game.TapAt(AnyPoint())); break;
            case < 75: Do("wheel", () => Game.World.Input.Wheel(_random.Next(-9, 10))); break;
            case < 78: Do("drag", () => Game.Drag(AnyPoint(), AnyPoint(), _random.Next(1, 10))); break;
            case < 81: PressAndHold(); break;
            case < 92 when Strays() || GameManager.Instance.GetTopLayer() is not (UIStoryOption or UIMemoryStorageDetail):
                Do("back", Game.Back);
                break;
            case < 92: break;
            case < 94: Do("stay away", () => Game.StayAway(TimeSpan.FromSeconds(OneOf(1, 40, 700, 90_000)))); break;
            case < 95: Do("ads change", () => (Game.Ads.Fails, Game.Ads.FailsToDisplay) = (OneIn(4), OneIn(6))); break;
            default: Do("wait", () => Game.Run(OneIn(20) ? 11 : OneOf(0.5f, 1.6f, 3.2f))); break;
        }
        if (Game.World.Input.Focused != null) Do("type", () => Game.Type(OneOf(Words)));
        if (Game.World.Input.Focused != null && OneIn(3))
            Do("key", () => Game.World.Input.PressKey(OneOf(Key.Backspace, Key.Enter, Key.Paste)));
        if (OneIn(100)) Do("draw", () => Game.Capture(0.1f).Release());
        if (!Game.World.IsQuitting) Game.Step(OneOf(0, 0, 0, 1, 2, 4, 15));
    }

    // The ways out of a story are always at hand, and a player who took them at every chance would see little of it.
    private bool Strays() => _random.NextDouble() < _strayingRate;

    // Of a few controls within reach the least tapped one is taken.
    private void TapAControl(int times)
    {
        var strays = Strays();
        var controls = Game.World.FindAll<Control>().Where(control => control.IsLive).Select(control => control.Object)
            .Where(control => strays || (control.GetInParents<UITopbar>() == null && control.Name != "leave")).ToArray();
        _random.Shuffle(controls);
        var target = controls.Where(IsInReach).Take(OneOf(1, 2, 4)).MinBy(control => _taps.GetValueOrDefault(NameOf(control)));
        if (target == null)
        {
            Game.Step(10);
            return;
        }

        var name = NameOf(target);
        _taps[name] = _taps.GetValueOrDefault(name) + 1;
        Note($"tap {name} x{times}");
        var point = Game.CenterOf(target);
        for (var i = 0; i < times && !Game.World.IsQuitting; i++) Game.TapAt(point);

        if (Game.Find<UIInference>() is { Clues: [_, ..] clues } && OneIn(3))
            Do("tap a clue", () => TapClue(OneOf([.. clues])));

        static string NameOf(SceneObject control) => $"{control.GetInParents<SLayer>()?.GetType().Name}/{control.Name}";
    }

    private bool IsInReach(SceneObject control) =>
        Game.CenterOf(control) is var point && point == Vector2.Clamp(point, Vector2.Zero, _device.ScreenSize) &&
        Game.World.Input.Pick(point).FirstOrDefault()?.Object == control;

    private void PressAndHold()
    {
        var point = AnyPoint();
        Note($"hold {point}");
        Game.Press(point);
        Game.Step(_random.Next(40));
        if (OneIn(2)) Do("back", Game.Back);
        Game.Release(point);
    }

    // A player who is told of a ban can only write to the studio; which, in time, lifts it, and the game is started again.
    private bool IsToldBanned()
    {
        Game.World.MakeCurrent();
        return DataManager.Instance.UserData is { BANNED: true } && Game.Find<UITitle>() != null;
    }

    // A ban that no call has met yet is told by the next one.
    private bool IsBannedUntold()
    {
        var isBanned = false;
        if (BansPlayer && Game.Backend.UserId is { } player) Game.Server.EditAccount(player, account => isBanned = account.Banned);
        return isBanned;
    }

    private void LiftBanAndRestart()
    {
        if (Game.Backend.UserId is { } player) Game.Server.EditAccount(player, account => account.Banned = false);
        Note("ban lifted");
        KillAndRestart();
    }

    private bool IsHome() => Game.OpenSheet == null && !GameManager.Instance.IsActivePopup() &&
        GameManager.Instance.GetTopLayer() is UILobby && Game.CanTap("story");

    private void StepHome(bool readsOn)
    {
        var isAskedToQuit = GameManager.Instance.IsActivePopup() && Game.Sees(TextManager.Instance.GetLocalText(QuitQuestion));
        var button = Array.Find(WaysOn, Game.CanTap);
        // A refused call for the server's data shows its error beside the popup that quits, and the back key goes to the error.
        var quit = TextManager.Instance.GetLocalText(Quit);
        var isCutOff = Game.Sees(TextManager.Instance.GetLocalText(NoServer));
        if (isCutOff && Game.CanTap(quit)) Do("home: quit", () => Game.Tap(quit));
        else if (isAskedToQuit || Game.OpenSheet != null || isCutOff && !GameManager.Instance.IsActivePopup()) Do("home: back", Game.Back);
        else if (GameManager.Instance.IsActivePopup()) Do("home: confirm", Game.Confirm);
        else if (IsReading(readsOn)) Do("home: read", ReadOn);
        else if (button != null && !OneIn(3)) Do($"home: {button}", () => Game.Tap(button));
        else if (Game.Find<UITutorialInput>() != null && !OneIn(3)) Do("home: tutorial", Game.TapTutorialStep);
        else Do("home: back", Game.Back);
    }

    private bool IsReading(bool readsOn) => Game.Story.IsPlay() && GameManager.Instance.GetTopLayer() is var top &&
        (top is UIValidClient || (readsOn && top is UIStoryOption && Game.Find<UIRetryPopup>() == null && Game.Find<UIFavor>() == null));

    private void ReadOn()
    {
        var free = Game.Find<UISelect>()?.Options.FirstOrDefault(option => option.GetData() is { AD: false, PAY.NEED_INDEX: 0 });
        if (free != null) Game.Tap(free.Object);
        else if (Game.CanTap("readDiary")) Game.Tap("readDiary");
        else if (Game.Find<UIInference>()?.Clues.FirstOrDefault(clue => !clue.IsFind) is { } clue) TapClue(clue);
        else TapStory(times: 6);
    }

    private void TapClue(UIInferenceItemSlot clue) =>
        Game.TapPicture(clue.Area.X + clue.Area.WIDTH / 2, clue.Area.Y + clue.Area.HEIGHT / 2);

    private void TapStory(int times)
    {
        for (var i = 0; i < times; i++) Game.TapStory();
    }

    private void Do(string what, Action action)
    {
        Note(what);
        action();
    }

    // Repeats are left out, so that beating on a dead end does not push the way there off the trail.
    private void Note(string what)
    {
        var step = $"{what} on {Screens()}";
        if (!_trail.TakeLast(2).Any(noted => noted.EndsWith(step, StringComparison.Ordinal))) _trail.Add($"{_frames}: {step}");
    }

    private string Screens() => string.Join(' ', Game.World.FindAll<Component>()
        .Where(item => item is SLayer and not (UITopbar or UILobbyBG or UIFloatingMenu) or Sheet && item.Object.IsActive)
        .Where(item => item is not (UIBaseVNLayer or UIStoryShadow) or UISelect or UIInference or UIReward)
        .Select(item => item is UIStoryOption
            ? $"story({Game.Story.GetCurrentDirection()?.INDEX}:{Game.Line})"
            : item is Sheet ? item.Object.Name : item.GetType().Name));

    private Vector2 AnyPoint() => _device.ScreenSize * new Vector2(_random.NextSingle(), _random.NextSingle());

    private bool OneIn(int times) => _random.Next(times) == 0;

    private T OneOf<T>(params ReadOnlySpan<T> choices) => choices[_random.Next(choices.Length)];
}
