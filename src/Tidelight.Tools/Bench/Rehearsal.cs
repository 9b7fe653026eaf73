using Microsoft.Extensions.Time.Testing;
using Tidelight.Driver;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Tools.Bench;

/// <summary>A windowless run that leaves a returning player in a data folder, and notes where that player has to tap.</summary>
/// <remarks>Taps are shares of the screen from its top left; none stands for the back key.</remarks>
internal sealed class Rehearsal
{
    private const int Episode = Constants.kSTORY_PROLOGUE_INDEX;
    private const int DiaryPage = 401;

    public Rehearsal(string dataFolder)
    {
        // The real run must find nothing that is dated after its own start.
        var options = new DriverOptions { DataFolder = dataFolder, Clock = new FakeTimeProvider(DateTimeOffset.UtcNow.AddMinutes(-5)) };

        // With the episode's diary page in hand and the day's reward collected, every reading is like every other.
        using (var first = GameDriver.AtTitle(account => account.AtScene(1).Settled().Holding(DiaryPage, 1), options))
        {
            first.Tap("start");
            first.CloseLobbyOffers();
        }

        using var game = GameDriver.Start(options);
        game.RunUntil(() => game.Find<UILogo>() != null);
        LogoSeconds = game.Get<UILogo>().Object.Get<ClipPlayer>()!.Clips[0].Length;
        ToLobby = Record(game, game.GetToLobby);
        ToEpisode = Record(game, () => OpenEpisode(game));
        Read(game);
        BackToLobby = Record(game, game.CloseLobbyOffers);
    }

    public float LogoSeconds { get; }

    public List<Vector2?> ToLobby { get; }

    public List<Vector2?> ToEpisode { get; }

    public List<Vector2?> BackToLobby { get; }

    /// <summary>How many lines a reading shows.</summary>
    public int Lines { get; private set; }

    /// <summary>Where the episode's one choice has an option, so that tapping there alone leads back to the lobby.</summary>
    public Vector2 OnTheStory { get; private set; }

    private static Vector2 ShareOf(SceneDriver game, Vector2 point) =>
        new Vector2(point.X, game.World.Settings.ScreenSize.Y - point.Y) / game.World.Settings.ScreenSize;

    private static List<Vector2?> Record(SceneDriver game, Action play)
    {
        var taps = new List<Vector2?>();
        game.Stepped += Note;
        play();
        game.Stepped -= Note;
        return taps;

        void Note()
        {
            if (game.World.Input.WasPressed) taps.Add(ShareOf(game, game.World.Input.Position));
            if (game.World.Input.WasBackPressed) taps.Add(null);
        }
    }

    private static void OpenEpisode(GameDriver game)
    {
        game.Tap("story");
        game.RunUntilIdle();
        game.StartEpisode(Episode);
    }

    private void Read(GameDriver game)
    {
        var lines = new HashSet<int>();
        game.Stepped += () => lines.Add(game.Line);
        game.ReadOn();
        game.RunUntilIdle();
        OnTheStory = ShareOf(game, game.CenterOf(game.Get<UISelect>().Options.Last().Object));
        game.Choose(game.Options[^1]);
        game.FinishEpisode();
        Lines = lines.Count(line => line > 0);
    }
}
