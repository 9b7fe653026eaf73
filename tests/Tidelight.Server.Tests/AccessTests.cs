/*
 * Checks who may call the server, how it answers malformed input, and what its database files hold
 * after a crash or damage. Most tests use the server and signed-in player of PlayerTest; those
 * that need other options or a data folder start a Harbour of their own. The storage tests run
 * servers one after another over the same files or a copy of them, so what the second one sees can
 * only have come from disk.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tidelight.Server.Tests;

public sealed class AccessTests : PlayerTest
{
    /// <summary>
    /// Sent as JSON to auth/link and auth/signin. The test of the stored files searches for the
    /// start of this text, so the two must change together.
    /// </summary>
    private static readonly object Credential = new { provider = "google", credential = "a secret of this device" };

    /// <summary>
    /// A valid token with another player's UUID is Forbidden, whereas a guessed token or none at
    /// all is Unauthorized, even though the UUID exists.
    /// </summary>
    [Fact]
    public void A_caller_reaches_only_its_own_account()
    {
        var other = Harbour.NewPlayer();
        Assert.Equal(HttpStatusCode.Forbidden, Player.Send("user", "10", $"UUID={other.Uid}").Status);
        Assert.Equal(HttpStatusCode.Forbidden, Player.Send("cheat_reset", "", $"UUID={other.Uid}").Status);
        Assert.Equal(HttpStatusCode.Unauthorized, new Player(Harbour, other.Uid, "guessed").Send("user", "10").Status);
        Assert.Equal(HttpStatusCode.Unauthorized, Harbour.Post("functions/user", new { UUID = other.Uid }).Status);
    }

    [Fact]
    public void A_second_sign_in_locks_the_first_out()
    {
        var first = Player.CsrfToken;
        // The argument replaces the token that Send would add, which shows that signing in needs
        // no valid CSRF token. SignIn then stores the new one.
        Player.SignIn("CSRF_TOKEN=anything");
        // Player already holds the new token, so the old one has to be passed explicitly to act as
        // the first client.
        Player.IsRefused(kERROR_DUPLICATE_ACCES, "shop", "1", $"INDEX=501 CSRF_TOKEN={first}");
        Player.Do("shop", "1", "INDEX=501");
    }

    [Fact]
    public void A_banned_player_is_told_so_and_can_do_nothing_else()
    {
        Player.Edit(account => account.Banned = true);
        // SignIn goes through Do, which demands OK and error 0, so the ban is reported as a flag
        // in a successful reply. Other calls get the error code instead.
        Assert.True((bool)Player.SignIn()["BANNED"]!);
        Player.IsRefused(kERROR_BANNED, "shop", "1", "INDEX=501");
    }

    [Fact]
    public void A_linked_credential_finds_the_account_again_and_belongs_to_no_other()
    {
        Assert.Equal(HttpStatusCode.OK, Harbour.Post("auth/link", Credential, Player.Token).Status);
        // The same credential with a second account's token is a conflict, so the first link stays
        // in force for the sign-in below.
        Assert.Equal(HttpStatusCode.Conflict, Harbour.Post("auth/link", Credential, Harbour.NewPlayer().Token).Status);

        // Signing out ends the old token, so the sign-in by credential has to hand out a working
        // one that leads to the same uid.
        Harbour.Post("auth/signout", token: Player.Token);
        Assert.Equal(HttpStatusCode.Unauthorized, Harbour.Post("auth/user", token: Player.Token).Status);
        var token = (string)Harbour.Post("auth/signin", Credential).Body["token"]!;
        Assert.Equal(Player.Uid, (string)Harbour.Post("auth/user", token: token).Body["uid"]!);
    }

    [Fact]
    public void Deleting_an_account_forgets_its_tokens_and_credentials()
    {
        Harbour.Post("auth/link", Credential, Player.Token);
        Player.Do("cheat_reset", "");
        Assert.Equal(HttpStatusCode.Unauthorized, Player.Send("user", "10").Status);
        // The credential still signs in, but to a different uid, because its link went with the
        // deleted account.
        Assert.NotEqual(Player.Uid, (string)Harbour.Post("auth/signin", Credential).Body["uid"]!);
    }

    [Fact]
    public void The_story_cheat_works_only_where_it_is_allowed()
    {
        Assert.Equal(HttpStatusCode.Forbidden, Player.Send("cheat_story", "").Status);

        // The shared server refuses the cheat under the default options, so a second one is
        // started with it switched on.
        using var lenient = new Harbour(options => options with { AllowCheats = true });
        var cheat = lenient.NewPlayer();
        cheat.Do("cheat_story", "");
        Assert.Equal(4, cheat.Story.SCENE_NUMBER);
    }

    [Theory]
    [InlineData("functions/shop", "{", HttpStatusCode.BadRequest)]
    [InlineData("functions/shop", "[1]", HttpStatusCode.BadRequest)]
    [InlineData("functions/shop", """{"UUID":1}""", HttpStatusCode.BadRequest)]
    [InlineData("functions/shop", """{"UUID":null}""", HttpStatusCode.BadRequest)]
    [InlineData("functions/shop", """{"UUID":"\ud800"}""", HttpStatusCode.BadRequest)]
    [InlineData("functions/bank", "{}", HttpStatusCode.NotFound)]
    [InlineData("auth/signin", """{"provider":"google","credential":"short"}""", HttpStatusCode.BadRequest)]
    [InlineData("", "{}", HttpStatusCode.NotFound)]
    public void A_malformed_request_gets_a_client_error(string path, string body, HttpStatusCode status) =>
        Assert.Equal(status, Harbour.Post(path, body, Player.Token).Status);

    /// <summary>
    /// A raw socket is used because HttpClient would not send such requests. The second row's chunk
    /// size has 18 hex digits, 72 bits, which overflows a 64-bit length.
    /// </summary>
    [Theory]
    [InlineData("Host: xn--\r\nContent-Length: 0\r\n\r\n", 200)]
    [InlineData("Host: harbour\r\nTransfer-Encoding: chunked\r\n\r\nffffffffffffffffff\r\n", 400)]
    public void Malformed_HTTP_is_no_fault_of_the_server(string rest, int status)
    {
        using var client = new TcpClient(Harbour.Server.Url.Host, Harbour.Server.Url.Port);
        client.GetStream().Write(Encoding.ASCII.GetBytes("POST /functions/get_server_data HTTP/1.1\r\n" + rest));

        // Reading a single line returns once the status line is in, without waiting for the server
        // to close the connection.
        Assert.StartsWith($"HTTP/1.1 {status}", new StreamReader(client.GetStream()).ReadLine());
    }

    [Fact]
    public void An_oversized_request_is_not_read() =>
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Player.Send("user", "3", "COUPON_CODE=" + new string('x', 20_000)).Status);

    /// <summary>
    /// Sends one odd value for all the listed arguments to each pair of function and API type. A
    /// refusal is fine, but a server failure, an unknown error or a lost session is not.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("NaN")]
    [InlineData("2147483647")]
    [InlineData("-9223372036854775808")]
    public void No_value_makes_an_operation_fail_or_close_the_client(string value)
    {
        // Episode 1000 is finished and 1010 is left running with an inference begun, so the story
        // calls below meet a story in progress.
        Player.Clear(1000);
        Player.Do("story", kAPI_TYPE_STORY_START, "INDEX=1010");
        Player.Do("story", kAPI_TYPE_STORY_INFERENCE_START, "GROUP_CODE=1");
        var keys = "INDEX SELECT_INDEX GROUP_CODE REMAIN_TIME INFERENCE_REMAIN_TIME POS_X POS_Y TYPE ITEM_CODE QTY BOX_INDEX "
            + "SHOP_INDEX MAIL_ID LOCAL_DT COUPON_CODE INVITE_CODE SOCIAL_MEDIA REVISION";
        // For the value NaN this gives "INDEX=NaN SELECT_INDEX=NaN ...". LOCAL_DT is among the
        // keys, so it replaces the valid time that Send fills in.
        var arguments = string.Join(' ', keys.Split(' ').Select(key => $"{key}={value}"));
        // The types are read from the constants by reflection, so a new kAPI_TYPE constant is
        // covered without a change here. It must be a string, or the cast throws.
        var apiTypes = typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.Name.StartsWith("kAPI_TYPE")).Select(field => (string)field.GetValue(null)!).Distinct();

        foreach (var function in "mail dlc_story shop roulette lootbox tutorial story user".Split(' '))
        {
            // False sorts before true, so the finishing call comes last and the other types are
            // tried before it can end the running story.
            foreach (var apiType in apiTypes.OrderBy(type => type == kAPI_TYPE_STORY_FINISH))
            {
                var (status, reply) = Player.Send(function, apiType, arguments);
                Assert.True(status is HttpStatusCode.OK or HttpStatusCode.BadRequest, $"{function} {apiType}: {status}");
                Assert.DoesNotContain((int?)reply["ERROR"], new int?[] { kERROR_UNKNOWN, kERROR_DUPLICATE_ACCES });
                // A reply may carry a new CSRF token, as a sign-in does. Without taking it over,
                // the next call would be refused as a duplicate access.
                Player.CsrfToken = (string?)reply["CSRF_TOKEN"] ?? Player.CsrfToken;
            }
        }
    }

    [Fact]
    public void An_answered_call_is_in_the_files_at_once_and_no_secret_is()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            using var running = new Harbour(options => options with { DataFolder = folder.FullName });
            var player = running.NewPlayer();
            running.Post("auth/link", Credential, player.Token);
            player.Do("shop", "1", "INDEX=501");

            // The files of a server that is still running are what a killed one leaves behind.
            var remains = folder.CreateSubdirectory("remains");
            foreach (var file in folder.GetFiles()) file.CopyTo(Path.Combine(remains.FullName, file.Name));
            // Latin-1 turns every byte into one character, so binary database files can be
            // searched for plain text.
            var stored = string.Concat(remains.GetFiles().Select(file => File.ReadAllText(file.FullName, Encoding.Latin1)));
            Assert.Contains(player.Uid, stored);
            Assert.All([player.Token, player.CsrfToken, "a secret of"], secret => Assert.DoesNotContain(secret, stored));

            using var restarted = new Harbour(options => options with { DataFolder = remains.FullName });
            // A new player has 50 diamonds and item 501 costs 7, which leaves 43. The old token
            // still works, although its plain text is not in the files.
            Assert.Equal(43, (int)new Player(restarted, player.Uid, player.Token).SignIn()["ITEM"]!["108"]!["QTY"]!);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("server.db", "These are not the pages of a database.")]
    [InlineData("server.db", "")]
    [InlineData("server.db-wal", "Nor is this a log of one.")]
    public async Task A_damaged_database_stops_the_start_by_name_and_is_left_alone(string name, string damage)
    {
        var folder = Directory.CreateTempSubdirectory();
        // The first server creates a sound database and is disposed before the file is
        // overwritten.
        using (var first = new Harbour(options => options with { DataFolder = folder.FullName })) first.NewPlayer();
        var path = Path.Combine(folder.FullName, name);
        File.WriteAllText(path, damage);
        using var harbour = new Harbour(options => options with { DataFolder = folder.FullName });

        // Constructing the Harbour does not throw; the failure arrives through the Ready task, and
        // its message must name the damaged file.
        Assert.Contains(path, (await Assert.ThrowsAsync<ServerException>(() => harbour.Server.Ready)).Message);
        Assert.Equal(path, harbour.Server.DamagedFile);
        Assert.Equal(damage, File.ReadAllText(path));
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_page_damaged_while_the_server_runs_fails_the_calls_that_read_it_by_the_file_s_name()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var path = Path.Combine(folder.FullName, "server.db");
            Player player;
            using (var first = new Harbour(options => options with { DataFolder = folder.FullName })) player = first.NewPlayer();
            var faults = new ConcurrentQueue<string>();
            // Log is replaced because faults are expected here: in Harbour's own queue they would
            // fail the check in Post before the status could be looked at.
            using var harbour = new Harbour(options => options with { DataFolder = folder.FullName, Log = faults.Enqueue });
            await harbour.Server.Ready;

            // Another writer makes the server read its pages afresh, and the accounts' first page is no longer one.
            var writer = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
            // Without pooling, disposing the connection really closes it, so no handle stays on
            // the file.
            using (var other = new SqliteConnection(writer.ToString()))
            {
                other.Open();
                var root = (long)new SqliteCommand("SELECT rootpage FROM sqlite_master WHERE name = 'accounts'", other)
                    .ExecuteScalar()!;
                var size = (long)new SqliteCommand("PRAGMA page_size", other).ExecuteScalar()!;
                using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                {
                    // SQLite numbers pages from 1, so with 4096-byte pages root page 3 starts at
                    // byte 8192.
                    file.Position = (root - 1) * size;
                    file.Write(Enumerable.Repeat((byte)0x5a, (int)size).ToArray());
                }
                new SqliteCommand("INSERT INTO installs VALUES ('another device')", other).ExecuteNonQuery();
            }

            var (status, _) = new Player(harbour, player.Uid, player.Token).Send("user", kAPI_TYPE_USER_GET_ALL);
            Assert.Equal(HttpStatusCode.InternalServerError, status);
            Assert.Equal(path, harbour.Server.DamagedFile);
            Assert.Contains(faults, fault => fault.Contains($"The database {path} is damaged"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
