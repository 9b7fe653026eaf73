/*
 * Runs the publishing commands in process against a game server and an S3-like store on loopback,
 * then checks what the server, the store or the game sees afterwards. Commands go through Run,
 * which parses a command line, requires exit code 0 and returns the printed text, while a refusal
 * arrives as a ToolException. Each test case starts its own server and store, and Dispose stops
 * both before it deletes the folder.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Amazon.S3;
using Tidelight.Driver;
using Tidelight.Server;
using Tidelight.Tools.Publishing;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Tools.Tests;

public sealed class PublishingTests : IDisposable
{
    private const string Key = "the-admin-key";

    private readonly GameServer _server = GameServer.Start(new ServerOptions { ContentFolder = Workspace.Built, AdminKey = Key });
    private readonly StandInStore _store = new();
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("publishing-");

    public void Dispose()
    {
        _server.Dispose();
        _store.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void Raising_the_essential_version_makes_the_client_ask_for_an_update()
    {
        var file = RaisedRecord();
        var refusal = Assert.Throws<ToolException>(() => Run($"platform upload {file} --server {_server.Url}"));
        Assert.Contains("AOS ESSENTIAL_VERSION : 61", refusal.Message);

        Run($"platform upload {file} --force --server {_server.Url}");

        using var game = GameDriver.Start(new GameOptions { Server = _server }, game => game.SkipPrologue());
        // The record now demands one version more than the client's Constants.kVERSION, so
        // start-up stops at a popup, and confirming it opens the store page.
        game.StartUpUntil(() => GameManager.Instance.IsActivePopup());
        game.Confirm();
        Assert.Equal([$"{_server.Url}store"], game.Host.OpenedLinks);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("a-wrong-key")]
    public void Without_the_key_nothing_changes(string? key)
    {
        var before = Run($"platform show --server {_server.Url}") + Run($"tables check --version 1 --server {_server.Url}");

        // The list includes "platform show", so reading the record needs the key as well. The
        // error text must not repeat the key that was given.
        foreach (var command in new[] { $"platform upload {RaisedRecord()} --force", "tables upload --version 1", "platform show" })
            Assert.DoesNotContain("a-wrong-key", Assert.Throws<ToolException>(() => Run($"{command} --server {_server.Url}", key)).Message);

        Assert.Equal(before, Run($"platform show --server {_server.Url}") + Run($"tables check --version 1 --server {_server.Url}"));
    }

    [Fact]
    public void Tables_are_taken_whole_or_not_at_all()
    {
        Run($"tables upload --version 1 --server {_server.Url}");
        var uploaded = Run($"tables check --version 1 --server {_server.Url}");
        Assert.Contains("\"STORY/", uploaded);

        // COUPON is valid and VALUE breaks off inside a record. If tables were taken one at a
        // time, COUPON could change before VALUE fails, and the two listings would differ.
        Write("COUPON.json", "[]");
        Write("VALUE.json", """[{"INDEX":""");
        var refusal = Assert.Throws<ToolException>(() => Run($"tables upload --version 1 --dir {_folder} --server {_server.Url}"));

        Assert.Contains("VALUE", refusal.Message);
        Assert.Equal(uploaded, Run($"tables check --version 1 --server {_server.Url}"));
    }

    [Fact]
    public void Uploaded_bundles_are_downloaded_and_loaded_by_the_game()
    {
        Assert.Contains("[1/", Run("bundles upload --bucket content --version 7"));

        using var game = new SceneDriver();
        var (bundles, results) = (BundleManager.Instance, new List<BundleManager.kRESULT_TYPE>());
        // The version and bucket have to match the upload above. The store answers a download only
        // for objects stored as public-read, so this also tests the access that the upload sets.
        bundles.Initialization(7, isServer: true, $"{_store.Url}/{StandInStore.Bucket}");
        // The list, the download and the load build on one another, so each has to finish before
        // the next is asked for.
        bundles.ReqBundleData("BundleData.json", onlyNonCacheBundle: false, results.Add);
        game.RunUntilIdle();
        bundles.ReqBundleDownload(null);
        game.RunUntilIdle();
        bundles.ReqBundleLoad(null);
        game.RunUntilIdle();

        Assert.Equal([BundleManager.kRESULT_TYPE.NeedToAll, BundleManager.kRESULT_TYPE.ProceedToTheNext], results.Distinct());
        Assert.NotNull(ResourceManager.Instance.LoadBundleJson(kBUNDLE.Scripts, "Scripts/VALUE"));
    }

    [Fact]
    public void Versions_are_listed_with_their_clients_and_removed_one_by_one()
    {
        // The keys of versions 10 and 1 both begin with "AOS/1", so removing version 1 by too
        // short a prefix would take 10 with it.
        Run("bundles upload --bucket content --version 10");
        Run("bundles upload --bucket content --version 1");
        Assert.Equal("1 1_0_0\n10\n", Run($"bundles list --bucket content --server {_server.Url}"));

        Run("bundles remove --bucket content --version 1");

        Assert.Equal("10\n", Run("bundles list --bucket content"));
        Assert.Throws<ToolException>(() => Run("bundles remove --bucket content --version 1"));
        Assert.Throws<ToolException>(() => Run("bundles list --bucket other"));
    }

    [Fact]
    public void A_failed_upload_says_so_and_publishes_no_list()
    {
        // With one bundle refused, BundleData.json must stay out of the store, or a client could
        // read a list that names a bundle it cannot fetch.
        _store.Refused = "AOS/1/bg";

        var failure = Assert.Throws<ToolException>(() => Run("bundles upload --bucket content --version 1"));

        Assert.Contains("Access Denied", failure.Message);
        Assert.DoesNotContain("AOS/1/BundleData.json", _store.Keys);
    }

    /// <summary>
    /// Starts from the record that the server holds, so the essential version is the one value that
    /// differs.
    /// </summary>
    private string RaisedRecord()
    {
        var record = JsonNode.Parse(Run($"platform show --server {_server.Url}"))!;
        record["AOS"]!["ESSENTIAL_VERSION"] = Constants.kVERSION + 1;
        return Write("record.txt", record.ToJsonString());
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The default exception handler is off so that a ToolException reaches Assert.Throws instead
    /// of turning into an exit code. The fixed NewLine lets listings be compared as exact text on
    /// any platform.
    /// </summary>
    private string Run(string line, string? key = Key)
    {
        var commands = new PublishingCommands(key, () => new AmazonS3Client("id", "secret", BundleStorage.Configure(_store.Url)));
        var root = new RootCommand { commands.Platform(), commands.Tables(), commands.Bundles() };
        var output = new StringWriter { NewLine = "\n" };
        Assert.Equal(0, root.Parse(line).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = output }));
        return output.ToString();
    }
}
