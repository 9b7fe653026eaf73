using Microsoft.Data.Sqlite;
using Tidelight.Driver;
using Tidelight.Server;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Tests;

/// <summary>Each file of the data folder damaged between two starts of the game.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private const string Account = "Services/account-local.json";
    private const string Database = "server/server.db";

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tidelight-");
    private readonly List<string> _asked = [];

    private DriverOptions SameDevice => field ??= new DriverOptions { DataFolder = _data.FullName };

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>The file, what is done to it, and whether the game can go on without the player putting it back.</summary>
    public static TheoryData<string, string, bool> Damages()
    {
        var cases = new TheoryData<string, string, bool>();
        foreach (var damage in new[] { "empty", "truncate", "garbage" })
        {
            cases.Add(Account, damage, true);
            cases.Add(Account + " and its copy", damage, false);
            cases.Add("preferences.json", damage, true);
            cases.Add(Database, damage, false);
        }

        // Whole preferences that hold damaged settings.
        cases.Add("preferences.json", "settings", true);

        // A server that was closed leaves no log, so only one that is there and cannot be one is damage.
        cases.Add(Database + "-wal", "garbage", false);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_named_in_the_window_and_no_account_is_made_or_lost_in_silence(string file, string damage, bool goesOn)
    {
        var (player, holdings) = PlayOnce();
        var originals = Originals(file);
        foreach (var path in originals.Keys) Damage(path, damage);

        // A player who quits to mend the file, and starts again without having done so, is asked again.
        foreach (var start in goesOn ? [1] : new[] { 1, 2 })
        {
            using var game = StartAgain();
            game.StartUpUntil(() => game.Find<UIPopUp>() != null || game.CanTap("Start"));
            Assert.True(game.Sees(Path.GetFileName(originals.Keys.First())), $"Start {start} shows: {string.Join(" | ", game.Texts)}");
            if (goesOn)
            {
                game.Confirm();
                game.GetToTitle();
                Assert.Equal((player, holdings), Holdings(game));
            }
            else
            {
                game.Tap("Quit");
                Assert.True(game.World.IsQuitting);
            }
            Assert.DoesNotContain("auth/guest", _asked);
        }

        // Put back from a copy of the player's own, the file brings back the account as it was.
        foreach (var (path, bytes) in originals) File.WriteAllBytes(path, bytes);
        using var again = StartAgain();
        again.GetToTitle();
        Assert.Equal((player, holdings), Holdings(again));
        Assert.DoesNotContain("auth/guest", _asked);
    }

    [Fact]
    public void A_server_that_does_not_know_the_stored_account_gets_its_token_kept_aside_and_a_new_one_only_when_asked()
    {
        var (player, holdings) = PlayOnce();

        // A server without the player's data, as when its database was replaced by a new one.
        using var stranger = GameServer.Start(new ServerOptions { ContentFolder = ContentFolder.Locate().Root });
        var elsewhere = new GameOptions { DataFolder = _data.FullName, Server = stranger };
        using (var game = GameDriver.Start(elsewhere, Watch))
        {
            game.StartUpUntil(() => game.Find<UIPopUp>() != null || game.CanTap("Start"));
            Assert.True(game.Sees("account-local.json"));
            game.Tap("Quit");
        }

        // Started again as it was, it asks again.
        using (var game = GameDriver.Start(elsewhere, Watch))
        {
            game.StartUpUntil(() => game.Find<UIPopUp>() != null || game.CanTap("Start"));
            Assert.True(game.Sees("account-local.json"));
            Assert.DoesNotContain("auth/guest", _asked);
            var kept = _data.GetFiles("account-local.json.refused-*", SearchOption.AllDirectories).First(each => each.Extension != ".bak");

            game.Tap("New account");
            game.GetToTitle();
            Assert.Contains("auth/guest", _asked);
            Assert.NotEqual(player, FirebaseManager.Instance.GetUUID());

            // The old token is the way back to the account, once the server's data is.
            kept.MoveTo(Path.Combine(_data.FullName, Account), overwrite: true);
        }

        using var again = StartAgain();
        again.GetToTitle();
        Assert.Equal((player, holdings), Holdings(again));
    }

    [Fact]
    public void A_page_damaged_while_the_game_runs_is_named_in_the_window_and_not_taken_for_the_connection()
    {
        using var game = GameDriver.StartedInLobby(options: SameDevice);
        var path = Path.Combine(_data.FullName, Database);

        // Once the log is in the file, another writer makes the server read its pages afresh, and the accounts' first is none.
        using (var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            other.Open();
            var page = Ask<long>(other, "SELECT rootpage FROM sqlite_master WHERE name = 'accounts'");
            var size = Ask<long>(other, "PRAGMA page_size");
            Ask<long>(other, "PRAGMA wal_checkpoint(TRUNCATE)");
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                file.Position = (page - 1) * size;
                file.Write(Enumerable.Repeat((byte)0x5a, (int)size).ToArray());
            }
            Ask<long>(other, "INSERT INTO installs VALUES ('another device') RETURNING 0");
        }

        game.World.MakeCurrent();
        NetworkManager.Instance.ReqAttendance(isAd: false, callback: null);
        game.RunUntilIdle();
        Assert.True(game.Sees(path), $"Shown: {string.Join(" | ", game.Texts)}");
        Assert.False(game.Sees("Check your connection"));
        game.Tap("Quit");
        Assert.True(game.World.IsQuitting);
    }

    private static T Ask<T>(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return (T)command.ExecuteScalar()!;
    }

    private void Watch(GameDriver game) => game.Backend.Intercept = path =>
    {
        _asked.Add(path);
        return null;
    };

    private GameDriver StartAgain() => GameDriver.Start(SameDevice, game =>
    {
        game.SkipPrologue();
        Watch(game);
    });

    private (string Player, (int, int) Holdings) PlayOnce()
    {
        using var game = GameDriver.StartedInLobby(account => account.Holding(kITEM.Diamond, 777), SameDevice);
        game.RunUntilIdle();
        return Holdings(game);
    }

    private static (string, (int, int)) Holdings(GameDriver game) =>
        (FirebaseManager.Instance.GetUUID(), (game.Diamonds, game.Energy));

    private Dictionary<string, byte[]> Originals(string file)
    {
        var path = Path.Combine(_data.FullName, file.Replace(" and its copy", ""));
        string[] paths = file.EndsWith(" and its copy", StringComparison.Ordinal) ? [path, path + ".bak"] : [path];
        return paths.ToDictionary(each => each, each => File.Exists(each) ? File.ReadAllBytes(each) : []);
    }

    private static void Damage(string path, string damage)
    {
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : new byte[4096];
        switch (damage)
        {
            case "empty": bytes = []; break;
            case "truncate": bytes = bytes[..(bytes.Length / 2)]; break;
            case "settings": bytes = """{"ConfigData":"{\"LOGIN_TYPE\":"}"""u8.ToArray(); break;
            default: new Random(path.Length).NextBytes(bytes.AsSpan(0, Math.Max(1, bytes.Length / 2))); break;
        }
        File.WriteAllBytes(path, bytes);
    }
}
